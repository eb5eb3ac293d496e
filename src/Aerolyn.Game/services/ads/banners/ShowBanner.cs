namespace Aerolyn.Game.Services.Ads;

/// <summary>Holds one banner request at its position and size while enabled; buttons and event lists move it.</summary>
public sealed class ShowBanner : Component
{
    public BannerPosition BannerPosition = BannerPosition.Top;
    public BannerSize BannerSize = BannerSize.Smart;
    public Color BannerBackgroundColor = Color.Clear;

    public void Show() => Enabled = true;

    public void Hide() => Enabled = false;

    /// <summary>Moves the request: one given back, one made at the new place; the count stays as it was.</summary>
    public void UpdateBannerPosition(BannerPosition position)
    {
        if (position == BannerPosition || AdsManager.Instance is not { } ads)
        {
            return;
        }

        BannerPosition = position;
        ads.PauseBanner();
        ads.ShowBanner(BannerPosition, BannerSize);
    }

    public void UpdateBannerPosition(int position) => UpdateBannerPosition((BannerPosition)position);

    public void UpdateBannerPosition(bool bottom) => UpdateBannerPosition(bottom ? BannerPosition.Bottom : BannerPosition.Top);

    protected override void WhenEnabled()
    {
        if (AdsManager.Instance is { } ads)
        {
            ads.ShowBanner(BannerPosition, BannerSize);
            ads.Provider.SetBannerBackgroundColor(BannerBackgroundColor);
        }
    }

    // While quitting the front end may be gone already, and none is made then.
    protected override void WhenDisabled() => AdsManager.Instance?.PauseBanner();
}
