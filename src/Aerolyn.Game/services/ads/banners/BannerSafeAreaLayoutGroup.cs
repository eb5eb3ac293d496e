namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// Keeps interface content clear of the shown banner: the safe-area layout of its object is given the screen's
/// safe area with the banner's insets taken off, again whenever the banner shows or hides.
/// </summary>
public sealed class BannerSafeAreaLayoutGroup : Component
{
    private SafeAreaLayout? safeArea;
    private AdsManager? subscribed;

    protected override void WhenCreated() => safeArea = Object.Get<SafeAreaLayout>() ?? Object.Add(new SafeAreaLayout());

    protected override void WhenEnabled()
    {
        if (AdsManager.Instance is { } ads)
        {
            ads.OnBannerAdShowedEvent += MarkForRebuild;
            ads.OnBannerAdHiddenEvent += MarkForRebuild;
            subscribed = ads;
        }

        MarkForRebuild();
    }

    protected override void WhenDisabled()
    {
        // While quitting the front end may be gone already.
        if (subscribed is { IsAlive: true } ads)
        {
            ads.OnBannerAdShowedEvent -= MarkForRebuild;
            ads.OnBannerAdHiddenEvent -= MarkForRebuild;
        }

        subscribed = null;
    }

    /// <summary>The safe area in canvas units (origin at the lower left), less the banner while one is shown.</summary>
    public UiBox GetSafeArea()
    {
        Rect safe = Screen.SafeArea;
        var area = new UiBox(safe.X, Screen.Height - safe.Bottom, safe.Width, safe.Height);
        if (AdsManager.InstanceExists && AdsManager.Instance is { IsBannerAdBeingDisplayed: true } ads &&
            ads.GetBannerScreenRectOffset() is { } insets)
        {
            area = insets.Remove(area);
        }

        return area;
    }

    private void MarkForRebuild()
    {
        if (safeArea is not null)
        {
            safeArea.AreaOverride = GetSafeArea();
            safeArea.MarkForRebuild();
        }
    }
}
