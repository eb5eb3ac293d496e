/*
 * Builds projectile templates from a few shared helpers. Missile wraps MissileBody, which makes a
 * root with a separate visible child, and adds a controller from a factory; Bullet does the same
 * job for both sides' bullets. AirToGround and Bomb are assembled by hand because they also carry
 * a camera, and AttackMissile starts from a finished EnemyMissile. In each missile and in the bomb
 * the controller on the root holds a reference to the visible child, so the body must be built
 * before the controller is filled in.
 */
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Sound;
using Aerolyn.Content.Art.Units;
using ArtEffects = Aerolyn.Content.Art.Effects.Effects;

namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The templates of everything that flies at something: the player's five projectile kinds, the enemies' missile,
/// both sides' bullets, and the bomb sight's marker.
/// </summary>
public static class Projectiles
{

    /// <summary>
    /// The controller comes as a factory, not an instance, because each missile built from the
    /// template needs a component of its own.
    /// </summary>
    public static Template SimpleMissile => Missile("SimpleMissile", () => new MissileController
    {
        type = MissilePool.Type.SIMPLE, maxSpeed = 650f, velocityAdd = 400f, lifetime = 6f, minAimDistance = 12f,
        damage = 60f, mask = CombatLayers.PlayerTargets,
    }, Weapons.GuidedMissile);

    public static Template MultiMissile => Missile("MultiMissile", () =>
    {
        // Held in a local so that the boost handler captures this very carrier; boosting one
        // missile leaves the others at four warheads.
        var carrier = new MultiMissileController
        {
            type = MissilePool.Type.MULTI, maxSpeed = 500f, velocityAdd = 200f, lifetime = 4f, dispatchTime = 0.6f,
            amount = 4, mask = CombatLayers.PlayerTargets,
        };

        // The weapons boost carries two more warheads.
        carrier.onBoost.Wire(() => carrier.Amount = 6);
        return carrier;
    }, Weapons.MultiTargetMissile);

    /// <summary>
    /// A free-flight rocket is given no aim distance; its blast area of 8 makes up for a near miss.
    /// </summary>
    public static Template Rocket => Missile("Rocket", () => new MissileController
    {
        type = MissilePool.Type.ROCKET, isFreeFlight = true, maxSpeed = 700f, velocityAdd = 600f, lifetime = 3f,
        damage = 40f, blastExplosion = true, blastArea = 8f, mask = CombatLayers.PlayerTargets,
    }, Weapons.Rocket);

    public static Template EnemyMissile => Missile("EnemyMissile", () => new MissileControllerAI
    {
        type = MissilePool.Type.ENEMY_SIMPLE, maxSpeed = 420f, velocityAdd = 150f, lifetime = 8f, minAimDistance = 80f,
        damage = 18f, mask = CombatLayers.EnemyTargets,
    }, Weapons.GuidedMissile);

    /// <summary>The attack aircraft's missile, made from its template and flown by its own motor.</summary>
    public static Template AttackMissile => new("Projectiles/AttackMissile", () =>
    {
        // Instantiates a complete enemy missile and changes only that copy, so damage, speed and
        // lifetime follow EnemyMissile whenever that is tuned.
        SceneObject root = EnemyMissile.Instantiate();
        root.Name = "AttackMissile";
        root.Add(new MissileMotor());
        return root;
    });

    /// <summary>The air-to-ground missile, with its own follow camera.</summary>
    public static Template AirToGround => new("Projectiles/AirToGround", () =>
    {
        // Uses MissileBody directly because the controller below needs the camera, which can only
        // be made once the root exists.
        SceneObject root = MissileBody("AirToGround", Weapons.AirToGroundMissile(), out SceneObject visible);
        var camera = new SceneObject("MissileCamera", root.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 1.5f, -8f);
        // The viewport is a small window near the right edge: 0.7 + 0.28 = 0.98 of the width. The
        // bomb's camera uses the same rectangle, so the two views would cover each other if both
        // were on.
        camera.Add(new Camera { fieldOfView = 55f, nearClip = 0.5f, farClip = 150_000f, depth = 6, viewport = new Rect(0.7f, 0.05f, 0.28f, 0.28f) });
        // Starts switched off, so a missile waiting in the pool draws no view; the controller
        // receives the camera object below.
        camera.SetActive(false);
        root.Add(new AirToGroundController
        {
            type = MissilePool.Type.AGM, maxSpeed = 450f, velocityAdd = 250f, lifetime = 14f, minAimDistance = 20f,
            damage = 200f, blastExplosion = true, blastArea = 25f, explosionType = ExplosionPool.ExplosionType.huge,
            mask = CombatLayers.PlayerTargets, missile = visible, camObj = camera,
        });
        return root;
    });

    /// <summary>The pooled bomb: a body that falls, fins that open, a camera that watches the target.</summary>
    public static Template Bomb => new("Projectiles/Bomb", () =>
    {
        var root = new SceneObject("Bomb") { Layer = CombatLayers.PlayerShot };
        root.Add(new InterpolatedPose());
        // Kinematic and without gravity, so physics does not pull the bomb down; its motion has to
        // come from code.
        root.Add(new Rigidbody { useGravity = false, isKinematic = true });
        root.Add(new SphereCollider { radius = 0.6f, isTrigger = true });
        root.Add(new AudioSource { spatial = true, maxDistance = 2000f });
        var visible = new SceneObject("Body", root.Transform) { Layer = CombatLayers.PlayerModel };
        Dictionary<string, SceneObject> parts = ModelBuilder.BuildInto(Weapons.Bomb(), visible);
        SceneObject hull = parts[UnitParts.Hull];
        // Reuses a clip player that the model build may already have put on the hull, so the hull
        // does not end up with two.
        ClipPlayer clips = hull.Get<ClipPlayer>() ?? hull.Add(new ClipPlayer());
        clips.AddClip(FinsOpen());
        var camera = new SceneObject("BombCamera", root.Transform);
        camera.Add(new Camera { fieldOfView = 40f, nearClip = 1f, farClip = 150_000f, depth = 6, viewport = new Rect(0.7f, 0.05f, 0.28f, 0.28f) });
        camera.SetActive(false);
        // The clip name and the animated object must match the clip added to the hull above, or
        // the fins have nothing to play.
        root.Add(new Bomb
        {
            type = MissilePool.Type.BOMB, damage = 250f, explosionRadius = 60f, camHeigth = 120, mask = CombatLayers.GroundOnly,
            missile = visible, animObj = hull, animName = FinsClip, launchSound = SoundEffects.BombRelease(), camObj = camera.Transform,
        });
        return root;
    });

    /// <summary>
    /// At speed 600 a range of 2500 lasts about 4.2 s; the enemy's bullet covers 1800 at 500 in 3.6
    /// s and does a third of the damage.
    /// </summary>
    public static Template PlayerBullet => Bullet("PlayerBullet", BulletType.Player, CombatLayers.PlayerShot, 600f, 2500f, 6f);

    public static Template EnemyBullet => Bullet("EnemyBullet", BulletType.Enemy, CombatLayers.EnemyShot, 500f, 1800f, 2f);

    /// <summary>The bomb sight's marker: a ring on the ground.</summary>
    public static Template AimPoint => new("Projectiles/AimPoint", () =>
    {
        var obj = new SceneObject("AimPoint") { Layer = CombatLayers.PlayerModel };
        var mesh = new MeshBuilder();
        var glow = new Vector4(1f, 0.3f, 0.2f, 0.9f);
        for (int i = 0; i < 4; i++)
        {
            Quaternion turn = Rotations.Euler(0f, 90f * i, 0f);
            // Each bar is 10 long and centred 14 out, so it spans 9 to 19 and leaves the middle
            // open. Turning both the position and the box by 0, 90, 180 and 270 degrees gives four
            // bars pointing outward. The lift of 0.5 keeps them off the ground surface.
            Shapes.Box(mesh, Vector3.Transform(new Vector3(0f, 0.5f, 14f), turn), new Vector3(2f, 0.2f, 10f), turn, (_, _) => glow);
        }

        obj.Add(new MeshRenderer { mesh = mesh.ToMesh("AimPoint"), materials = [ArtMaterials.Glow] });
        return obj;
    });

    /// <summary>
    /// Shared by the clip and the bomb's controller so that the two names cannot drift apart.
    /// </summary>
    private const string FinsClip = "finsOpen";

    private static Clip FinsOpen()
    {
        // The folded fins spread to full span over 0.4 s.
        var spread = new Curve(CurveShape.Linear, new CurveKey(0f, 0.3f), new CurveKey(0.4f, 1f));
        // Only X and Y are scaled, so the fins grow outward from 0.3 to full span and keep their
        // length; halfway, at 0.2 s, they stand at 0.65.
        return new Clip(FinsClip).Curve(UnitParts.Fins, ClipChannel.ScaleX, spread).Curve(UnitParts.Fins, ClipChannel.ScaleY, spread);
    }

    private static Template Missile(string name, Func<MissileController> make, Func<ModelData> model) =>
        new("Projectiles/" + name, () =>
        {
            // The model and controller factories run inside the build function, so nothing is made
            // until an instance is asked for.
            SceneObject root = MissileBody(name, model(), out SceneObject visible);
            MissileController controller = make();
            // Set before the controller joins the root, so the reference is already there when the
            // component is attached.
            controller.missile = visible;
            root.Add(controller);
            return root;
        });

    private static SceneObject MissileBody(string name, ModelData model, out SceneObject visible)
    {
        var root = new SceneObject(name) { Layer = CombatLayers.PlayerShot };
        root.Add(new InterpolatedPose());
        // The visible parts hang under a child on the model layer, while the root keeps the shot
        // layer. A controller can then address the body apart from the root.
        visible = new SceneObject("Body", root.Transform) { Layer = CombatLayers.PlayerModel };
        ModelBuilder.BuildInto(model, visible);
        return root;
    }

    private static Template Bullet(string name, BulletType side, int layer, float speed, float range, float damage) =>
        new("Projectiles/" + name, () =>
        {
            var obj = new SceneObject(name) { Layer = layer };
            obj.Add(new SphereCollider { radius = 0.6f, isTrigger = true });
            // The tracer is moved to the model layer, while the bullet object with its trigger
            // keeps the layer of the side that fired it.
            CombatLayers.Assign(ArtEffects.Tracer(obj.Transform, hostile: side == BulletType.Enemy), CombatLayers.PlayerModel);
            obj.Add(new BulletController { bulletSpeed = speed, maxDist = range, damage = damage, bulletType = side });
            return obj;
        });
}
