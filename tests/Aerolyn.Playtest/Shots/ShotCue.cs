using Aerolyn.Content.Art.Effects;

namespace Aerolyn.Playtest.Shots;

/// <summary>
/// Plays an effect a number of frames after its shot's scene starts, so the picture catches it at its height.
/// Frames, not seconds: the first frames of a scene may be long while its pictures are made, and the shot is
/// taken a fixed number of frames in.
/// </summary>
public sealed class ShotCue : Component
{
    public required EffectPlayer effect;
    public int atFrame;

    private int frames;

    protected override void EachFrame()
    {
        if (frames++ == atFrame)
        {
            effect.Play();
        }
    }
}
