namespace Aerolyn.Content.Ui;

/// <summary>The kinds of text, from the largest: each has its size and weight in the theme.</summary>
public enum TextStyle
{
    Display,
    Title,
    Heading,
    Body,
    Button,
    Caption,
    Small,
}

/// <summary>
/// The one look of every screen: dark cockpit glass over the scene, a thin cool edge, one warm accent, a type scale
/// and a spacing scale. Change a value here and every screen follows.
/// </summary>
public static class Theme
{
    // ----- colours -----

    /// <summary>Behind everything on screens that cover the scene.</summary>
    public static Color Backdrop => new(0.027f, 0.043f, 0.07f, 1f);

    /// <summary>Panels: deep blue glass that lets the scene show through a little.</summary>
    public static Color Glass => new(0.055f, 0.085f, 0.13f, 0.88f);

    /// <summary>Things on a panel: cards, tracks, secondary buttons.</summary>
    public static Color GlassRaised => new(0.11f, 0.155f, 0.215f, 0.94f);

    /// <summary>The thin light line around glass.</summary>
    public static Color Edge => new(0.62f, 0.78f, 0.94f, 0.26f);

    /// <summary>The one accent: a warm amber, as cockpit warning lamps and the sun on a canopy.</summary>
    public static Color Accent => new(1f, 0.655f, 0.17f, 1f);

    /// <summary>Text and icons on the accent.</summary>
    public static Color OnAccent => new(0.09f, 0.06f, 0.02f, 1f);

    public static Color Text => new(0.93f, 0.955f, 0.98f, 1f);

    public static Color TextDim => new(0.6f, 0.68f, 0.77f, 1f);

    public static Color Danger => new(1f, 0.33f, 0.33f, 1f);

    public static Color Success => new(0.3f, 0.86f, 0.6f, 1f);

    public static Color Shadow => new(0f, 0f, 0f, 0.55f);

    // ----- type -----

    public static float Size(TextStyle style) => style switch
    {
        TextStyle.Display => 76f,
        TextStyle.Title => 50f,
        TextStyle.Heading => 34f,
        TextStyle.Body => 27f,
        TextStyle.Button => 26f,
        TextStyle.Caption => 22f,
        _ => 18f,
    };

    public static FontStyle Weight(TextStyle style) =>
        style is TextStyle.Display or TextStyle.Title or TextStyle.Heading or TextStyle.Button ? FontStyle.Bold : FontStyle.Normal;

    // ----- spacing, in canvas units -----

    public const float SpaceXs = 4f;
    public const float SpaceS = 8f;
    public const float SpaceM = 16f;
    public const float SpaceL = 24f;
    public const float SpaceXl = 40f;

    /// <summary>Corner radius of panels; buttons and cards use the smaller ones.</summary>
    public const float PanelRadius = 18f;
    public const float ButtonRadius = 10f;
    public const float CardRadius = 14f;

    /// <summary>The height of a standard button and of a row in lists.</summary>
    public const float ControlHeight = 64f;

    /// <summary>Seconds that state changes (hover, press, switches) take.</summary>
    public const float FadeSeconds = 0.12f;

    /// <summary>The pictures the kit draws with, painted once into the shared atlas.</summary>
    public static ThemeSprites Sprites => ThemeSprites.Shared;
}
