/*
 * Keeps one camera of a list enabled and moves a shared scene object onto it. Start-up, the keys
 * and outside callers of the stepping method all go through one selection routine, which updates
 * the current index. The camera at index 3 is special: selection puts it at a fixed world point
 * near this object, and each frame it is turned towards the object and its field of view adjusted.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>A workshop camera switcher: "C" steps through the cameras, "V" picks the second.</summary>
public sealed class SwitchCamera : Component
{
    private const string PrincipalName = "/CameraPrincipal";
    private const int FlybyCamera = 3;
    private const float FlybySideMetres = 300f;
    private const float FlybyAheadMetres = 2f;
    private const float FlybyRenewMetres = 400f;
    private const float FlybyNearMetres = 100f;
    private const float FovStep = 0.2f;
    private const float FovLow = 20f;
    private const float FovHigh = 51f;

    private static Live<SwitchCamera> instance;

    public Camera[] cameraList = [];

    public int cam;

    private Transform? principal;
    private Vector3? flybyPoint;

    public static SwitchCamera? Instance => instance.Value;

    protected override void WhenCreated()
    {
        // The newest switcher wins and the older one's whole object is destroyed. The older one's
        // teardown cannot clear the new registration, because it clears the field only while that
        // still refers to itself.
        if (instance.Value is { } older && older != this)
        {
            SceneObject.Destroy(older.Object);
        }

        instance = this;
    }

    protected override void WhenStarted()
    {
        principal = SceneObject.Find(PrincipalName)?.Transform;
        // All cameras go off first, because selecting turns off only the one at the current index.
        foreach (Camera c in cameraList)
        {
            c.Enabled = false;
        }

        Select(cam);
    }

    protected override void EachFrame()
    {
        if (Controls.KeyPressed(Key.C))
        {
            SwitchCam();
        }
        else if (Controls.KeyPressed(Key.V))
        {
            Select(1);
        }

        if (cam == FlybyCamera && cameraList.Length > FlybyCamera)
        {
            AdjustFlybyFov(cameraList[FlybyCamera]);
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>
    /// Wraps after the last camera: with four, index 3 leads to 0. An empty list also asks for 0,
    /// which the selection ignores.
    /// </summary>
    public void SwitchCam() => Select(cam + 1 >= cameraList.Length ? 0 : cam + 1);

    /// <summary>Every listed camera's far plane.</summary>
    public void VisibilityChange(float distance)
    {
        foreach (Camera c in cameraList)
        {
            c.farClip = distance;
        }
    }

    private void Select(int index)
    {
        if (cameraList.Length == 0 || index >= cameraList.Length)
        {
            return;
        }

        // The stored index is public and may lie past the end of the list, so it is checked before
        // use.
        if (cam < cameraList.Length)
        {
            cameraList[cam].Enabled = false;
        }

        cam = index;
        Camera selected = cameraList[cam];
        // Dropping the world pose and zeroing the local one puts the object exactly on the
        // selected camera.
        principal?.SetParent(selected.Transform, keepWorldPose: false);
        principal?.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        selected.Enabled = true;
        if (cam == FlybyCamera)
        {
            PlaceFlyby(selected.Transform);
        }
    }

    private void PlaceFlyby(Transform camera)
    {
        Vector3 here = Transform.Position;
        // The point is kept between selections until this object is over 400 m from it. A new
        // point starts about 300 m away, offset along the world axes whatever way the object
        // faces.
        if (flybyPoint is not { } point || Vector3.Distance(point, here) > FlybyRenewMetres)
        {
            point = here + new Vector3(FlybySideMetres, 0f, FlybyAheadMetres);
            flybyPoint = point;
        }

        camera.Position = point;
        camera.LookAt(here);
    }

    private void AdjustFlybyFov(Camera camera)
    {
        camera.Transform.LookAt(Transform.Position);
        // A field of view set outside 20 to 51 is left alone.
        if (camera.fieldOfView < FovLow || camera.fieldOfView > FovHigh)
        {
            return;
        }

        bool far = Vector3.Distance(camera.Transform.Position, Transform.Position) > FlybyNearMetres;
        // Narrows beyond 100 m and widens within it, one step per frame. The clamp keeps the zoom
        // running: 50.9 + 0.2 would give 51.1, which the check above would then reject on every
        // later frame.
        camera.fieldOfView = Math.Clamp(camera.fieldOfView + (far ? -FovStep : FovStep), FovLow, FovHigh);
    }
}
