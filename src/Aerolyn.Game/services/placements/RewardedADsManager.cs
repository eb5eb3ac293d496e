using AdInfo = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Game.Services;

/// <summary>Shows the coin widgets' rewarded placement and pays one golden coin for every reward.</summary>
public sealed class RewardedADsManager : ASingleton<RewardedADsManager>
{
    public const int CoinsPerReward = 1;

    public AdInfo? adinfo;

    /// <summary>Raised with the amount after each paid reward; the coin counters listen while enabled.</summary>
    public event Action<int>? OnGotReward;

    public void Setup(AdInfo info) => adinfo = info;

    /// <summary>Makes sure the placement service exists; the ad library loads by itself.</summary>
    public void Load() => AdmobManager.EnsureInstanceExists();

    /// <summary>Shows the placement; before any placement was stored there is nothing to show.</summary>
    public void Show()
    {
        if (adinfo is not null)
        {
            AdmobManager.Instance?.Show(adinfo, OnReward);
        }
    }

    /// <summary>Whether the placement can be shown now; false before any placement was stored.</summary>
    public bool IsLoaded() => adinfo is not null && AdmobManager.Instance is { } ads && ads.IsAdAvailable(adinfo);

    /// <summary>One coin into the wallet (which saves), then the news.</summary>
    public void OnReward()
    {
        AerolynIAP.Instance.GiveCoins(CoinsPerReward);
        OnGotReward?.Invoke(CoinsPerReward);
    }
}
