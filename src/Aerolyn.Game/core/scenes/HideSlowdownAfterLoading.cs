namespace Aerolyn.Game.Core;

/// <summary>
/// Holds a freshly opened scene almost still under a black screen for some frames, while it settles. The time
/// scale is tiny, not zero, so that what waits on scaled time still moves on.
/// </summary>
public sealed class HideSlowdownAfterLoading : Component
{
    private const float HeldTimeScale = 0.00001f;

    /// <summary>0 or less takes the settings' frame count.</summary>
    public int waitFrames;

    protected override void WhenStarted() => Run(Hold());

    private IEnumerable<Wait> Hold()
    {
        FadeInOut.Instance?.Lockblack();
        Time.TimeScale = HeldTimeScale;
        int frames = waitFrames > 0 ? waitFrames : StateKeeper.Instance.waitFramesToUnscale;
        for (int i = 0; i < frames; i++)
        {
            yield return Wait.Frame;
        }

        Time.TimeScale = 1f;
        FadeInOut.Instance?.fadeIn();
    }
}
