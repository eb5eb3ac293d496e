/*
 * Picks an airplane id, has the catalogue build a copy of that model and fits it under this object
 * with the authored offsets and effects. WhenStarted settles which id source applies and may call
 * Instantiate, which resolves the id and hands it to InstantiateByID. The copy is kept in
 * airplane; the methods that drive gears, boost, trail and control surfaces act on it and do
 * nothing while no live model is there.
 */
namespace Aerolyn.Game.Missions;

/// <summary>
/// A display model of an airplane by id, placed under this object: the player's own, or a set one (for a first-time
/// player too). Its gears, afterburner, trails and control surfaces can be driven for a show or a take-off run.
/// </summary>
public sealed class DummyAirplane : Component
{
    public bool usePlayerSelected = true;
    public bool instantiateAtStart = true;
    public bool useIDIfFirstTime;
    public bool activateBoost;
    public bool useTemplateOffset;
    public bool showLandingGears;
    public bool animateLandingGears;
    public bool setupMovableParts;

    /// <summary>Seconds.</summary>
    public float landingGearsAnimTime = 1f;

    /// <summary>The airplane shown otherwise, and the fallback for an id the catalogue does not know.</summary>
    public int customPlaneId;

    public Vector3 positionOffset;

    /// <summary>Degrees.</summary>
    public Vector3 rotationOffset;

    public Airplane? airplane;

    protected override void WhenStarted()
    {
        if (useIDIfFirstTime && IngameTutorial.IsPlayerFirstTime())
        {
            // Stays off afterwards, so later Instantiate calls also use customPlaneId.
            usePlayerSelected = false;
        }

        if (instantiateAtStart)
        {
            Instantiate();
        }
    }

    public void Instantiate()
    {
        int id = customPlaneId;
        if (usePlayerSelected)
        {
            // When CurrentSelected is null, the id comes from StateKeeper's freeAirplane.
            id = ContainerPlayers.CurrentSelected?.airplaneIDSelected ?? StateKeeper.Instance.freeAirplane;
        }

        InstantiateByID(id);
    }

    public void InstantiateByID(int id)
    {
        if (PlaneManager.Instance is not { } catalogue)
        {
            return;
        }

        // A negative result marks an unknown id. The replacement is not looked up again; if no
        // copy comes from it, the method ends below with airplane null.
        if (catalogue.CheckIDExists(id) < 0)
        {
            id = customPlaneId;
        }

        airplane = catalogue.InstantiateCopyNoRotation(id, out Vector3 templateOffset);
        if (airplane is null)
        {
            return;
        }

        Transform t = airplane.Transform;
        // Taken before parenting and put back as the last step, so the model ends with the local
        // scale it was created with, whatever the steps between do to it.
        Vector3 scale = t.LocalScale;
        t.SetParent(Transform, keepWorldPose: false);
        t.LocalPosition = positionOffset + (useTemplateOffset ? templateOffset : Vector3.Zero);
        t.LocalRotation = Rotations.Euler(rotationOffset);
        if (activateBoost)
        {
            airplane.StartBoost();
        }

        if (showLandingGears)
        {
            if (animateLandingGears)
            {
                airplane.ShowLandingGearsAnimated(landingGearsAnimTime);
            }
            else
            {
                airplane.ShowLandingGears();
            }
        }

        if (setupMovableParts)
        {
            airplane.SetupMovableParts();
        }

        t.LocalScale = scale;
    }

    public void ShowLandingGears() => airplane.Alive()?.ShowLandingGears();

    public void ShowAnimatedLandingGears() => airplane.Alive()?.ShowLandingGearsAnimated(landingGearsAnimTime);

    public void ShowBoost(bool show)
    {
        if (airplane.Alive() is not { } model)
        {
            return;
        }

        if (show)
        {
            model.StartBoost();
        }
        else
        {
            model.EndBoost();
        }
    }

    public void ShowTrail(bool show)
    {
        if (airplane.Alive() is not { } model)
        {
            return;
        }

        if (show)
        {
            model.TrailOn();
        }
        else
        {
            model.TrailOff();
        }
    }

    public void SetMovablePartsYawPitch(float yaw, float pitch) => airplane.Alive()?.MoveParts(pitch, yaw);

    /// <summary>
    /// Only x and y of dir count: y gives pitch and x gives yaw. A dir of (0.5, 1, 0) with
    /// intencity 2 moves the parts by pitch 2 and yaw 1.
    /// </summary>
    public void SetMovablePartsDir(Vector3 dir, float intencity) =>
        airplane.Alive()?.MoveParts(Vector3.Dot(dir, Vector3.UnitY) * intencity, Vector3.Dot(dir, Vector3.UnitX) * intencity);

    /// <summary>
    /// Measures dir against this object's own up and right axes, so the same world direction gives
    /// other values once the object has turned.
    /// </summary>
    public void SetMovablePartsRelativeDir(Vector3 dir, float intencity) =>
        airplane.Alive()?.MoveParts(Vector3.Dot(dir, Transform.Up) * intencity, Vector3.Dot(dir, Transform.Right) * intencity);

    /// <summary>
    /// Makes this object a sibling of the reference, not its child, and then copies the reference's
    /// world pose.
    /// </summary>
    public void SetTransformAndParent(Transform reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        Transform.SetParent(reference.Parent, keepWorldPose: true);
        Transform.SetPositionAndRotation(reference.Position, reference.Rotation);
    }
}
