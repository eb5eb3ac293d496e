namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// The one banner of the application: requests are counted, and the banner shows while the count is above zero,
/// the device has memory enough and every filter allows it.
/// </summary>
public sealed partial class AdsManager
{
    private bool _isBannerLoaded;
    private int _bannerStack;
    private BannerPosition _bannerPosition = BannerPosition.Top;
    private BannerSize _bannerSize = BannerSize.Standard;
    private bool _isBannerPermittedByMemory;

    public event Action? OnBannerAdShowedEvent;

    public event Action? OnBannerAdHiddenEvent;

    public event Action? OnBannerAdDestroyedEvent;

    public bool IsBannerAdBeingDisplayed { get; private set; }

    /// <summary>Open banner requests; it may go below zero.</summary>
    public int BannerRequests => _bannerStack;

    public BannerPosition CurrentBannerPosition => _bannerPosition;

    public BannerSize CurrentBannerSize => _bannerSize;

    public bool IsBannerPermitted => _isBannerPermittedByMemory && FiltersAllow();

    /// <summary>One more request, at this position and size; another position or size asks for a new banner.</summary>
    public void ShowBanner(BannerPosition position, BannerSize size)
    {
        if (position != _bannerPosition || size != _bannerSize)
        {
            _isBannerLoaded = false;
        }

        _bannerPosition = position;
        _bannerSize = size;
        _bannerStack++;
        RefreshBannerVisibility();
    }

    public void PauseBanner()
    {
        _bannerStack--;
        RefreshBannerVisibility();
    }

    public void ResumeBanner()
    {
        _bannerStack++;
        RefreshBannerVisibility();
    }

    public void DestroyBanner()
    {
        _adProvider.DestroyBanner();
        _isBannerLoaded = false;
    }

    public void SetBannerBackgroundColor(Color color) => _adProvider.SetBannerBackgroundColor(color);

    public void RefreshBannerVisibility()
    {
        // Requests made before the provider is ready are counted and applied by its first refresh.
        if (!IsInitialized)
        {
            return;
        }

        if (_bannerStack > 0 && IsBannerPermitted)
        {
            if (!_isBannerLoaded)
            {
                _adProvider.CreateBanner(_bannerPosition, _bannerSize);
            }

            _adProvider.UnhideBanner();
        }
        else
        {
            _adProvider.HideBanner();
        }
    }

    public Vector2 GetBannerSizeInPixels() => _bannerSize.SizeInPoints(_bannerPosition) * BannerSizeExtensions.PointsToPixels;

    /// <summary>
    /// The screen border the shown banner covers, as insets (left, right, top, bottom) of a rectangle in screen
    /// pixels with its origin at the lower left: "top" lifts the lower edge and "bottom" lowers the upper one.
    /// </summary>
    public BannerInsets? GetBannerScreenRectOffset()
    {
        if (!IsBannerAdBeingDisplayed)
        {
            return null;
        }

        Vector2 size = GetBannerSizeInPixels();
        int w = (int)MathF.Ceiling(size.X);
        int h = (int)MathF.Ceiling(size.Y);
        return _bannerPosition switch
        {
            BannerPosition.Top => new BannerInsets(0, 0, 0, h),
            BannerPosition.Bottom => new BannerInsets(0, 0, h, 0),
            BannerPosition.TopRight => new BannerInsets(0, w, 0, h),
            BannerPosition.TopLeft => new BannerInsets(w, 0, 0, h),
            BannerPosition.BottomRight => new BannerInsets(0, w, h, 0),
            BannerPosition.BottomLeft => new BannerInsets(w, 0, h, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(_bannerPosition)),
        };
    }

    private void OnLowMemory()
    {
        if (DestroyBannerOnLowMemory)
        {
            _adProvider.DestroyBanner();
            _isBannerLoaded = false;
        }
    }

    private void OnBannerAdLoaded() => _isBannerLoaded = true;

    private void OnBannerAdShowed()
    {
        IsBannerAdBeingDisplayed = true;
        OnBannerAdShowedEvent?.Invoke();
    }

    private void OnBannerAdHidden()
    {
        IsBannerAdBeingDisplayed = false;
        OnBannerAdHiddenEvent?.Invoke();
    }

    private void OnBannerAdDestroyed()
    {
        IsBannerAdBeingDisplayed = false;
        OnBannerAdDestroyedEvent?.Invoke();
    }
}

/// <summary>Four whole insets of a screen rectangle in pixels.</summary>
public readonly record struct BannerInsets(int Left, int Right, int Top, int Bottom)
{
    /// <summary>The rectangle (origin at the lower left) with the insets taken off.</summary>
    public UiBox Remove(UiBox rect) =>
        new(rect.X + Left, rect.Y + Top, rect.Width - Left - Right, rect.Height - Top - Bottom);
}
