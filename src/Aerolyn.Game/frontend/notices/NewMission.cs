/*
 * Fills the window's title, text and picture from a mission, opens it through the base Show, then
 * runs a sequence that scales the thumbnail and the globe up together from zero.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>The notice of a newly unlocked mission: its thumbnail grows out of a small globe.</summary>
public sealed class NewMission : NewContentWindow
{
    /// <summary>
    /// Serves as the number of steps in the growth, whatever its duration: 0.6 seconds gives steps
    /// of 0.01, 1.2 seconds gives 0.02.
    /// </summary>
    private const float FramesPerSecond = 60f;

    public SceneObject? missionObj;
    public SceneObject? earth;
    public float animationDuration = 0.6f;

    public void Show(WindowAction? call, Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        mission.LocalizeStrings();
        msgTitle = Localization.GlobalStr("ING_MISS_UNLK");
        msgText = mission.missionName;
        // Without a renderer or a thumbnail the material already on the object stays.
        if (missionObj?.Get<MeshRenderer>() is { } renderer && mission.Thumbnail is { } thumbnail)
        {
            renderer.SharedMaterial = thumbnail;
        }

        Show(call);
        Run(GrowMisisonObj(), "GrowMisisonObj");
    }

    private IEnumerable<Wait> GrowMisisonObj()
    {
        // The scales found at the start are the targets; at t = 0.3 of 0.6, k is 0.5 and both
        // objects have half their size.
        Vector3 missionScale = missionObj?.Transform.LocalScale ?? Vector3.One;
        Vector3 earthScale = earth?.Transform.LocalScale ?? Vector3.One;
        float step = animationDuration / FramesPerSecond;
        for (float t = 0f; t < animationDuration; t += step)
        {
            float k = Math.Clamp(t / animationDuration, 0f, 1f);
            SetScales(missionScale * k, earthScale * k);
            yield return Wait.Seconds(step);
        }

        // The loop stops short of k = 1, so the exact scales are put back here. A duration of zero
        // skips the loop and lands here directly.
        SetScales(missionScale, earthScale);
    }

    private void SetScales(Vector3 mission, Vector3 globe)
    {
        if (missionObj is not null)
        {
            missionObj.Transform.LocalScale = mission;
        }

        if (earth is not null)
        {
            earth.Transform.LocalScale = globe;
        }
    }
}
