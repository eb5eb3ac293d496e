/*
 * Puts a given airplane on the stage object airplaneObj and plays its arrival there. Show swaps
 * out the previous airplane, fills in the title and text, opens the window through the base class
 * and then starts PlayAnimation. OnStart comes first and keeps the stage hidden until a notice is
 * shown.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>The notice of a newly unlocked airplane: the airplane arrives on a stage and idles there.</summary>
public sealed class NewAirplane : NewContentWindow
{
    private const string ArriveClip = "airplaneArrive";
    private const string IdleClip = "airplaneIdle";

    public SceneObject? airplaneObj;
    public SceneObject? displayingPlane;

    public override void OnStart()
    {
        airplaneObj?.SetActive(false);
        base.OnStart();
    }

    public void Show(WindowAction? call, Airplane airplane)
    {
        ArgumentNullException.ThrowIfNull(airplane);
        SceneObject.Destroy(displayingPlane);
        msgTitle = Localization.GlobalStr("ING_AIRP_UNLK");
        msgText = airplane.pName;
        // The window takes over the airplane's object: the next Show destroys it, so the caller
        // must not go on using it.
        displayingPlane = airplane.Object;
        if (airplaneObj is not null)
        {
            // Setting a layer affects one object only, hence the walk through all children.
            SetLayerRecursively(displayingPlane, airplaneObj.Layer);
            displayingPlane.Transform.SetParent(airplaneObj.Transform, keepWorldPose: false);
            displayingPlane.Transform.LocalPosition = Vector3.Zero;
            displayingPlane.Transform.LocalRotation = Quaternion.Identity;
        }

        Show(call);
        Run(PlayAnimation(), "PlayAnimation");
    }

    private static void SetLayerRecursively(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (Transform child in obj.Transform.Children)
        {
            SetLayerRecursively(child.Object, layer);
        }
    }

    private IEnumerable<Wait> PlayAnimation()
    {
        if (airplaneObj is null)
        {
            yield break;
        }

        airplaneObj.SetActive(true);
        ClipPlayer? clips = airplaneObj.Get<ClipPlayer>();
        // Without a clip player or a playable arrival clip the length is 0, and the idle clip
        // follows without a timed delay.
        float length = clips is not null && clips.Play(ArriveClip) ? clips[ArriveClip]?.Length ?? 0f : 0f;
        yield return Wait.Seconds(length);
        clips?.Play(IdleClip);
    }
}
