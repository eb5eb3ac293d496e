/*
 * Casts a ray down from a point ahead of the jet and keeps a marker where it meets the ground
 * while a bomb is the selected missile. WhenStarted creates the marker hidden and looks up the
 * player object once; each physics step then moves, shows or hides it. BombController reads the
 * result through Instance and AimPosition when it starts.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>The bomb sight: while bombs are selected, a marker on the ground ahead of the jet.</summary>
public sealed class BombAimController : Component
{
    private const string PlayerTag = "Player";

    /// <summary>The ray starts this far above the jet, along its own up axis.</summary>
    private const float RayLiftMetres = 500f;

    private static Live<BombAimController> instance;

    public required Template aimPointTemplate;

    /// <summary>Metres ahead of the jet.</summary>
    public float distance = 600f;

    /// <summary>Layers of the ground.</summary>
    public LayerSet mask = LayerSet.All;

    public Transform? aimPoint;

    public SceneObject? centerObject;

    /// <summary>Minus the gravity's y.</summary>
    public float g;

    public Vector3 levelPos;

    public static BombAimController? Instance => instance.Value;

    /// <summary>
    /// Zero until WhenStarted has made the marker; after that its current position, even while it
    /// is hidden.
    /// </summary>
    public Vector3 AimPosition => aimPoint?.Position ?? Vector3.Zero;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenStarted()
    {
        g = -Rigidbody.Gravity.Y;
        SceneObject marker = aimPointTemplate.Instantiate(Transform.Position, Transform.Rotation, Transform);
        marker.SetActive(false);
        aimPoint = marker.Transform;
        centerObject = SceneObject.FindWithTag(PlayerTag);
    }

    protected override void EachPhysicsStep()
    {
        if (aimPoint is null)
        {
            return;
        }

        AirplaneCombat? combat = AirplaneCombat.Instance;
        // CurrentMissile is read only once ammoId is known to be below the missile count.
        bool bombs = combat is not null && combat.missiles.Length > combat.ammoId && combat.CurrentMissile.type == AmmoType.BOMB;
        if (!bombs || !centerObject.Exists())
        {
            aimPoint.Object.SetActive(false);
            return;
        }

        Transform jet = centerObject.Transform;
        // For a level jet at 1000 m, the defaults start the ray 600 m ahead at 1500 m, so ground
        // higher than the jet can still be met from above.
        levelPos = jet.Position + jet.Up * RayLiftMetres + jet.Forward * distance;
        if (Probe.Ray(levelPos, -Vector3.UnitY, out ProbeHit hit, float.PositiveInfinity, mask))
        {
            aimPoint.Position = hit.Point;
        }

        // The marker is a child of this object; keeping only its yaw holds it level.
        aimPoint.Rotation = Rotations.Euler(0f, aimPoint.EulerAngles.Y, 0f);
        aimPoint.Object.SetActive(true);
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }
}
