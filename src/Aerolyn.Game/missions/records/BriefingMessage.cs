namespace Aerolyn.Game.Missions;

/// <summary>One briefing slide: its text key and text, and the part of the slide sheet it shows.</summary>
public sealed class BriefingMessage
{
    /// <summary>Empty means "M_BF" followed by the slide's number from 1.</summary>
    public string l8nTag = "";

    /// <summary>The text in the current language.</summary>
    public string msg = "";

    public Vector2 textureOffset;

    public Vector2 textureTiling = new(0.5f, 0.5f);
}
