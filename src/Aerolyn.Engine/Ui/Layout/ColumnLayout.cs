namespace Aerolyn.Engine.Ui;

/// <summary>Children one below the other, top to bottom.</summary>
public sealed class ColumnLayout : LineLayout
{
    protected override bool IsVertical => true;
}
