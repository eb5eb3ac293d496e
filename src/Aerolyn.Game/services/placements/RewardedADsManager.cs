using AdInfo = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Game.Services;

/// <summary>Shows the rewarded placement and pays one golden coin for every reward.</summary>
public sealed class RewardedADsManager : ASingleton<RewardedADsManager>
{
    public const int CoinsPerReward = 1;

    public AdInfo? adinfo;

    /// <summary>Raised with the amount after each paid reward; the coin counters listen while enabled.</summary>
    public event Action<int>? OnGotReward;

    public void Setup(AdInfo info) => adinfo = info;

    public void Load() => AdmobManager.EnsureInstanceExists();

    public void Show()
    {
        if (adinfo is not null)
        {
            AdmobManager.Instance?.Show(adinfo, OnReward);
        }
    }

    public bool IsLoaded() => adinfo is not null && AdmobManager.Instance is { } ads && ads.IsAdAvailable(adinfo);

    public void OnReward()
    {
        AerolynIAP.Instance.GiveCoins(CoinsPerReward);
        OnGotReward?.Invoke(CoinsPerReward);
    }
}
