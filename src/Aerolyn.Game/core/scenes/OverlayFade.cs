namespace Aerolyn.Game.Core;

/// <summary>
/// Fades an overlay out in real time and then deactivates it; a new show or a new activation brings it back at
/// full strength at once, cancelling a fade still running.
/// </summary>
public sealed class OverlayFade : Component
{
    public UiGroup? group;
    public float fadeSeconds = 0.35f;
    private Tween? fading;

    protected override void WhenEnabled() => Restore();

    public void Restore()
    {
        fading?.Kill();
        fading = null;
        if (group is not null)
        {
            group.Alpha = 1f;
        }
    }

    public void FadeOutAndDeactivate()
    {
        fading?.Kill();
        if (group is null)
        {
            Object.SetActive(false);
            return;
        }

        fading = group.FadeTo(0f, fadeSeconds).RealTime().OnComplete(() => Object.SetActive(false));
    }
}
