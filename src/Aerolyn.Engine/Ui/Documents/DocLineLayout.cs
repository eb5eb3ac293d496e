namespace Aerolyn.Engine.Ui;

/// <summary>A row or a column, switchable: the layout of a document element whose flow may change.</summary>
internal sealed class DocLineLayout : LineLayout
{
    private bool vertical = true;

    public bool Vertical
    {
        get => vertical;
        set
        {
            if (vertical != value)
            {
                vertical = value;
                MarkForRebuild();
            }
        }
    }

    protected override bool IsVertical => vertical;
}
