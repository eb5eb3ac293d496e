namespace Aerolyn.Game.Aircraft;

/// <summary>A key, or a pointer button when <see cref="Key"/> is none.</summary>
public readonly record struct RTKeyCode(Key Key, int PointerButton = -1)
{
    public static RTKeyCode Pointer(int button) => new(Key.None, button);
}
