namespace Aerolyn.Content.Ui;

/// <summary>The weights of button: the one main action, the others, and quiet ones.</summary>
public enum ButtonStyle
{
    /// <summary>Filled with the accent: the action a screen leads to.</summary>
    Primary,

    /// <summary>Raised glass with an edge.</summary>
    Secondary,

    /// <summary>Text and icon only, in the accent.</summary>
    Ghost,

    /// <summary>Raised glass, its text in the danger colour: quitting, deleting.</summary>
    Danger,
}
