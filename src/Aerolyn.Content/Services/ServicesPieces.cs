using Aerolyn.Content.Services.Promotion;
using Aerolyn.Content.Ui;
using Aerolyn.Game.Services.Ads;
using Aerolyn.Game.Services.CrossPromo;
using AdInfo = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Content.Services;

/// <summary>The services' pieces that scenes place: the consent step, the title's adverts and panel, billboards.</summary>
public static class ServicesPieces
{
    public const string TitleBanner = "titleBanner";

    // The panel lies over the title's screens and under the platform's own overlay.
    private const int CrossPromoSortOrder = 600;

    /// <summary>
    /// The tracking step and then the consent step; the end of the consent step releases the boot.
    /// </summary>
    public static ConsentFormBehaviour ConsentStep(Action consentFlowEnded)
    {
        ArgumentNullException.ThrowIfNull(consentFlowEnded);
        var obj = new SceneObject("Consent");
        var consent = obj.Add(new ConsentFormBehaviour());
        consent.OnFormDismissed.Wire(consentFlowEnded);
        var tracking = obj.Add(new AppTrackingTransparency());
        tracking.OnTrackingRequestCompleted.Wire(consent.UpdateConsent);
        return consent;
    }

    /// <summary>
    /// The button that opens the privacy choices, in a column of the options; it shows only where a consent form is
    /// available.
    /// </summary>
    public static KitButton PrivacyChoices(Transform column, string text, float width)
    {
        KitButton button = Kit.Button(column, text, ButtonStyle.Secondary, width);
        ConsentFormBehaviour consent = new SceneObject("Privacy choices").Add(new ConsentFormBehaviour());
        consent.OnConsentFormAvailable.Wire(() => button.Object.SetActive(true));
        consent.OnConsentFormUnavailable.Wire(() => button.Object.SetActive(false));
        button.onClick.Wire(consent.ShowPrivacyOptionsForm);
        return button;
    }

    /// <summary>The title's banner, shown while the title stands and given back when it goes, and the coins' advert.</summary>
    public static void TitleAdverts()
    {
        var obj = new SceneObject("Title adverts");
        obj.Add(new AdBehaviour
        {
            ads =
            [
                new AdInfo { adType = AdInfo.AdType.BANNER, adAction = AdInfo.AdAction.SHOW, adName = TitleBanner },
                new AdInfo { adType = AdInfo.AdType.BANNER, adAction = AdInfo.AdAction.HIDE, adName = TitleBanner, executeAtEnd = true },
            ],
        });
        obj.Add(new RewardedADsStarter
        {
            adinfo = Placements.CoinsRewarded,
            waitTime = 0,
        });
    }

    /// <summary>
    /// The map's banner at the top of the screen, and the area that holds the map's controls, which keeps clear of
    /// the banner while it shows.
    /// </summary>
    public static Transform MapBanner(Transform canvas)
    {
        var area = new SceneObject("Banner safe area", canvas);
        area.Add(new UiRect()).Stretch();
        area.Add(new BannerSafeAreaLayoutGroup());
        new SceneObject("Map banner").Add(new ShowBanner { BannerPosition = BannerPosition.Top });
        return area.Transform;
    }

    /// <summary>No banner stands over a screen while its object is active.</summary>
    public static void NoBannerOver(SceneObject screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.Add(new PauseBanner());
    }

    /// <summary>
    /// Opens the about screen with no banner over it: a banner request is held back from its opening to its close,
    /// after which <paramref name="closed"/> runs.
    /// </summary>
    public static Action<Action> AboutWithoutBanner(About about)
    {
        ArgumentNullException.ThrowIfNull(about);
        AdBannerPause pause = new SceneObject("About banner pause", about.Transform).Add(new AdBannerPause { Enabled = false });
        return closed =>
        {
            pause.Enabled = true;
            about.Show(() =>
            {
                pause.Enabled = false;
                closed();
            });
        };
    }

    /// <summary>
    /// The cross-promotion panel and the title's button that opens it, with its badge for a newly featured game; the
    /// button shows once the panel can be offered.
    /// </summary>
    public static CrossPromoController CrossPromo(Transform titleRoot, Vector2 anchor, Vector2 position)
    {
        var panelObj = new SceneObject("CrossPromo");
        DocumentView document = panelObj.Add(new DocumentView { sortOrder = CrossPromoSortOrder });
        document.Enabled = false;
        CrossPromoController controller = panelObj.Add(new CrossPromoController
        {
            CrossPromoConfig = CrossPromoCatalogue.Config(),
            _uiDocument = document,
            _mainScreenTemplate = CrossPromoScreens.MainScreen,
            _appListTemplate = CrossPromoScreens.AppList,
            _appCellTemplate = CrossPromoScreens.AppCell,
        });

        KitButton button = Kit.Button(titleRoot, Localization.GlobalStr("PROMO_MORE_GAMES"), ButtonStyle.Secondary, 0, IconKind.Star);
        button.Rect.Anchor = anchor;
        button.Rect.Pivot = anchor;
        button.Rect.AnchoredPosition = position;
        button.onClick.Wire(controller.OpenPanel);
        UiRect badgeRect = Kit.Element(button.Transform, "New badge", new Vector2(76, 32));
        badgeRect.Anchor = new Vector2(1f, 1f);
        badgeRect.AnchoredPosition = new Vector2(-8, 4);
        badgeRect.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, Color = Theme.Accent, RaycastTarget = false });
        Label text = Kit.Label(badgeRect.Transform, Localization.GlobalStr("MENU_NEW").ToUpperInvariant(), TextStyle.Small, Theme.OnAccent, Alignment.MiddleCenter);
        text.Rect.Stretch();
        // Wide enough for the word in every language.
        badgeRect.SizeDelta = new Vector2(MathF.Max(badgeRect.SizeDelta.X, MathF.Ceiling(text.PreferredWidth) + 24), badgeRect.SizeDelta.Y);
        SceneObject badge = badgeRect.Object;
        badge.SetActive(false);
        controller.OnCrossPromoNotReady.Wire(() => button.Object.SetActive(false));
        controller.OnCrossPromoReady.Wire(() => button.Object.SetActive(true));
        controller.ShowBadgeEvent.Wire(() => badge.SetActive(true));
        controller.HideBadgeEvent.Wire(() => badge.SetActive(false));
        return controller;
    }

    /// <summary>
    /// An advert billboard in a 3D scene: a panel with a frame, whose face shows the first loaded of two in-scene
    /// vendors, the preferred one first.
    /// </summary>
    public static AggregateIntrinsicAdController Billboard(Transform? parent, Vector3 position, Quaternion rotation, Vector2 size)
    {
        var root = new SceneObject("Advert billboard", parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = rotation;
        var frame = new SceneObject("Frame", root.Transform);
        frame.Transform.LocalPosition = new Vector3(0, 0, 0.06f);
        frame.Transform.LocalScale = new Vector3(size.X + 0.3f, size.Y + 0.3f, 0.1f);
        frame.Add(new MeshRenderer { mesh = BillboardMeshes.Quad, materials = [BillboardMeshes.FrameMaterial] });

        AIntrinsicAdController google = Face<GoogleMobileAdsIntrinsicAdController>(root.Transform, "GoogleMobileAds", size, 0f);
        AIntrinsicAdController anzu = Face<AnzuAdController>(root.Transform, "Anzu", size, -0.002f);
        anzu.Object.Add(new AnzuClickable());
        return root.Add(new AggregateIntrinsicAdController { _intrinsicAdControllers = [google, anzu] });
    }

    private static T Face<T>(Transform parent, string vendor, Vector2 size, float depth)
        where T : AIntrinsicAdController, new()
    {
        var face = new SceneObject(vendor + " face", parent);
        face.Transform.LocalPosition = new Vector3(0, 0, depth);
        face.Transform.LocalScale = new Vector3(16f / 9f, 1f, 1f);
        var renderer = face.Add(new MeshRenderer { mesh = BillboardMeshes.Quad, materials = [BillboardMeshes.FaceMaterial()] });
        T surface = face.Add(new T { _targetSize = size, _renderer = renderer });
        SceneAdVendor vendorComponent = face.Add(new SceneAdVendor { vendor = vendor, surfaceRenderer = renderer });
        vendorComponent.onLoaded.Wire(surface.OnAdLoaded.Invoke);
        vendorComponent.onLoadFailed.Wire(surface.OnAdLoadFailed.Invoke);
        return surface;
    }
}
