namespace Aerolyn.Game.Frontend;

/// <summary>One mission spot of a campaign's container: where it stands on the globe and what it shows.</summary>
public sealed class MInfo
{
    public required Transform transform;
    public required Mission mission;

    /// <summary>Filled by the carousel with the campaign whose card shows the spot.</summary>
    public Campaign? campaign;

    /// <summary>Where the globe brings the spot: percent of the screen, y from the top.</summary>
    public Vector3 targetScrnPos;
    public Texture2D? customDotTexture;
    public bool optionalMission;
    public bool commingSoon;
    public bool useCustomDotTexture;
}
