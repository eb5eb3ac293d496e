namespace Aerolyn.Game.Missions;

/// <summary>An animation player and the clip it plays.</summary>
public sealed class AnimSequence
{
    public ClipPlayer? animator;
    public string clipName = "";

    public void Play()
    {
        if (animator.Alive() is { } player && clipName.Length > 0)
        {
            player.Play(clipName);
        }
    }
}
