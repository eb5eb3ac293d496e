namespace Aerolyn.Engine.Ui;

/// <summary>
/// Draws the graphic on the same object four more times behind itself, shifted by the effect distance, in the effect
/// colour: an outline for text and pictures.
/// </summary>
public sealed class Outline : Component
{
    private Color effectColor = new(0, 0, 0, 0.5f);
    private Vector2 effectDistance = new(1f, -1f);

    public Color EffectColor
    {
        get => effectColor;
        set
        {
            effectColor = value;
            UiSystem.InstanceIfRunning?.GeometryChanged();
        }
    }

    /// <summary>The shift in canvas units (x right, y up).</summary>
    public Vector2 EffectDistance
    {
        get => effectDistance;
        set
        {
            effectDistance = value;
            UiSystem.InstanceIfRunning?.GeometryChanged();
        }
    }

    /// <summary>Whether the outline fades with the graphic's own alpha.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    protected internal override void WhenEnabled() => UiSystem.Instance.GeometryChanged();

    protected internal override void WhenDisabled() => UiSystem.Instance.GeometryChanged();
}
