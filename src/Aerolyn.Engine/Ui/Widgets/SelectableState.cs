namespace Aerolyn.Engine.Ui;

/// <summary>The five looks of a button, toggle or slider.</summary>
public enum SelectableState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Selected = 3,
    Disabled = 4,
}

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum StateTransition
{
    None,
    ColorTint,
    SpriteSwap,
}

/// <summary>The tints of the five states, a multiplier over them, and how long a change fades.</summary>
public readonly record struct StateColors(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Selected,
    Color Disabled,
    float Multiplier = 1f,
    float FadeSeconds = 0.1f)
{
    public static StateColors Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectableState state) => state switch
    {
        SelectableState.Highlighted => Highlighted,
        SelectableState.Pressed => Pressed,
        SelectableState.Selected => Selected,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>The sprites a sprite-swap selectable shows in its states; none keeps the normal sprite.</summary>
public sealed record StateSprites(Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Selected = null,
    Sprite? Disabled = null)
{
    public Sprite? For(SelectableState state) => state switch
    {
        SelectableState.Highlighted => Highlighted,
        SelectableState.Pressed => Pressed,
        SelectableState.Selected => Selected,
        SelectableState.Disabled => Disabled,
        _ => null,
    };
}
