namespace Aerolyn.Game.Hud;

/// <summary>A sprite-layer piece that can be hidden without being removed: a sprite, or a text of sprites.</summary>
public interface IHideable
{
    bool hidden { get; set; }
}

/// <summary>Hides or shows several pieces at once; absent ones are passed over.</summary>
public static class Hideables
{
    public static void SetHidden(bool hidden, params ReadOnlySpan<IHideable?> pieces)
    {
        foreach (IHideable? piece in pieces)
        {
            piece?.hidden = hidden;
        }
    }

    public static void SetHidden(bool hidden, IEnumerable<IHideable> pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        foreach (IHideable piece in pieces)
        {
            piece.hidden = hidden;
        }
    }
}
