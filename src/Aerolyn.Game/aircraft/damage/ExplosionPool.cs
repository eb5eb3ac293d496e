/*
 * Builds its effects once at start and replays them in turn, so Explode creates no objects. The
 * first live pool registers as Instance and gives up the place when destroyed. Explode picks a
 * ring by type, and Play restarts the effect at that ring's index and returns the index for the
 * next call.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>The scene's small rings of explosion effects: three simple and two huge, reused oldest first.</summary>
public sealed class ExplosionPool : Component
{
    /// <summary>The two sizes of pooled explosion.</summary>
    public enum ExplosionType
    {
        simple = 0,
        huge = 1,
    }

    public const int maxSimple = 3;
    public const int maxHuge = 2;

    private static Live<ExplosionPool> instance;

    public required Template simpleExp;

    public required Template hugeExp;

    public int simpleIndx;

    public int hugeIndx;

    public readonly List<ExplosionController> simplePool = [];

    public readonly List<ExplosionController> hugePool = [];

    public static ExplosionPool? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenStarted()
    {
        Fill(simpleExp, maxSimple, simplePool);
        Fill(hugeExp, maxHuge, hugePool);
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    public void Explode(ExplosionType type, Vector3 position)
    {
        switch (type)
        {
            case ExplosionType.simple:
                simpleIndx = Play(simplePool, simpleIndx, position);
                break;
            case ExplosionType.huge:
                hugeIndx = Play(hugePool, hugeIndx, position);
                break;
        }
    }

    private static int Play(List<ExplosionController> ring, int index, Vector3 position)
    {
        // A ring is empty until WhenStarted has filled it; the index then stays as it was and
        // nothing plays.
        if (ring.Count == 0)
        {
            return index;
        }

        ExplosionController effect = ring[index];
        effect.Stop();
        effect.Play(position);
        // Wraps at the ring's real size: with three effects the indices run 0, 1, 2, 0, so a
        // fourth explosion cuts short the first if that is still playing.
        return index + 1 >= ring.Count ? 0 : index + 1;
    }

    private void Fill(Template template, int count, List<ExplosionController> ring)
    {
        for (int i = 0; i < count; i++)
        {
            SceneObject made = template.Instantiate(Transform.Position, Quaternion.Identity, Transform);
            // An instance without a controller is left out, so a ring can hold fewer than count;
            // Play therefore relies on ring.Count.
            if (made.Get<ExplosionController>() is { } effect)
            {
                ring.Add(effect);
            }
        }
    }
}
