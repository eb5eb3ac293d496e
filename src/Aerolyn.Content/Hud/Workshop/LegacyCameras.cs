using Aerolyn.Content.Aircraft;

namespace Aerolyn.Content.Hud;

/// <summary>
/// The workshop's older camera set, shown with the older labels: C steps through a chase view, a free-look
/// cockpit (H centres it), an orbit about the jet turned by the pointer and widened or narrowed by a pinch, a
/// fly-by from the side, a follower that turns after the jet a little late, and a sweep along a curve about the
/// jet. Inside the test cloud ahead of the start each sees only a short way.
/// </summary>
public static class LegacyCameras
{
    // Above the chase view, under the target arrow and the minimap.
    private const int Depth = 1;
    private static readonly Vector3 CloudCentre = new(0f, 2600f, -3200f);
    private static readonly Vector3 CloudSize = new(900f, 500f, 400f);
    private static readonly Vector3 FollowOffset = new(0f, 7f, -34f);

    // In the jet's own space: from behind, low and to the left, up over it, to ahead of it on the right.
    private static readonly Vector3[] SweepPoints =
    [
        new(-30f, -8f, -60f), new(-40f, 30f, -10f), new(40f, 30f, 10f), new(30f, -4f, 60f),
    ];

    /// <summary>
    /// The cameras that ride on the jet go under <paramref name="onJet"/>, those that stand in the world (the
    /// orbit, the fly-by and the cloud) under <paramref name="inWorld"/>; the workshop switches both together.
    /// </summary>
    public static void Build(Transform jet, SceneObject onJet, SceneObject inWorld)
    {
        ArgumentNullException.ThrowIfNull(jet);
        ArgumentNullException.ThrowIfNull(onJet);
        ArgumentNullException.ThrowIfNull(inWorld);
        Camera chase = Lens(onJet.Transform, "Older chase", new Vector3(0f, 5f, -24f));
        Camera cockpit = Lens(onJet.Transform, "Older cockpit", new Vector3(0f, 1.4f, 3f));
        cockpit.fieldOfView = 75f;
        cockpit.nearClip = 0.1f;
        cockpit.Object.Add(new CockpitCamera());

        Camera orbit = Lens(inWorld.Transform, "Older orbit", Vector3.Zero);
        orbit.Object.Add(new OrbitalFollow { target = jet, distance = 40f, startHeading = -90f, startPitch = 10f, minPitch = -80f, maxPitch = 80f });
        orbit.Object.Add(new CameraZoomPinch { selectedCamera = orbit });
        Camera flyby = Lens(inWorld.Transform, "Older fly-by", Vector3.Zero);

        // The follower finds the jet by its tag and, should the jet be gone, would end the run; the workshop has no
        // scene to end it in, so the view simply stays where the jet was.
        var follow = new SceneObject("Older follow", inWorld.Transform);
        follow.Add(new CameraFollow { damp = 2f });
        Camera follower = Lens(follow.Transform, "Older follower", FollowOffset);

        var path = new SceneObject("Older sweep path", onJet.Transform);
        BezierCurve curve = path.Add(new BezierCurve { points = [.. SweepPoints] });
        Camera sweep = Lens(inWorld.Transform, "Older sweep", Vector3.Zero);
        sweep.Object.Add(new CurveSweep { curve = curve, target = jet });

        // The switcher stands at the jet, which the fly-by camera looks at.
        onJet.Add(new SwitchCamera { cameraList = [chase, cockpit, orbit, flyby, follower, sweep] });

        var cloud = new SceneObject("Test cloud", inWorld.Transform) { Layer = CombatLayers.Zone };
        cloud.Transform.Position = CloudCentre;
        cloud.Add(new BoxCollider { size = CloudSize, isTrigger = true });
        cloud.Add(new CloudsVisibilityController());
    }

    private static Camera Lens(Transform parent, string name, Vector3 at)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        return obj.Add(new Camera { fieldOfView = 60f, nearClip = 0.5f, farClip = 150_000f, depth = Depth, layerMask = CameraRig.WorldMask });
    }
}
