namespace Aerolyn.Engine.Ui;

/// <summary>Children side by side, left to right.</summary>
public sealed class RowLayout : LineLayout
{
    protected override bool IsVertical => false;
}
