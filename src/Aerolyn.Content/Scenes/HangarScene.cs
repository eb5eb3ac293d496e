using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Interiors;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Frontend;
using Aerolyn.Content.Frontend.Hangar;
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Scenes;

/// <summary>
/// The hangar: the briefing room first, then the lit hall with the chosen airplane on its lift, the airplane store
/// with the row of every airplane, the ammunition store and the take-off out through the doors.
/// </summary>
public static class HangarScene
{
    public const string Name = SelectMissionMenu.HangarScene;

    // The sprite layer draws on a layer of its own, which the hall's cameras leave out.
    private const int SpriteLayer = 16;
    private const int SpriteLayerDepth = 50;

    // The side of the square inside a circle, as a share of the circle's width.
    private const float IconTextFill = 0.72f;

    private static readonly Vector3 BillboardAt = new(-21.3f, 7.5f, 9f);

    // The middle of the airplane on the lift, a little above the deck.
    private static readonly Vector3 LiftMiddle = new(0f, 2f, 0f);

    // How far left of the store's eye the hangar camera stands, in metres: about a sixth of the screen at the lift.
    private const float ViewShift = 3.5f;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        HangarAtlases.Register();
        world.Director.Register(Name, Build);
    }

    public static void Build()
    {
        FadeInOut fade = SceneKit.Services();
        WeaponList.Place();
        var catalogue = new SceneObject("PlaneManager").Add(new PlaneManager { AirplanePackData = Catalogue.Pack() });
        new SceneObject("MissionManager").Add(new MissionManager());
        HangarHall.Parts hall = HangarHall.Build();
        // An advert billboard on the west wall, beyond the briefing room's door, in the store camera's view.
        Services.ServicesPieces.Billboard(null, BillboardAt, Rotations.Euler(0f, -90f, 0f), new Vector2(9f, 5f));

        // The main camera starts near where the briefing's fly-out ends, moved to its left, and turns about a point left
        // of the lift's middle: the airplane then stands right of the stats panel.
        Vector3 aside = -Vector3.Transform(Vector3.UnitX, HangarInterior.StoreRotation) * ViewShift;
        var cameraObj = new SceneObject("Main Camera") { Tag = MainCamera.Tag };
        cameraObj.Transform.SetPositionAndRotation(HangarInterior.StoreEye + aside, HangarInterior.StoreRotation);
        cameraObj.Add(new Camera { fieldOfView = 48f, nearClip = 0.1f, farClip = 3000f, clearMode = ClearMode.Sky, layerMask = ~(1 << SpriteLayer) });
        // The in-scene advert vendors measure the billboard through this camera.
        cameraObj.Add(new Aerolyn.Game.Services.Ads.IntrinsicAdsCamera());
        var target = new SceneObject("Orbit Target");
        float orbitDistance = Vector3.Distance(HangarInterior.StoreEye, LiftMiddle);
        target.Transform.Position = LiftMiddle + aside;
        MouseOrbitImproved orbit = cameraObj.Add(new MouseOrbitImproved
        {
            target = target.Transform, distance = orbitDistance, distanceMin = 13f, distanceMax = 21f, xSpeed = 60f, ySpeed = 50f,
            yMinLimit = 2f, yMaxLimit = 38f, xAutoSpeed = 0.015f, useLimitArea = true, limitAreaProp = new Rect(30, 10, 45, 62),
        });
        CamLookAt camLook = cameraObj.Add(new CamLookAt { target = hall.PlaneSpot, Enabled = false });

        (SceneObject briefingCamera, ClipPlayer briefingClips, FollowTargetLerp follow, MouseOrbitImproved look) = BriefingCamera(hall.Root, hall.ScreenCentre);
        SpriteRoot(out UISpriteLayer icons, out UISpriteLayer text, out UISpriteLayer marks);

        Canvas canvas = Kit.Screen("Hangar");
        canvas.Rect.Stretch();
        Transform root = canvas.Transform;
        HangarPanels.Briefing briefing = HangarPanels.BriefingCanvas(root);
        HangarPanels.Store store = HangarPanels.StoreCanvas(root);
        HangarPanels.Weapons weapons = HangarPanels.WeaponsCanvas(root, WeaponManager.Instance?.weapons.Length ?? 5);
        (SceneObject noAmmo, KitButton confirm, KitButton cancel) = HangarPanels.NoAmmo(root);
        (SceneObject view360, KitButton close360) = HangarPanels.View360(root, store.Stats);
        NewContentWindow locked = HangarPanels.LockedWindow(root);
        UiRect labels = Kit.Element(root, "Row Labels", Vector2.Zero);

        var briefingScreen = new BriefingScreen
        {
            cameraObj = briefingCamera, cameraAnim = briefingClips, followTgt = follow, camLook = look, projectorGroup = hall.ProjectorGroup,
            projectorMaterial = hall.Projector, canvas = briefing.Canvas, briefMsg = briefing.Message, _backButton = briefing.BackButton,
            timeToTurnOn = 0.6f, msgInterval = 1.6f, typingInterval = 0.02f, fade = fade,
        };
        briefing.Back.onClick.Wire(briefingScreen.Back);
        briefing.Skip.onClick.Wire(briefingScreen.SkipAll);

        var airplaneStore = new AirplaneStore
        {
            hangarObj = hall.Lift, planeSpot = hall.PlaneStand, mainCanvas = store.Canvas, selectRentBuyButton = store.Action,
            planeLockedWindow = locked, statsPanel = store.Stats, _coinsManager = store.Coins, _moneyUi = store.Money,
        };
        store.Action.OnSelected.Wire(airplaneStore.Selected);
        store.Action.OnRent.Wire(airplaneStore.CheckRent);
        store.Action.OnBuy.Wire(airplaneStore.CheckBuy);
        store.Briefing.onClick.Wire(airplaneStore.ShowMissionBriefing);

        var weaponsStore = new WeaponsStore
        {
            autoBuyAmmount = [1, 1, 1, 1, 2], _weaponPanel = weapons.Panel, _weaponSlotsGroup = weapons.Slots, canvas = weapons.Canvas,
            coinsManagerInstance = weapons.Coins, _moneyUi = weapons.Money, _boostWeaponsPriceText = weapons.BoostPrice,
            _boostWeaponsToggle = weapons.Boost, _boostWeaponsToggleIcon = weapons.BoostIcon, costBoostWeapons = 1,
        };
        weapons.Boost.onValueChanged.Wire(weaponsStore.TryBoostWeapons);
        weaponsStore.onHide.Wire(() => weapons.Canvas.SetActive(false));
        weapons.Back.onClick.Wire(weaponsStore.Back);

        var list = new AirplaneMenuSelection
        {
            airplaneIcons = icons, textToolkit = text, hangarIcons = marks, openStoreButton = store.OpenStoreArea,
            _missionTextTemplate = MissionLabel(labels), _uguiViewport = labels,
            firstGenCol = new Color(1f, 0.82f, 0.3f), secondGenCol = Color.White, thirdGenCol = new Color(0.55f, 0.85f, 1f),
            forbiddenColor = Theme.Danger, buttonHeightProp = 0.15f, animationTime = 0.18f, horizontalLayoutPos = new Rect(0, 75, 100, 25),
        };

        var hangar = new Hangar
        {
            orbitControll = orbit, camLook = camLook, elevator = hall.Lift, planeSpot = hall.TakeOff, confirmCanvas = noAmmo, _plane360Canvas = view360,
        };
        store.Back.onClick.Wire(hangar.Back);
        store.View360.onClick.Wire(hangar.ShowPlane360);
        weapons.View360.onClick.Wire(hangar.ShowPlane360);
        weapons.TakeOff.onClick.Wire(hangar.TakeOff);
        confirm.onClick.Wire(hangar.ConfirmTakeOffWithoutAmmo);
        cancel.onClick.Wire(hangar.Back);
        close360.onClick.Wire(hangar.BackFromPlane360);

        // The briefing, the stores and the row set themselves up before the hangar starts its briefing.
        new SceneObject("BriefingScreen").Add(briefingScreen);
        new SceneObject("AirplaneStore").Add(airplaneStore);
        new SceneObject("WeaponsStore").Add(weaponsStore).Object.Add(new AudioSource());
        new SceneObject("AirplaneMenuSelection").Add(list);
        new SceneObject("Hangar").Add(hangar);
        _ = catalogue;
    }

    private static (SceneObject, ClipPlayer, FollowTargetLerp, MouseOrbitImproved) BriefingCamera(Transform hall, Transform screen)
    {
        // The room's camera moves are written for a camera directly under the hall; it rests in the seat that
        // "briefing_in" ends in, so the look about the screen starts from there.
        var obj = new SceneObject("Briefing Camera", hall);
        Transform seat = hall.FindDeep(BriefingRoom.Seat) ?? throw new InvalidOperationException("the hangar has no briefing seat");
        obj.Transform.SetPositionAndRotation(seat.Position, seat.Rotation);
        obj.Add(new Camera { fieldOfView = 52f, nearClip = 0.1f, farClip = 200f, depth = 5, clearMode = ClearMode.SolidColor, backgroundColor = new Color(0.03f, 0.03f, 0.04f), layerMask = ~(1 << SpriteLayer) });
        ClipPlayer clips = obj.Add(new ClipPlayer());
        foreach (Clip clip in BriefingRoom.CameraClips())
        {
            clips.AddClip(clip);
        }

        FollowTargetLerp follow = obj.Add(new FollowTargetLerp());
        MouseOrbitImproved look = obj.Add(new MouseOrbitImproved
        {
            target = screen, distance = Vector3.Distance(seat.Position, screen.Position), distanceMin = 7f, distanceMax = 11f, xSpeed = 20f, ySpeed = 15f,
            yMinLimit = -12f, yMaxLimit = 12f,
            xAutoSpeed = 0f, Enabled = false,
        });
        obj.SetActive(false);
        return (obj, clips, follow, look);
    }

    /// <summary>
    /// The template of the label a locked airplane's icon carries: the mission that opens it, in bold letters
    /// across the dimmed icon, shrunk where a translation would run past the icon.
    /// </summary>
    private static TextFollowUIObject MissionLabel(UiRect viewport)
    {
        var obj = new SceneObject("Mission Label", viewport.Transform);
        obj.Add(new UiRect());
        Label text = obj.Add(new Label
        {
            Text = "", Color = Color.White, FontStyle = FontStyle.Bold, Alignment = Alignment.MiddleCenter, Wrap = true, RaycastTarget = false,
            BestFit = true, MinSize = 11,
        });
        obj.SetActive(false);
        // The icons are round: the text keeps to the square inside the circle.
        return obj.Add(new TextFollowUIObject { Text = text, fill = IconTextFill });
    }

    private static void SpriteRoot(out UISpriteLayer icons, out UISpriteLayer text, out UISpriteLayer marks)
    {
        var obj = new SceneObject("UI");
        UISpriteLayer Atlas(string name, string atlas, int layer) =>
            new SceneObject(name, obj.Transform) { Layer = SpriteLayer }.Add(new UISpriteLayer { texturePackerConfigName = atlas, layer = layer });

        text = Atlas("Text", Hud.HudAtlases.Text, 8);
        icons = Atlas("AirplaneIcons", HangarAtlases.Icons, 10);
        marks = Atlas("Marks", HangarAtlases.Marks, 12);
        obj.Add(new UI { autoTextureSelectionForHD = false, drawDepth = SpriteLayerDepth, UILayer = 1 << SpriteLayer });
        obj.Add(new UIManager { uiText = text, uiHangarEnd = marks });
    }
}
