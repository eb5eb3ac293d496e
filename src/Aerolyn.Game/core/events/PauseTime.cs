namespace Aerolyn.Game.Core;

/// <summary>Eases the time scale into a pause and out of it, driven by an authored progress in real time.</summary>
public sealed class PauseTime : Component
{
    public NormProgressTime? progress;

    public void Pause() => progress?.Begin(true);

    public void Unpause() => progress?.Begin(false);

    /// <summary>
    /// The progress reports its last value unclamped (a little past the end), which would leave a negative scale
    /// after a pause or one above 1 after it, so the scale is kept within 0..1.
    /// </summary>
    public void SetTimeScale(float t) => Time.TimeScale = Math.Clamp(t, 0f, 1f);
}
