using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Effects;

public static partial class Effects
{
    /// <summary>Seconds that a missile's smoke ribbon hangs in the air.</summary>
    public const float MissileSmokeSeconds = 2.4f;

    /// <summary>
    /// Room for the ribbon's points: a point each frame once the missile is fast, for the whole of the smoke's time at
    /// a display's high frame rate.
    /// </summary>
    private const int MissileSmokePoints = 360;

    /// <summary>
    /// A missile's smoke: a white ribbon that widens and fades behind it, puffs that billow off it, and the glow of
    /// its motor at the object's origin. The ribbon and puffs stay in the air when the object stops or moves away.
    /// A missile covers ten metres and more a frame, so the ribbon carries the trail; the puffs, let out where the
    /// missile is each frame, only thicken it near the motor and give it a ragged edge. They are let out often and
    /// die young, so that they overlap into one plume by the motor: long-lived puffs far apart read as a string of
    /// beads along the ribbon.
    /// </summary>
    public static SceneObject MissileSmoke(Transform? parent = null, bool playOnEnable = false, float scale = 1f)
    {
        var root = new SceneObject("MissileSmoke", parent);
        var ribbon = new SceneObject("Ribbon", root.Transform);
        ribbon.Add(new Trail
        {
            material = EffectMaterials.Ribbon,
            time = MissileSmokeSeconds,
            startWidth = 2.2f * scale,
            endWidth = 11f * scale,
            minVertexDistance = 3f,
            maxPoints = MissileSmokePoints,
            emitting = playOnEnable,
            colorOverLength = new ColorGradient()
                .Add(0f, new Color(1f, 1f, 1f, 1f))
                .Add(0.3f, new Color(0.95f, 0.95f, 0.95f, 0.75f))
                .Add(0.7f, new Color(0.9f, 0.9f, 0.9f, 0.35f))
                .Add(1f, new Color(0.88f, 0.88f, 0.88f, 0f)),
            castsShadow = false,
        });
        Layer(root, "Puffs", new ParticleEmitter
        {
            material = EffectMaterials.Smoke,
            rate = 120f,
            duration = 1f,
            looping = true,
            minLifetime = 0.3f,
            maxLifetime = 0.6f,
            minStartSpeed = 0.5f,
            maxStartSpeed = 2.5f,
            drag = 1f,
            coneAngle = 180f,
            minStartSize = 2.4f * scale,
            maxStartSize = 3.4f * scale,
            startRollRange = 360f,
            startColor = new Color(0.97f, 0.97f, 0.97f),
            colorOverLife = FadeOut(0.4f),
            sizeOverLife = Grow(1f, 3.5f),
            castsShadow = false,
        });
        var motor = new SceneObject("Motor", root.Transform);
        motor.Add(new MeshRenderer { mesh = MotorFlame.Value, materials = [ArtMaterials.Glow], castsShadow = false });
        motor.Transform.LocalScale = new Vector3(scale);
        return Finish(root, playOnEnable);
    }

    /// <summary>Grey smoke streaming from a damaged airplane, for as long as it plays.</summary>
    public static SceneObject DamageSmoke(Transform? parent = null, bool playOnEnable = false)
    {
        var root = new SceneObject("DamageSmoke", parent);
        Layer(root, "Smoke", new ParticleEmitter
        {
            material = EffectMaterials.Smoke,
            rate = 22f,
            duration = 1f,
            looping = true,
            minLifetime = 1.4f,
            maxLifetime = 2.4f,
            minStartSpeed = 1f,
            maxStartSpeed = 3f,
            drag = 0.8f,
            coneAngle = 30f,
            radius = 0.4f,
            minStartSize = 1f,
            maxStartSize = 2f,
            startRollRange = 360f,
            startColor = new Color(0.3f, 0.3f, 0.31f),
            colorOverLife = FadeInOut(0.75f, 0.05f, 0.3f),
            sizeOverLife = Grow(1f, 3.5f),
            castsShadow = false,
        });
        return Finish(root, playOnEnable);
    }

    /// <summary>Fire licking from a badly damaged airplane, with its smoke.</summary>
    public static SceneObject DamageFire(Transform? parent = null, bool playOnEnable = false)
    {
        var root = new SceneObject("DamageFire", parent);
        Layer(root, "Flames", new ParticleEmitter
        {
            material = EffectMaterials.Fire,
            rate = 30f,
            duration = 1f,
            looping = true,
            minLifetime = 0.25f,
            maxLifetime = 0.5f,
            minStartSpeed = 1f,
            maxStartSpeed = 3f,
            coneAngle = 25f,
            radius = 0.3f,
            minStartSize = 0.8f,
            maxStartSize = 1.6f,
            startRollRange = 360f,
            startColor = new Color(1f, 0.7f, 0.35f),
            colorOverLife = FadeOut(0.9f),
            sizeOverLife = Grow(1f, 0.4f),
        });
        Layer(root, "Smoke", new ParticleEmitter
        {
            material = EffectMaterials.Smoke,
            rate = 16f,
            duration = 1f,
            looping = true,
            minLifetime = 1.6f,
            maxLifetime = 2.6f,
            minStartSpeed = 1f,
            maxStartSpeed = 2.5f,
            drag = 0.8f,
            coneAngle = 30f,
            minStartSize = 1.4f,
            maxStartSize = 2.4f,
            startRollRange = 360f,
            startColor = new Color(0.16f, 0.15f, 0.15f),
            colorOverLife = FadeInOut(0.85f, 0.1f, 0.35f),
            sizeOverLife = Grow(1f, 3.5f),
            castsShadow = false,
        });
        return Finish(root, playOnEnable);
    }

    /// <summary>
    /// A wreck that goes on burning: low flames, embers, and a thick column of black smoke that rises and leans.
    /// It plays until stopped, from the moment it is switched on unless told otherwise.
    /// </summary>
    public static SceneObject BurningWreck(float radius = 5f, Transform? parent = null, bool playOnEnable = true)
    {
        float r = radius;
        var root = new SceneObject("BurningWreck", parent);
        Layer(root, "Flames", new ParticleEmitter
        {
            material = EffectMaterials.Fire,
            rate = 14f,
            duration = 1f,
            looping = true,
            minLifetime = 0.6f,
            maxLifetime = 1.1f,
            minStartSpeed = 2f,
            maxStartSpeed = 5f,
            gravity = -0.2f,
            coneAngle = 15f,
            radius = r * 0.4f,
            minStartSize = r * 0.5f,
            maxStartSize = r * 0.9f,
            startRollRange = 360f,
            startColor = new Color(1f, 0.68f, 0.3f),
            colorOverLife = FadeInOut(0.95f, 0.1f, 0.4f),
            sizeOverLife = Grow(1f, 0.3f),
        }, Upward);
        Layer(root, "Embers", new ParticleEmitter
        {
            material = EffectMaterials.Spark,
            rate = 6f,
            duration = 1f,
            looping = true,
            minLifetime = 1.2f,
            maxLifetime = 2.2f,
            minStartSpeed = 3f,
            maxStartSpeed = 7f,
            gravity = -0.1f,
            drag = 0.5f,
            coneAngle = 25f,
            radius = r * 0.4f,
            minStartSize = 0.2f,
            maxStartSize = 0.4f,
            startColor = new Color(1f, 0.6f, 0.25f),
            colorOverLife = FadeOut(),
        }, Upward);
        Layer(root, "Smoke", new ParticleEmitter
        {
            material = EffectMaterials.Smoke,
            rate = 5f,
            duration = 1f,
            looping = true,
            minLifetime = 6f,
            maxLifetime = 9f,
            minStartSpeed = 4f,
            maxStartSpeed = 7f,
            gravity = -0.04f,
            drag = 0.15f,
            coneAngle = 10f,
            radius = r * 0.3f,
            minStartSize = r * 0.8f,
            maxStartSize = r * 1.2f,
            startRollRange = 360f,
            startColor = new Color(0.12f, 0.11f, 0.1f),
            colorOverLife = FadeInOut(0.85f, 0.1f, 0.5f),
            sizeOverLife = Grow(1f, 4f),
            castsShadow = false,
        }, Upward);
        return Finish(root, playOnEnable);
    }

    // A small white-hot cone of the motor, pointing back from the nozzle.
    private static readonly Lazy<Mesh> MotorFlame = new(() => FlameModeller.Flame(0.14f, 1.1f).ToMesh("Effects/MotorFlame"));
}
