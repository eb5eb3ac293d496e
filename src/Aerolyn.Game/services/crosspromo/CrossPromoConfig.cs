namespace Aerolyn.Game.Services.CrossPromo;

/// <summary>The cross-promotion catalogue, as the remote value "CrossPromoConfig" or as authored.</summary>
public sealed class CrossPromoConfig
{
    public List<CrossPromoInfo> AppInfos = [];
    public List<string> MainAppIds = [];
    public bool RandomizeMainApp;

    /// <summary>The first listed app that is in the catalogue and not installed; reading it may shuffle the list.</summary>
    public CrossPromoInfo? MainApp
    {
        get
        {
            if (MainAppIds is not { Count: > 0 })
            {
                return null;
            }

            if (RandomizeMainApp)
            {
                MainAppIds.Shuffle(0, -1);
            }

            foreach (string id in MainAppIds)
            {
                CrossPromoInfo? info = AppInfos?.Find(a => a.Id == id);
                if (info is not null && !info.IsAppInstalled)
                {
                    return info;
                }
            }

            return null;
        }
    }
}
