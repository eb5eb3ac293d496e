namespace Aerolyn.Game.Hud;

/// <summary>What the placement code works on: a size, a world position and a placement record.</summary>
public interface IPositionable
{
    float width { get; }

    float height { get; }

    Vector3 position { get; set; }

    UIAnchorInfo anchorInfo { get; set; }
}
