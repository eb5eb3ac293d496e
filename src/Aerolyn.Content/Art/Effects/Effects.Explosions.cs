/*
 * Builds one-shot effects as a root scene object with one particle emitter per layer, such as
 * flash, smoke or debris. Each emitter has a rate of zero and does not loop, so its particles come
 * from timed bursts alone, and the burst times set the order in which the layers appear. Fireball
 * and Splash scale with a radius, while MetalHit and GroundHit have fixed sizes. Each builder
 * attaches its layers first and calls Finish last, passing on whether the effect plays when
 * enabled. The materials are shared through EffectMaterials, so a change to one shows in the other
 * effects that use it.
 */
namespace Aerolyn.Content.Art.Effects;

public static partial class Effects
{
    /// <summary>The radius of the pooled small explosion (a missile on a fighter) and of the huge one (a bomb, a death).</summary>
    public const float SimpleExplosionMetres = 7f;

    /// <summary>
    /// Passed to Fireball as its radius, this gives flash sizes of 57.6 to 72, against 22.4 to 28
    /// for the 7 metre explosion.
    /// </summary>
    public const float HugeExplosionMetres = 18f;

    /// <summary>
    /// An explosion of about the given radius: a white flash, a ball of flame that swells and darkens, black smoke
    /// that rolls up and lingers, sparks and falling debris. It plays once; a pool plays it again at each use.
    /// </summary>
    public static SceneObject Fireball(float radius = SimpleExplosionMetres, Transform? parent = null, bool playOnEnable = false)
    {
        // Sizes, speeds and spawn radii are multiples of r, but burst counts, lifetimes, drag and
        // gravity are fixed. A larger fireball therefore spreads further with the same 76
        // particles and in the same time: the last smoke is born at 0.5 s and lives up to 4.2 s,
        // so about 4.7 s must pass before the effect is spent.
        float r = radius;
        var root = new SceneObject("Fireball", parent);
        Layer(root, "Flash", new ParticleEmitter
        {
            material = EffectMaterials.Flash,
            rate = 0f,
            bursts = [new ParticleBurst(0f, 2)],
            duration = 0.05f,
            looping = false,
            minLifetime = 0.12f,
            maxLifetime = 0.22f,
            minStartSpeed = 0f,
            maxStartSpeed = 0f,
            minStartSize = r * 3.2f,
            maxStartSize = r * 4f,
            startRollRange = 360f,
            startColor = new Color(1f, 0.94f, 0.8f),
            colorOverLife = FadeOut(),
            sizeOverLife = Grow(0.6f, 1.3f),
        });
        // The second burst at 0.08 s feeds the ball while the first is already spreading, and it
        // must stay inside the 0.1 s duration. High start speeds, 8.4 to 24.5 at a radius of 7,
        // are checked by the strong drag, so the flames rush out and then hang. Negative gravity
        // makes them rise. The last flame is gone by about 1.08 s.
        Layer(root, "Flames", new ParticleEmitter
        {
            material = EffectMaterials.Fire,
            rate = 0f,
            bursts = [new ParticleBurst(0f, 16), new ParticleBurst(0.08f, 8)],
            duration = 0.1f,
            looping = false,
            minLifetime = 0.45f,
            maxLifetime = 1.0f,
            minStartSpeed = r * 1.2f,
            maxStartSpeed = r * 3.5f,
            drag = 3f,
            gravity = -0.3f,
            coneAngle = 180f,
            radius = r * 0.25f,
            minStartSize = r * 0.9f,
            maxStartSize = r * 1.6f,
            startRollRange = 360f,
            startColor = Color.White,
            colorOverLife = new ColorGradient()
                .Add(0f, new Color(1f, 0.95f, 0.78f, 1f))
                .Add(0.35f, new Color(1f, 0.62f, 0.22f, 0.95f))
                .Add(0.75f, new Color(0.6f, 0.18f, 0.06f, 0.6f))
                .Add(1f, new Color(0.2f, 0.06f, 0.03f, 0f)),
            sizeOverLife = Swell(0.5f, 1.2f, 1.6f),
        });
        // Starts at 0.25 s, when the flash has died (0.22 s at most), and adds more at 0.5 s, so
        // smoke takes over as the flames darken. Flames that are still alive draw over it, since
        // the fire material has the later render queue. Both burst times have to stay below the
        // 0.55 s duration.
        Layer(root, "Smoke", new ParticleEmitter
        {
            material = EffectMaterials.Smoke,
            rate = 0f,
            bursts = [new ParticleBurst(0.25f, 10), new ParticleBurst(0.5f, 6)],
            duration = 0.55f,
            looping = false,
            minLifetime = 2.2f,
            maxLifetime = 4.2f,
            minStartSpeed = r * 0.4f,
            maxStartSpeed = r * 1.4f,
            drag = 1.2f,
            gravity = -0.06f,
            coneAngle = 180f,
            radius = r * 0.3f,
            minStartSize = r * 0.9f,
            maxStartSize = r * 1.5f,
            startRollRange = 360f,
            startColor = new Color(0.24f, 0.22f, 0.21f),
            colorOverLife = FadeInOut(0.85f, 0.2f, 0.55f),
            sizeOverLife = Grow(0.6f, 2.6f),
        });
        // The floor of 0.3 keeps sparks visible on small explosions and applies below a radius of
        // 3.75. At 7 the size is 0.56 and the speeds run from 21 to 49.
        Layer(root, "Sparks", Sparks(burst: 24, r * 3f, r * 7f, size: MathF.Max(0.3f, r * 0.08f)));
        // Full gravity and little drag let the pieces arc outward and fall, unlike the flames and
        // smoke. They stay solid for 85% of their life and fade in the rest, so a piece that lives
        // 2.8 s starts to fade at about 2.4 s.
        Layer(root, "Debris", new ParticleEmitter
        {
            material = EffectMaterials.Debris,
            rate = 0f,
            bursts = [new ParticleBurst(0f, 10)],
            duration = 0.05f,
            looping = false,
            minLifetime = 1.5f,
            maxLifetime = 2.8f,
            minStartSpeed = r * 2f,
            maxStartSpeed = r * 5f,
            gravity = 1f,
            drag = 0.2f,
            coneAngle = 180f,
            minStartSize = r * 0.08f,
            maxStartSize = r * 0.2f,
            startRollRange = 360f,
            startColor = new Color(0.2f, 0.19f, 0.18f),
            colorOverLife = new ColorGradient().Add(0f, Color.White).Add(0.85f, Color.White).Add(1f, new Color(1f, 1f, 1f, 0f)),
        });
        return Finish(root, playOnEnable);
    }

    /// <summary>Something hitting the sea: a white column of spray thrown up and falling back, and mist at its foot.</summary>
    public static SceneObject Splash(float radius = 6f, Transform? parent = null, bool playOnEnable = false)
    {
        // Speeds and some sizes are set for a radius of 6, where k is 1, and k carries them to
        // other radii. A radius of 12 gives k = 2 and throws the column at 28 to 52 instead of 14
        // to 26. Lifetimes and counts stay as they are.
        float k = radius / 6f;
        var root = new SceneObject("Splash", parent);
        // The narrow 12 degree cone is what makes a column, and Upward turns it to the sky instead
        // of along the object's forward.
        Layer(root, "Column", new ParticleEmitter
        {
            material = EffectMaterials.Spray,
            rate = 0f,
            bursts = [new ParticleBurst(0f, 26)],
            duration = 0.05f,
            looping = false,
            minLifetime = 1.2f,
            maxLifetime = 2.0f,
            minStartSpeed = 14f * k,
            maxStartSpeed = 26f * k,
            gravity = 1f,
            drag = 0.4f,
            coneAngle = 12f,
            radius = radius * 0.3f,
            minStartSize = 1.5f * k,
            maxStartSize = 3f * k,
            startRollRange = 360f,
            startColor = new Color(0.97f, 0.98f, 1f),
            colorOverLife = FadeOut(0.9f),
            sizeOverLife = Grow(1f, 2.2f),
        }, Upward);
        // Follows the column by 0.1 s and outlasts it, up to 3.6 s against 2 s. The wide cone and
        // low speed keep it spreading near the foot, and no gravity is set to pull it down.
        Layer(root, "Mist", new ParticleEmitter
        {
            material = EffectMaterials.Smoke,
            rate = 0f,
            bursts = [new ParticleBurst(0.1f, 10)],
            duration = 0.15f,
            looping = false,
            minLifetime = 2f,
            maxLifetime = 3.5f,
            minStartSpeed = 2f * k,
            maxStartSpeed = 5f * k,
            drag = 0.8f,
            coneAngle = 80f,
            radius = radius * 0.5f,
            minStartSize = radius * 1f,
            maxStartSize = radius * 1.6f,
            startRollRange = 360f,
            startColor = new Color(0.95f, 0.97f, 1f),
            colorOverLife = FadeInOut(0.55f),
            sizeOverLife = Grow(1f, 2.5f),
        }, Upward);
        return Finish(root, playOnEnable);
    }

    /// <summary>Bullets striking metal: a spray of short sparks and a small flash, thrown along the object's forward.</summary>
    public static SceneObject MetalHit(Transform? parent = null, bool playOnEnable = false)
    {
        var root = new SceneObject("MetalHit", parent);
        // Sparks returns a new emitter at each call, so the changes below touch this effect alone.
        // They narrow the full sphere to a 60 degree cone, so that sparks leave the struck
        // surface, and cut the longest life from 1.1 s to 0.45 s.
        ParticleEmitter sparks = Sparks(burst: 12, 8f, 20f, size: 0.3f);
        sparks.coneAngle = 60f;
        sparks.minLifetime = 0.15f;
        sparks.maxLifetime = 0.45f;
        Layer(root, "Sparks", sparks);
        Layer(root, "Flash", new ParticleEmitter
        {
            material = EffectMaterials.Flash,
            rate = 0f,
            bursts = [new ParticleBurst(0f, 1)],
            duration = 0.05f,
            looping = false,
            minLifetime = 0.06f,
            maxLifetime = 0.1f,
            minStartSpeed = 0f,
            maxStartSpeed = 0f,
            minStartSize = 1.2f,
            maxStartSize = 1.8f,
            startRollRange = 360f,
            startColor = new Color(1f, 0.85f, 0.6f),
            colorOverLife = FadeOut(),
        });
        return Finish(root, playOnEnable);
    }

    /// <summary>Shells or a crash striking the ground: a burst of dust and clods, thrown up.</summary>
    public static SceneObject GroundHit(Transform? parent = null, bool playOnEnable = false)
    {
        var root = new SceneObject("GroundHit", parent);
        // Light dust is slowed by drag and lingers for up to 2.4 s, while the clods below start
        // faster, fall under full gravity and are gone by 1.4 s.
        Layer(root, "Dust", new ParticleEmitter
        {
            material = EffectMaterials.Smoke,
            rate = 0f,
            bursts = [new ParticleBurst(0f, 8)],
            duration = 0.05f,
            looping = false,
            minLifetime = 1.2f,
            maxLifetime = 2.4f,
            minStartSpeed = 3f,
            maxStartSpeed = 8f,
            drag = 1.5f,
            coneAngle = 45f,
            radius = 1f,
            minStartSize = 2f,
            maxStartSize = 4f,
            startRollRange = 360f,
            startColor = new Color(0.56f, 0.47f, 0.36f),
            colorOverLife = FadeInOut(0.75f),
            sizeOverLife = Grow(1f, 2.5f),
        }, Upward);
        Layer(root, "Clods", new ParticleEmitter
        {
            material = EffectMaterials.Debris,
            rate = 0f,
            bursts = [new ParticleBurst(0f, 6)],
            duration = 0.05f,
            looping = false,
            minLifetime = 0.8f,
            maxLifetime = 1.4f,
            minStartSpeed = 6f,
            maxStartSpeed = 12f,
            gravity = 1f,
            coneAngle = 35f,
            minStartSize = 0.3f,
            maxStartSize = 0.7f,
            startRollRange = 360f,
            startColor = new Color(0.3f, 0.25f, 0.2f),
        }, Upward);
        return Finish(root, playOnEnable);
    }

    /// <summary>
    /// Makes the spark emitter shared by Fireball and MetalHit but does not attach it; the caller
    /// passes it to Layer and may adjust it first. The cone of 180 degrees throws sparks in all
    /// directions. The size given is the largest, and the smallest is 60% of it: 0.3 gives 0.18 to
    /// 0.3.
    /// </summary>
    private static ParticleEmitter Sparks(int burst, float minSpeed, float maxSpeed, float size) => new()
    {
        material = EffectMaterials.Spark,
        rate = 0f,
        bursts = [new ParticleBurst(0f, burst)],
        duration = 0.05f,
        looping = false,
        minLifetime = 0.4f,
        maxLifetime = 1.1f,
        minStartSpeed = minSpeed,
        maxStartSpeed = maxSpeed,
        gravity = 0.8f,
        drag = 0.6f,
        coneAngle = 180f,
        minStartSize = size * 0.6f,
        maxStartSize = size,
        startColor = new Color(1f, 0.78f, 0.4f),
        colorOverLife = FadeOut(),
        sizeOverLife = Grow(1f, 0.3f),
    };
}
