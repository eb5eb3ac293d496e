/*
 * Plays one effect at a requested position and picks its sound by the squared distance to the
 * player. WhenCreated finds the components, WhenStarted takes the sound setting and the player's
 * transform, and Play does nothing until both have run. ExplosionPool calls Stop and then Play
 * each time it reuses an instance.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>One explosion effect: its particles, and a near or a far sound by the distance to the player.</summary>
public sealed class ExplosionController : Component
{
    public AudioClip? farSound;

    public AudioClip? nearSound;

    /// <summary>Beyond this many metres from the player the far sound plays.</summary>
    public float distance = 500f;

    /// <summary>
    /// Holds the square of distance, not its root: 500 gives 250000, which Play compares with
    /// DistanceSquared. It is computed once in WhenCreated, so a later change to distance has no
    /// effect.
    /// </summary>
    public float sqrtDistance;

    public bool explodeOnStart;

    public EffectPlayer? particle;

    public Transform? playerTransf;

    public Transform? transf;

    private AudioSource? source;
    private bool started;

    protected override void WhenCreated()
    {
        source = Get<AudioSource>();
        sqrtDistance = distance * distance;
        particle ??= Get<EffectPlayer>();
    }

    protected override void WhenStarted()
    {
        if (source is not null && !StateKeeper.Instance.soundOn)
        {
            source.mute = true;
        }

        transf = Transform;
        playerTransf = AirplaneMotion.Instance?.Transform;
        started = true;
    }

    public void Play(Vector3 position)
    {
        if (!started)
        {
            return;
        }

        Transform.Position = position;
        if (source.Exists() && !source.mute)
        {
            // Without a living player the near sound is chosen.
            bool far = playerTransf is not null && playerTransf.Object.IsAlive &&
                       Vector3.DistanceSquared(playerTransf.Position, position) > sqrtDistance;
            AudioClip? clip = far ? farSound : nearSound;
            if (clip is not null)
            {
                source.PlayOneShot(clip);
            }
        }

        particle?.Play();
    }

    public void Stop()
    {
        if (particle is { IsPlaying: true })
        {
            particle.Stop();
        }
    }
}
