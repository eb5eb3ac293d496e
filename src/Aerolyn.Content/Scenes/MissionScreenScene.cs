using Aerolyn.Content.Frontend;
using Aerolyn.Content.Frontend.Catalogue;
using Aerolyn.Content.Ui;
using static Aerolyn.Content.Frontend.FrontTexts;

namespace Aerolyn.Content.Scenes;

/// <summary>
/// The map: the campaigns of the chosen mode as cards, then the campaign's missions as a carousel of cards under a
/// turning globe on which each mission has its spot. Focusing a card turns the globe to its spot; choosing an open
/// card goes to the hangar.
/// </summary>
public static class MissionScreenScene
{
    public const string Name = TitleScreen.MissionScene;

    private const float GlobeDistance = 4.4f;

    // Over the cards the globe sits left of the middle and a little high; the globe view, which brings each spot to
    // the middle of the screen, looks at it straight.
    private static readonly Vector3 MapCameraAt = new(1.15f, -0.35f, -GlobeDistance);
    private static readonly Vector3 GlobeViewCameraAt = new(0f, 0f, -GlobeDistance);
    private const float CarouselHeight = 380f;

    // The row of mission pins under the cards, in points.
    private const float PinSize = 14f;
    private const float PinRowWidth = 800f;
    private const float PinRowFromBottom = 8f;

    // The drag hint beside the mission cards: how many visits it is shown on at most, and where it stands.
    private const string DragHintKey = "map_drag_hint";
    private const int DragHintVisits = 3;
    private const float DragHintWidth = 760f;
    private const float DragHintInset = 60f;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Director.Register(Name, Build);
    }

    public static void Build()
    {
        SceneKit.Services();
        (RotateDragSphere earth, Transform lookAt) = Globe();
        var navigation = new SceneObject("Navigation").Add(new SceneNavigation());

        Canvas canvas = Kit.Screen("Map");
        canvas.Rect.Stretch();
        canvas.Object.Add(new MissionMapNavigation());
        Transform root = Services.ServicesPieces.MapBanner(canvas.Transform);
        KitButton back = TopBar(root, out KitButton globeView);
        Wallet(root);

        (UIListHorizontalLayout campaignList, SceneObject campaignPanel) = CampaignList(root);
        (UIListHorizontalLayout missionList, ScrollSnap snap, SceneObject carousel, SceneObject rentalNote) = MissionCarousel(root);
        // The way back stays bright above the campaign cards' shade.
        back.Transform.SetSiblingIndex(root.Children.Count - 1);

        var selector = new CampaignSelector { layout = campaignList };
        var menu = new SelectMissionMenu { layout = missionList, earth = earth, lookAt = lookAt, Enabled = false };
        var router = new SelectMissionSelector();
        var legacy = new SelectMission { earth = earth, parent = earth.childObj, lookAt = lookAt, campaignSelector = selector, Enabled = false };

        selector.onShow.Wire(() => campaignPanel.SetActive(true));
        selector.onHide.Wire(() => campaignPanel.SetActive(false));
        selector.onSelectd.Wire(router.CampaignSelected);
        selector.onBack.Wire(navigation.GoToTitle);
        campaignList.onSelectionChanged.Wire(selector.FocusedOnIndex);

        router.onCarouselSelected.Wire(menu.CampaignSelected);
        // The globe view reads the back key itself: the campaigns and the carousel leave the back-button stack while
        // it shows, or one press would also open the campaign list.
        router.onLegacySetup.Wire(() =>
        {
            menu.Hide();
            menu.Enabled = false;
            selector.Enabled = false;
            legacy.Enabled = true;
            lookAt.Position = GlobeViewCameraAt;
        });
        router.onLegacySelected.Wire(legacy.CampaignSelected);
        router.onBack.Wire(navigation.GoToTitle);

        menu.onShow.Wire(() =>
        {
            menu.Enabled = true;
            carousel.SetActive(true);
            globeView.Object.SetActive(true);
        });
        menu.onHide.Wire(() =>
        {
            menu.Enabled = false;
            carousel.SetActive(false);
            globeView.Object.SetActive(false);
        });
        menu.onBack.Wire(selector.BackToCampaign);
        menu.onLoading.Wire(() => selector.Enabled = false);
        menu.onShowRental.Wire(() => rentalNote.SetActive(true));
        menu.onHideRental.Wire(() => rentalNote.SetActive(false));
        missionList.onSelectionChanged.Wire(menu.FocusedOnIndex);
        missionList.onSnapTo.Wire(snap.SnapToIndex);
        snap.onRelease.Wire(missionList.OnExternalFocus);
        snap.onDragFocus.Wire(missionList.OnExternalFocus);

        legacy.onBack.Wire(() =>
        {
            lookAt.Position = MapCameraAt;
            legacy.Enabled = false;
            selector.Enabled = true;
            router.Reload();
        });
        globeView.onClick.Wire(() =>
        {
            if (router.selectedCampaign is { } campaign)
            {
                router.CampaignSelectedLegacy(campaign);
            }
        });

        new SceneObject("SelectMissionMenu").Add(menu);
        new SceneObject("SelectMission").Add(legacy);
        new SceneObject("SelectMissionSelector").Add(router);
        var selectorObj = new SceneObject("CampaignSelector");
        selectorObj.Add(selector);

        // The selector's debug object is for authoring only and hides itself at once.
        var debug = new SceneObject("CampaignSelectorDebug", selectorObj.Transform);
        debug.Add(new CampaignSelectorDebug());
        debug.Add(new HideWhenNotInEditor());
        back.onClick.Wire(() => BackFrom(selector, menu, legacy));
        new SceneObject("ColorFromGameMode").Add(new ColorFromGameMode());
    }

    /// <summary>The on-screen back button does what the back key does on the screen shown.</summary>
    private static void BackFrom(CampaignSelector selector, SelectMissionMenu menu, SelectMission legacy)
    {
        if (legacy.Enabled)
        {
            legacy.Back();
        }
        else if (menu.Enabled)
        {
            menu.HandleBackButton();
        }
        else
        {
            selector.HandleBackButton();
        }
    }

    private static (RotateDragSphere Earth, Transform LookAt) Globe()
    {
        RenderSettings s = RenderSettings.Current;
        s.Fog = false;
        s.SetLight(new Color(0.16f, 0.18f, 0.24f), new Color(0.1f, 0.12f, 0.18f), new Color(0.03f, 0.03f, 0.04f));
        new SceneObject("Directional light").Add(new Light { intensity = 1.25f, color = new Color(1f, 0.96f, 0.9f) })
            .Transform.EulerAngles = new Vector3(20f, -35f, 0f);

        var cameraObj = new SceneObject("Main Camera") { Tag = MainCamera.Tag };
        cameraObj.Transform.Position = MapCameraAt;
        cameraObj.Add(new Camera
        {
            fieldOfView = 38f, nearClip = 0.05f, farClip = 100f, clearMode = ClearMode.SolidColor,
            backgroundColor = new Color(0.012f, 0.02f, 0.04f),
        });

        var globe = new SceneObject("Globe");
        var pitch = new SceneObject("Pitch", globe.Transform);
        var spin = new SceneObject("Spin", pitch.Transform);
        GlobeModel.Build(spin.Transform);
        RotateDragSphere earth = globe.Add(new RotateDragSphere { childObj = spin.Transform, rotSpeed = 0.25f, inertia = 2.5f, centerSpeed = 0.9f });
        return (earth, cameraObj.Transform);
    }

    private static KitButton TopBar(Transform root, out KitButton globeView)
    {
        KitButton back = Kit.Button(root, T("MENU_BACK"), ButtonStyle.Ghost, 0, IconKind.ChevronLeft);
        back.Rect.At(new Vector2(0, 1), new Vector2(40, -36), new Vector2(0, 1));
        Label title = Kit.Label(root, ModeTitle(), TextStyle.Title, Theme.Text);
        title.Rect.SizeDelta = new Vector2(900, 70);
        title.Rect.At(new Vector2(0, 1), new Vector2(60, -120), new Vector2(0, 1));
        globeView = Kit.Button(root, T("MAP_GLOBE_VIEW"), ButtonStyle.Secondary, 0, IconKind.Target);
        globeView.Rect.At(new Vector2(1, 1), new Vector2(-40, -36), new Vector2(1, 1));
        globeView.Object.SetActive(false);
        return back;
    }

    /// <summary>
    /// The money and coins under the globe-view button: coin missions are rented here, and a card the coins do not
    /// cover opens the coin offer through this counter.
    /// </summary>
    private static void Wallet(Transform root)
    {
        WalletRow.Parts wallet = WalletRow.Build(root, Alignment.MiddleRight);
        wallet.Row.Get<UiRect>()!.At(new Vector2(1, 1), new Vector2(-40, -120), new Vector2(1, 1));
        WalletRow.Hold(wallet.Coins);
    }

    private static string ModeTitle() => StateKeeper.Instance.GameMode switch
    {
        GameMode.SURVIVAL => T("MENU_SURVIVAL"),
        GameMode.FREE_FLIGHT => T("MENU_FREEFLIGHT"),
        GameMode.LANDING => T("MENU_LANDING"),
        _ => T("MENU_CAMPAIGN"),
    };

    private static (UIListHorizontalLayout, SceneObject) CampaignList(Transform root)
    {
        UiRect panel = Kit.Element(root, "Campaigns", Vector2.Zero);
        panel.Stretch();
        panel.Object.Add(new Image { Color = new Color(0.01f, 0.015f, 0.03f, 0.72f) });
        Label heading = Kit.Label(panel.Transform, T("MAP_CHOOSE_CAMPAIGN"), TextStyle.Heading, Theme.TextDim, Alignment.MiddleCenter);
        heading.Rect.SizeDelta = new Vector2(1200, 50);
        heading.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 300));
        (ScrollView view, UiRect content) = ListView(panel.Transform, "Campaign List", new Vector2(1760, 460));
        // The focused campaign comes to the middle, whatever the number of campaigns.
        var list = view.Object.Add(new UIListHorizontalLayout
        {
            itemTemplate = MissionCards.Campaign(), parentTransf = content, snapOnSelect = true, snapOnMiddle = true,
            resizeContentOnSetup = false, scrollrect = (KVTScrollRect)view,
        });
        panel.Object.SetActive(false);
        return (list, panel.Object);
    }

    private static (UIListHorizontalLayout, ScrollSnap, SceneObject, SceneObject) MissionCarousel(Transform root)
    {
        UiRect band = Kit.Element(root, "Carousel", new Vector2(0, CarouselHeight + 60));
        band.AnchorMin = Vector2.Zero;
        band.AnchorMax = new Vector2(1, 0);
        band.Pivot = new Vector2(0.5f, 0);
        band.OffsetMinMax(Vector2.Zero, new Vector2(0, CarouselHeight + 60));
        band.Object.Add(new Image { Sprite = Theme.Sprites.Sheen, Kind = ImageKind.Sliced, Color = new Color(0.01f, 0.015f, 0.03f, 0.6f), RaycastTarget = false });

        Vector2 cell = MissionCards.MissionSize + new Vector2(Theme.SpaceXl, 0);
        UiRect viewRect = Kit.Element(band.Transform, "Mission View", new Vector2(cell.X * 1.5f, CarouselHeight)).At(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The view catches the drags between the cards too, and draws nothing.
        viewRect.Object.Add(new EmptyGraphic());
        UiRect content = Kit.Element(viewRect.Transform, "Content", new Vector2(0, CarouselHeight));
        content.AnchorMin = new Vector2(0, 0.5f);
        content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        content.Object.Add(new GridLayout { CellSize = cell, Constraint = GridConstraint.FixedRowCount, ConstraintCount = 1, ChildAlignment = Alignment.MiddleLeft });
        var scroll = viewRect.Object.Add(new KVTScrollRect
        {
            Content = content, Horizontal = true, Vertical = false, MovementType = ScrollMovement.Unrestricted, ScrollSensitivity = 0f,
        });
        ScrollSnap snap = viewRect.Object.Add(new ScrollSnap { snapToMiddle = true, changeFocusOnDrag = true, scrollRect = scroll });
        var list = viewRect.Object.Add(new UIListHorizontalLayout
        {
            itemTemplate = MissionCards.Mission(SpotBadges()), parentTransf = content, useExternalSnap = true, scrollrect = scroll,
        });
        list.onResize.Wire(snap.Resize);
        list.onShow.Wire(snap.Resize);
        DragHint(band.Transform, viewRect.Object);
        MissionPins(band.Transform, list);

        Label rental = Kit.Label(band.Transform, T("MAP_RENTAL_NOTE"), TextStyle.Caption, Theme.Accent, Alignment.MiddleCenter);
        rental.Rect.SizeDelta = new Vector2(1200, 36);
        rental.Rect.At(new Vector2(0.5f, 1), new Vector2(0, 6), new Vector2(0.5f, 0));
        rental.Object.SetActive(false);
        band.Object.SetActive(false);
        return (list, snap, band.Object, rental.Object);
    }

    /// <summary>Under the cards, a pin for each mission of the campaign, the focused one lit.</summary>
    private static void MissionPins(Transform band, UIListHorizontalLayout list)
    {
        UiRect row = Kit.Element(band, "Mission Pins", new Vector2(PinRowWidth, PinSize)).At(new Vector2(0.5f, 0), new Vector2(0, PinRowFromBottom), new Vector2(0.5f, 0));
        row.Object.Add(new RowLayout { Spacing = PinSize, ExpandChildWidth = false, ExpandChildHeight = false, ChildAlignment = Alignment.MiddleCenter });
        PageMarker pins = row.Object.Add(new PageMarker { pagePinPref = Pin() });
        list.onShow.Wire(() =>
        {
            pins.Setup(list.dataList.Count);
            pins.SetPage(list.SeletedIndex);
        });
        list.onSelectionChanged.Wire(pins.SetPage);
    }

    private static Template Pin() => new("Mission Pin", () =>
    {
        var pin = new SceneObject("Pin");
        pin.Add(new UiRect()).SizeDelta = new Vector2(PinSize, PinSize);
        pin.Add(new LayoutElement { PreferredWidth = PinSize, PreferredHeight = PinSize });
        pin.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = PinSize / 32f, Color = Theme.TextDim.WithAlpha(0.45f), RaycastTarget = false });
        UiRect lit = Kit.Element(pin.Transform, "Lit", Vector2.Zero);
        lit.Stretch();
        Image on = lit.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = PinSize / 32f, Color = Theme.Accent, RaycastTarget = false });
        pin.Add(new Toggle { CheckGraphic = on, Interactable = false });
        return pin;
    });

    /// <summary>
    /// Over the cards, for a new player's first few visits, a line that says they are dragged; the first drag
    /// puts it away for good.
    /// </summary>
    private static void DragHint(Transform band, SceneObject cards)
    {
        // Above the band's left end, clear of the cards, which slide under the whole band.
        Label hint = Kit.Label(band, T("MAP_DRAG_HINT"), TextStyle.Caption, Theme.Text, Alignment.MiddleLeft);
        hint.Rect.SizeDelta = new Vector2(DragHintWidth, 40);
        hint.Rect.At(new Vector2(0, 1), new Vector2(DragHintInset, 6), new Vector2(0, 0));
        KeepActiveState kept = hint.Object.Add(new KeepActiveState { prefsKey = DragHintKey + "_hidden" });
        hint.Object.Add(new StateAsCounter { prefsKey = DragHintKey + "_shown", counter = DragHintVisits, isActiveCounterReach = false });
        OnBeginDragEvent drag = cards.Add(new OnBeginDragEvent());
        drag.onBeginDrag.Wire(() =>
        {
            if (hint.Object.ActiveSelf)
            {
                hint.Object.SetActive(false);
                kept.SaveState();
            }
        });
    }

    /// <summary>A masked horizontal list whose cards lie edge to edge, each in a slot of its own width.</summary>
    private static (ScrollView, UiRect) ListView(Transform parent, string name, Vector2 size)
    {
        UiRect rect = Kit.Element(parent, name, size).At(new Vector2(0.5f, 0.5f), new Vector2(0, -40));
        rect.Object.Add(new Image { Color = new Color(1, 1, 1, 0.001f) });
        rect.Object.Add(new Mask { ShowGraphic = false });
        UiRect content = Kit.Element(rect.Transform, "Content", Vector2.Zero);
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.Object.Add(new RowLayout { Spacing = 0, ExpandChildWidth = false, ExpandChildHeight = false, ChildAlignment = Alignment.MiddleCenter });
        content.Object.Add(new FitToContent { Horizontal = FitMode.PreferredSize });
        // The list's own snap holds the content; bounds that pulled it back would fight it at the ends.
        var view = rect.Object.Add(new KVTScrollRect { Content = content, Horizontal = true, Vertical = false, MovementType = ScrollMovement.Unrestricted });
        return (view, content);
    }

    private static Sprite?[] SpotBadges()
    {
        var sprites = new Sprite?[5];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = SpotTemplates.BadgeSprite(i);
        }

        return sprites;
    }
}
