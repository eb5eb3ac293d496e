using AdInfo = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Game.Services;

/// <summary>Stores the scene's rewarded placement for the coin widgets, after a wait in game time.</summary>
public sealed class RewardedADsStarter : Component
{
    public AdInfo adinfo = new() { adType = AdInfo.AdType.REWARDED_VIDEO };
    public float waitTime;

    protected override void WhenStarted() => Run(Setup());

    private IEnumerable<Wait> Setup()
    {
        yield return Wait.Seconds(waitTime);
        RewardedADsManager.Instance.adinfo = adinfo;
        RewardedADsManager.Instance.Load();
    }
}
