namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// A picture surface in the scene or the interface on which an in-scene ad vendor draws adverts. It stays invisible
/// until the vendor reports a loaded advert, fits itself into its target size keeping its proportions, shows,
/// reports the ad events, and hides when the vendor fails or when remote configuration turns in-scene adverts or
/// this vendor off.
/// </summary>
public abstract class AIntrinsicAdController : Component
{
    /// <summary>Two scales closer than this (squared distance) count as the same, as the engine's vector equality.</summary>
    private const float ScaleEqualitySquared = 9.9999994e-11f;

    public bool _autoShowOnLoaded = true;
    public Vector2 _targetSize;
    public readonly EventList OnAdLoaded = new();
    public readonly EventList<string> OnAdLoadFailed = new();
    public readonly EventList OnHide = new();
    public readonly EventList OnShow = new();
    public Graphic? _graphic;
    public Renderer? _renderer;
    protected bool _forceHide;

    public abstract string ProviderName { get; }

    public virtual string? PlacementName => null;

    public virtual string? AdUnitId => null;

    public bool IsLoaded { get; protected set; }

    public bool AutoShowOnLoaded
    {
        get => _autoShowOnLoaded;
        set => _autoShowOnLoaded = value;
    }

    public Vector2 TargetSize
    {
        get => _targetSize;
        set => _targetSize = value;
    }

    /// <summary>The surface's enabled flag: the graphic's, else the renderer's, else false.</summary>
    public bool IsShown => Graphic is { } graphic ? graphic.Enabled : Renderer is { } renderer && renderer.Enabled;

    private Graphic? Graphic => _graphic ??= Get<Graphic>();

    private Renderer? Renderer => _renderer ??= Get<Renderer>();

    protected override void WhenCreated() => CreationStepAsync().Forget();

    public virtual void Show()
    {
        if (_forceHide || IsShown || !TrySetVisible(true))
        {
            return;
        }

        OnShow.Invoke();
        AdsManager.LogAdOpenedToAnalytics(GetAdInfo());
    }

    public virtual void Hide()
    {
        if (IsShown && TrySetVisible(false))
        {
            OnHide.Invoke();
            AdsManager.LogAdClosedToAnalytics(GetAdInfo());
        }
    }

    public void ForceHide(bool hide)
    {
        _forceHide = hide;
        if (hide)
        {
            Hide();
        }
    }

    /// <summary>An aggregate decides what is shown.</summary>
    public virtual void MarkAsBeingControlled() => _autoShowOnLoaded = false;

    public bool TrySetVisible(bool visible)
    {
        if (Graphic is { } graphic)
        {
            graphic.Enabled = visible;
            return true;
        }

        if (Renderer is { } renderer)
        {
            renderer.Enabled = visible;
            return true;
        }

        return false;
    }

    public virtual AdInfo GetAdInfo() => new(ProviderName, "intrinsic")
    {
        AdUnit = AdUnitId,
        Placement = PlacementName,
        NetworkName = ProviderName,
    };

    /// <summary>
    /// Waits, inactive, for the ad front end; then either turns itself off for good (remote switches) or arms:
    /// invisible and listening to its vendor.
    /// </summary>
    protected virtual async Task CreationStepAsync()
    {
        if (AdsManager.Instance is not { } ads)
        {
            return;
        }

        if (!ads.IsInitialized)
        {
            Object.SetActive(false);
            try
            {
                await ads.WaitUntilInitialized(DestroyToken);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            Object.SetActive(true);
        }

        if (!AdsManager.IsIntrinsicAdsEnabled)
        {
            _forceHide = true;
            Object.SetActive(false);
            return;
        }

        List<string>? allowed = AdsManager.IntrinsicAdProvidersList;
        bool allowedHere = allowed is null || allowed.Exists(p => string.Equals(p, ProviderName, StringComparison.OrdinalIgnoreCase));
        _forceHide = !allowedHere;
        if (!allowedHere)
        {
            Object.SetActive(false);
            return;
        }

        TrySetVisible(false);
        // Wired ahead of every run-time listener, so an aggregate that subscribed earlier (while this surface
        // waited) still sees this surface's new state when it refreshes.
        OnAdLoaded.Wire(HandleAdLoaded);
        OnAdLoadFailed.Wire(HandleAdLoadFailed);
    }

    private void HandleAdLoaded()
    {
        IsLoaded = true;
        AdsManager.LogAdLoadedToAnalytics(GetAdInfo(), 0);
        if (_targetSize.X != 0 && _targetSize.Y != 0)
        {
            Vector3 scale = Transform.LocalScale;
            float ratio = scale.X / scale.Y;
            Vector3 fitted = ratio > _targetSize.X / _targetSize.Y
                ? new Vector3(_targetSize.X, _targetSize.X / ratio, scale.Z)
                : new Vector3(_targetSize.Y * ratio, _targetSize.Y, scale.Z);
            if (Vector3.DistanceSquared(fitted, scale) >= ScaleEqualitySquared)
            {
                Transform.LocalScale = fitted;
            }
        }

        if (_autoShowOnLoaded)
        {
            Show();
        }
    }

    private void HandleAdLoadFailed(string error)
    {
        IsLoaded = false;
        AdsManager.LogAdLoadFailedToAnalytics(ProviderName, "intrinsic", error, AdUnitId);
        Hide();
    }
}
