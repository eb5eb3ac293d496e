/*
 * Builds the particle objects of combat in two ways. MissileTrail and the explosion members return
 * a Template, a name with a build function that makes a free-standing object, while Burning and
 * Burst hang an emitter under an object that already exists and return it to the caller. None of
 * the emitters plays on start, so nothing shows until other code plays it. Trails, explosions and
 * damage smoke share one lazily made smoke material, while fire and sparks use the glow material.
 */
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Sound;

namespace Aerolyn.Content.Aircraft;

/// <summary>The particle looks of a fight: smoke trails, fire, explosions, sparks and dust.</summary>
public static class Effects
{
    /// <summary>
    /// Made on first read and then shared, so changing a property of the instance changes trails,
    /// explosions and damage smoke together. Depth writing is off because overlapping see-through
    /// puffs would otherwise hide the ones behind them.
    /// </summary>
    private static readonly Lazy<Material> SmokeMaterial = new(() => new Material("Effects/Smoke")
    {
        Blend = BlendMode.Blended,
        Lighting = Lighting.Unlit,
        WritesDepth = false,
        DoubleSided = true,
        UseVertexColors = true,
    });

    public static Material Smoke => SmokeMaterial.Value;

    /// <summary>The smoke trail that the missile pool hangs behind each projectile.</summary>
    public static Template MissileTrail => new("Effects/MissileTrail", () =>
    {
        var obj = new SceneObject("MissileTrail") { Layer = CombatLayers.PlayerModel };
        // At 60 puffs a second living up to 1.8 s, about 108 are alive at once, under the cap of
        // 160; raise the cap if rate or lifetime grows. World space leaves the puffs where they
        // were emitted instead of dragging them along with the missile.
        obj.Add(new ParticleEmitter
        {
            material = Smoke, rate = 60f, looping = true, playOnStart = false, worldSpace = true,
            minLifetime = 1.2f, maxLifetime = 1.8f, minStartSpeed = 0.5f, maxStartSpeed = 2f,
            minStartSize = 1.2f, maxStartSize = 2.2f, coneAngle = 12f, maxParticles = 160,
            startColor = new Color(0.85f, 0.85f, 0.85f, 0.55f),
            colorOverLife = new ColorGradient(new Color(0.95f, 0.9f, 0.85f, 0.6f), new Color(0.7f, 0.7f, 0.72f, 0f)),
            sizeOverLife = Curve.Line(0.6f, 2.5f),
        });
        return obj;
    });

    /// <summary>A pooled explosion: a fireball, smoke and the near or far sound.</summary>
    public static Template Explosion(string name, float scale, AudioClip near, AudioClip far) => new("Effects/" + name, () =>
    {
        // The scale multiplies puff count, speed and size but not lifetime. At 2.5 the burst has
        // 150 puffs of size 10 to 22.5, against 60 of size 4 to 9 at scale 1; the cast to int
        // drops any fraction.
        var obj = new SceneObject(name) { Layer = CombatLayers.PlayerModel };
        obj.Add(new AudioSource { spatial = true, minDistance = 40f, maxDistance = 6000f });
        // One emitter: each puff starts as fire and cools into smoke as it rises and grows.
        var fire = obj.Add(new ParticleEmitter
        {
            material = Smoke, rate = 0f, bursts = [new ParticleBurst(0f, (int)(60 * scale))], duration = 1f,
            looping = false, playOnStart = false, minLifetime = 1.2f, maxLifetime = 2.6f,
            minStartSpeed = 5f * scale, maxStartSpeed = 20f * scale, minStartSize = 4f * scale, maxStartSize = 9f * scale,
            coneAngle = 180f, drag = 2.5f, gravity = -1f, startColor = new Color(1f, 0.8f, 0.4f),
            colorOverLife = new ColorGradient()
                .Add(0f, new Color(1f, 0.9f, 0.55f, 1f))
                .Add(0.18f, new Color(1f, 0.45f, 0.1f, 0.95f))
                .Add(0.4f, new Color(0.22f, 0.2f, 0.19f, 0.8f))
                .Add(1f, new Color(0.45f, 0.45f, 0.45f, 0f)),
            sizeOverLife = Curve.Line(0.6f, 2.2f),
        });
        // The controller is given the emitter because the emitter neither starts by itself nor
        // loops.
        obj.Add(new ExplosionController { nearSound = near, farSound = far, distance = 900f, particle = fire });
        return obj;
    });

    /// <summary>
    /// The sound clips are arguments, so they are fetched when this property is read, not when the
    /// template is later built.
    /// </summary>
    public static Template SimpleExplosion => Explosion("SimpleExplosion", 1f, SoundEffects.ExplosionNear(), SoundEffects.ExplosionFar());

    public static Template HugeExplosion => Explosion("HugeExplosion", 2.5f, SoundEffects.ExplosionHuge(), SoundEffects.ExplosionFar(19));

    /// <summary>Continuous smoke or fire for a damaged jet, off until played.</summary>
    public static ParticleEmitter Burning(SceneObject under, string name, bool fire)
    {
        var obj = new SceneObject(name, under.Transform) { Layer = CombatLayers.PlayerModel };
        // Fire is short-lived and dense, smoke slow and lasting: about 24 flames (40 a second for
        // 0.6 s) against 75 puffs (30 a second for 2.5 s) at most.
        return obj.Add(new ParticleEmitter
        {
            material = fire ? ArtMaterials.Glow : Smoke, rate = fire ? 40f : 30f, looping = true, playOnStart = false,
            worldSpace = true, minLifetime = fire ? 0.3f : 1.5f, maxLifetime = fire ? 0.6f : 2.5f,
            minStartSpeed = 1f, maxStartSpeed = 3f, minStartSize = fire ? 1f : 1.5f, maxStartSize = fire ? 2f : 3f,
            coneAngle = 20f, startColor = fire ? new Color(1f, 0.55f, 0.2f) : new Color(0.2f, 0.2f, 0.2f, 0.6f),
            colorOverLife = fire
                ? new ColorGradient(new Color(1f, 0.8f, 0.4f, 1f), new Color(0.8f, 0.2f, 0.05f, 0f))
                : new ColorGradient(new Color(0.25f, 0.25f, 0.25f, 0.65f), new Color(0.4f, 0.4f, 0.4f, 0f)),
        });
    }

    /// <summary>A short burst: sparks where a bullet hits, dust where the jet scrapes the ground.</summary>
    public static ParticleEmitter Burst(SceneObject under, string name, Color color, int count, float size)
    {
        var obj = new SceneObject(name, under.Transform) { Layer = CombatLayers.PlayerModel };
        // With a rate of zero, the single burst at time 0 is the only source of particles. Sizes
        // run from half of the given size up to the full size, and the colour fades from its own
        // alpha to zero.
        return obj.Add(new ParticleEmitter
        {
            material = ArtMaterials.Glow, rate = 0f, bursts = [new ParticleBurst(0f, count)], duration = 0.6f,
            looping = false, playOnStart = false, minLifetime = 0.15f, maxLifetime = 0.4f,
            minStartSpeed = 10f, maxStartSpeed = 30f, minStartSize = size * 0.5f, maxStartSize = size, coneAngle = 60f,
            startColor = color, colorOverLife = new ColorGradient(color, color.WithAlpha(0f)),
        });
    }
}
