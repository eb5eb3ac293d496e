/*
 * Assembles the player's side of a mission scene and returns handles to its main components. Place
 * is the entry point: it sets up the weapons, catalogue, input and pools, then the physics body,
 * then the jet and cameras, which both take that body as their target. Body and visible jet are
 * separate root objects that start at the same pose, and the jet carries the hitbox, sounds,
 * damage effects and gun. Pieces are linked by references passed along in this order, so a step
 * cannot move ahead of one whose result it uses.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The aircraft part of every mission scene: the catalogue, the input, the player's physics body and visible jet
/// with its gun and weapons, the camera rig with its modes, the minimap camera, the projectile, bullet and
/// explosion pools, the bomb sight, the flash and the speed lines. A scene builder places it once, at the spawn.
/// </summary>
public sealed class CombatKit
{
    /// <summary>
    /// The jet's root has this name and the physics body the next one; they are two objects, not
    /// parent and child.
    /// </summary>
    public const string PlayerName = "Player";
    public const string BodyName = "PlayerBody";

    /// <summary>
    /// Private, so outside code gets a kit only through Place, which fills in the required
    /// properties together.
    /// </summary>
    private CombatKit()
    {
    }

    public required PlaneManager Catalogue { get; init; }

    public required MoverController Body { get; init; }

    public required AirplaneMotion Jet { get; init; }

    public required AirplaneCombat Combat { get; init; }

    public required MachineGun Gun { get; init; }

    public required FollowAirplane Cameras { get; init; }

    public required MinimapCamera Minimap { get; init; }

    public required GameInput Input { get; init; }

    /// <summary>Places the kit in the scene being built, the jet at a pose.</summary>
    public static CombatKit Place(Vector3 spawn, Quaternion heading)
    {
        WeaponList.Place();
        // The class is written as Aircraft.Catalogue because the bare name would mean this type's
        // own Catalogue property. Pack skips keys already registered, so placing another kit
        // reuses the airplane templates.
        var catalogue = new SceneObject("PlaneManager").Add(new PlaneManager { AirplanePackData = Aircraft.Catalogue.Pack() });
        var inputObj = new SceneObject("GameInput");
        GameInput input = inputObj.Add(new GameInput());
        inputObj.Add(new DesktopControls());
        Pools.Place();

        // Comes before the jet and the cameras, since both are given this body to follow.
        MoverController body = PlaceBody(spawn, heading);
        (AirplaneMotion jet, AirplaneCombat combat, MachineGun gun) = PlaceJet(body.Object, spawn, heading);
        FollowAirplane cameras = CameraRig.Place(body.Transform, spawn, heading);
        MinimapCamera minimap = CameraRig.PlaceMinimap(spawn);
        return new CombatKit
        {
            Catalogue = catalogue, Body = body, Jet = jet, Combat = combat, Gun = gun, Cameras = cameras, Minimap = minimap, Input = input,
        };
    }

    private static MoverController PlaceBody(Vector3 spawn, Quaternion heading)
    {
        var obj = new SceneObject(BodyName);
        obj.Transform.SetPositionAndRotation(spawn, heading);
        // Without gravity the body does not fall by itself. It gets no collider here; the jet's
        // hitbox has that part.
        obj.Add(new Rigidbody { useGravity = false });
        obj.Add(new AudioSource { clip = Clip("AfterburnerLoop") });
        obj.Add(new InterpolatedPose());
        return obj.Add(new MoverController { altitudeMask = CombatLayers.GroundOnly, boostAudio = Clip("AfterburnerLoop") });
    }

    private static (AirplaneMotion Jet, AirplaneCombat Combat, MachineGun Gun) PlaceJet(SceneObject body, Vector3 spawn, Quaternion heading)
    {
        var root = new SceneObject(PlayerName) { Tag = "Player", Layer = CombatLayers.PlayerModel };
        root.Transform.SetPositionAndRotation(spawn, heading);
        root.Add(new InterpolatedPose());
        root.Add(new AudioSource { clip = Clip("EngineLoop"), loop = true, playOnEnable = true, Volume = 0.35f });

        // The root's PlayerModel layer collides with nothing, so the hitbox sits on the Player
        // layer to meet enemy shots and zones. Moving it to the root's layer would let them pass
        // through.
        var hitbox = new SceneObject("Hitbox", root.Transform) { Tag = "DestructiveCollider", Layer = CombatLayers.Player };
        hitbox.Add(new BoxCollider { size = new Vector3(11f, 3f, 15f) });
        hitbox.Add(new JetCollider());
        _ = new SceneObject("AimTarget", root.Transform) { Tag = "enemyAimTgt", Layer = CombatLayers.PlayerModel };

        new SceneObject("Sounds", root.Transform).Add(new AudioSource());
        var gunAudio = new SceneObject("MachinegunAudio", root.Transform);
        gunAudio.Add(new AudioSource { clip = Clip("CannonLoop"), loop = true, Volume = 0.5f });
        var hitSound = new SceneObject("HitSound", root.Transform).Add(new AudioSource { clip = Clip("Hit1") });

        // The effects are made under the root while the component is being initialised, so it is
        // added with them in place. Smoke and fire use playOnEnable's default of false and stay
        // off until played.
        AirplaneMotion jet = root.Add(new AirplaneMotion
        {
            target = body, damp = 25f, hitParticleRange = new Vector3(3f, 0.6f, 5f),
            damageSmoke = CombatEffects.DamageSmoke(root), damageFire = CombatEffects.DamageFire(root),
            groundHitParticle = CombatEffects.GroundHit(root), metalHit = CombatEffects.MetalHit(root),
            groundHitSound = hitSound,
        });
        AirplaneCombat combat = root.Add(new AirplaneCombat { switchAmmo = Clip("Click"), noAmmo = Clip("Denied") });
        MachineGun gun = root.Add(new MachineGun { fireRate = 20f });
        return (jet, combat, gun);
    }

    /// <summary>
    /// Looks the clip up by resource name; the result may be null, and callers hand it on as it is.
    /// </summary>
    internal static AudioClip? Clip(string name) => Resources.Load<AudioClip>(name);
}
