namespace Aerolyn.Game.Hud;

/// <summary>How a font breaks text that is wider than its wrap width.</summary>
public enum UITextLineWrapMode
{
    None = 0,

    /// <summary>Character by character, with a hyphen where a word is cut.</summary>
    AlwaysHyphenate = 1,

    /// <summary>Word by word, each line taking as many words as fit.</summary>
    MinimumLength = 2,
}
