using Aerolyn.Content.Art.Sound;
using ArtEffects = Aerolyn.Content.Art.Effects.Effects;

namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The art library's effects as the fight uses them: the pooled explosions with their sounds, the missile smoke
/// that the pool hands out, and the jet's smoke, fire and hit effects. Every effect goes on the layer that nothing
/// hits and the minimap does not draw.
/// </summary>
public static class CombatEffects
{
    /// <summary>Beyond this many metres from the player an explosion sounds far off.</summary>
    private const float FarSoundMetres = 900f;

    /// <summary>
    /// The pool hangs a trail a metre ahead of a projectile's origin; the smoke and the motor's glow sit this far
    /// behind that point, at the tail of the projectiles' models.
    /// </summary>
    private const float TrailToExhaustMetres = 2.5f;

    /// <summary>The missile smoke that the pool hangs behind each projectile, stopped until launched.</summary>
    public static Template MissileTrail => new("Effects/MissileTrail", () =>
    {
        var holder = new SceneObject("MissileTrail");
        SceneObject smoke = ArtEffects.MissileSmoke(holder.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0f, -TrailToExhaustMetres);

        // The pool plays the trail by its root; this player drives the smoke's ribbon and puffs beneath it.
        holder.Add(new EffectPlayer());
        return OnEffectLayer(holder).Object;
    });

    public static Template SimpleExplosion => Explosion("SimpleExplosion", ArtEffects.SimpleExplosionMetres, SoundEffects.ExplosionNear(), SoundEffects.ExplosionFar());

    public static Template HugeExplosion => Explosion("HugeExplosion", ArtEffects.HugeExplosionMetres, SoundEffects.ExplosionHuge(), SoundEffects.ExplosionFar(19));

    /// <summary>Grey smoke from a damaged jet, off until played.</summary>
    public static EffectPlayer DamageSmoke(SceneObject under, bool playOnEnable = false) => OnEffectLayer(ArtEffects.DamageSmoke(under.Transform, playOnEnable));

    /// <summary>Fire and black smoke from a badly damaged jet or a burning wreck piece.</summary>
    public static EffectPlayer DamageFire(SceneObject under, bool playOnEnable = false) => OnEffectLayer(ArtEffects.DamageFire(under.Transform, playOnEnable));

    /// <summary>Dust and clods where the jet scrapes the ground.</summary>
    public static EffectPlayer GroundHit(SceneObject under) => OnEffectLayer(ArtEffects.GroundHit(under.Transform));

    /// <summary>Sparks where a bullet strikes the jet.</summary>
    public static EffectPlayer MetalHit(SceneObject under) => OnEffectLayer(ArtEffects.MetalHit(under.Transform));

    /// <summary>A wreck or a large hull on fire, from the moment it is switched on.</summary>
    public static EffectPlayer BurningWreck(SceneObject under, float radius) => OnEffectLayer(ArtEffects.BurningWreck(radius, under.Transform));

    /// <summary>A pooled explosion: the art library's fireball, and the near or far sound by the player's distance.</summary>
    private static Template Explosion(string name, float radius, AudioClip near, AudioClip far) => new("Effects/" + name, () =>
    {
        EffectPlayer fireball = OnEffectLayer(ArtEffects.Fireball(radius));
        SceneObject obj = fireball.Object;
        obj.Name = name;
        obj.Add(new AudioSource { spatial = true, minDistance = 40f, maxDistance = 6000f });
        obj.Add(new ExplosionController { nearSound = near, farSound = far, distance = FarSoundMetres, particle = fireball });
        return obj;
    });

    private static EffectPlayer OnEffectLayer(SceneObject effect)
    {
        CombatLayers.Assign(effect, CombatLayers.PlayerModel);
        return effect.Get<EffectPlayer>() ?? throw new InvalidOperationException(effect.Name + " is not a played effect.");
    }
}
