namespace Aerolyn.Game.Hud;

/// <summary>The element property an animation drives.</summary>
public enum UIAnimationProperty
{
    Position = 0,
    Scale = 1,
    EulerAngles = 2,
    Alpha = 3,
    Color = 4,
}
