namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Plays an effect made of several emitters and ribbons as one: a fireball's flash, flames, smoke, sparks and
/// debris start together and the effect counts as playing until the last of them has died out. Pooled effects are
/// played by code; one-off copies play each time they are switched on.
/// </summary>
public sealed class EffectPlayer : Component
{
    /// <summary>Plays whenever the object is switched on, for copies made where the effect happens.</summary>
    public bool playOnEnable;

    private readonly List<ParticleEmitter> emitters = [];
    private readonly List<Trail> trails = [];

    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    public IReadOnlyList<Trail> Trails => trails;

    /// <summary>Emitting, or waiting for live particles to die.</summary>
    public bool IsPlaying
    {
        get
        {
            for (int i = 0; i < emitters.Count; i++)
            {
                if (emitters[i].IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Seconds from a play until the last particle can have died.</summary>
    public float Duration
    {
        get
        {
            float longest = 0f;
            for (int i = 0; i < emitters.Count; i++)
            {
                longest = MathF.Max(longest, emitters[i].looping ? float.PositiveInfinity : emitters[i].TotalDuration);
            }

            for (int i = 0; i < trails.Count; i++)
            {
                longest = MathF.Max(longest, trails[i].time);
            }

            return longest;
        }
    }

    protected internal override void WhenCreated()
    {
        Object.GetAllInChildren(emitters, includeInactive: true);
        Object.GetAllInChildren(trails, includeInactive: true);
    }

    protected internal override void WhenEnabled()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    /// <summary>
    /// Starts every part from the beginning; ribbons start afresh where the object now is. Particles of an earlier
    /// play that are still out live on where they were, so a pooled effect used again does not cut itself short.
    /// </summary>
    public void Play()
    {
        for (int i = 0; i < emitters.Count; i++)
        {
            emitters[i].Play();
        }

        for (int i = 0; i < trails.Count; i++)
        {
            trails[i].Clear();
            trails[i].emitting = true;
        }
    }

    /// <summary>Stops letting out more; what is out runs its course unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        for (int i = 0; i < emitters.Count; i++)
        {
            emitters[i].Stop(clear);
        }

        for (int i = 0; i < trails.Count; i++)
        {
            trails[i].emitting = false;
            if (clear)
            {
                trails[i].Clear();
            }
        }
    }
}
