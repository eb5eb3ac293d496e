namespace Aerolyn.Game.Core;

/// <summary>A wait for sequences that holds while an animation plays.</summary>
public sealed class WaitForAnimation
{
    public WaitForAnimation(ClipPlayer animation) => Animation = animation;

    public ClipPlayer Animation { get; }

    /// <summary>The wait to yield: until the animation has stopped playing (or its object is gone).</summary>
    public Wait Wait => Aerolyn.Engine.Wait.While(() => Animation.IsAlive && Animation.IsPlaying);

    public static implicit operator Wait(WaitForAnimation wait) => wait?.Wait ?? Aerolyn.Engine.Wait.Frame;
}
