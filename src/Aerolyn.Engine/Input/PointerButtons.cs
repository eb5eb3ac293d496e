namespace Aerolyn.Engine.Input;

/// <summary>The numbers by which the host names the pointer's buttons.</summary>
public static class PointerButtons
{
    /// <summary>The left button; while it is held the pointer is finger 0.</summary>
    public const int Left = 0;

    public const int Right = 1;

    public const int Middle = 2;

    public const int Count = 3;
}
