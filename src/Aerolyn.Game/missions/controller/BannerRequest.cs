using Aerolyn.Game.Services.AD;

namespace Aerolyn.Game.Missions;

/// <summary>
/// One banner the mission controller may ask for. It is given back only when this request showed it, so that the
/// ad service's count of banner requests never sinks below what others hold.
/// </summary>
public sealed class BannerRequest
{
    private bool shown;

    public bool IsShown => shown;

    public void Show(AdInfo banner)
    {
        if (shown || AdmobManager.Instance is not { } ads)
        {
            return;
        }

        ads.Show(banner, null);
        shown = true;
    }

    public void Hide(AdInfo banner)
    {
        if (!shown)
        {
            return;
        }

        AdmobManager.Instance?.Hide(banner);
        shown = false;
    }
}
