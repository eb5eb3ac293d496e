namespace Aerolyn.Game.Frontend;

/// <summary>The record behind one card of a horizontal list.</summary>
public sealed class ItemData
{
    public Sprite? sprite;
    public string title = "";
    public string message = "";
    public Color color = Color.White;

    /// <summary>The card's background takes <see cref="color"/> only when this is set.</summary>
    public bool setBgColor;

    /// <summary>What the card shows: a campaign for campaign cards, a spot record for mission cards.</summary>
    public object? customData;
}
