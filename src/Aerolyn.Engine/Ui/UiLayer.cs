namespace Aerolyn.Engine.Ui;

/// <summary>The fixed logical screen that the game lays out on; the host scales it to the window.</summary>
public static class LogicalScreen
{
    public const float Width = 1920f;
    public const float Height = 1080f;
}
