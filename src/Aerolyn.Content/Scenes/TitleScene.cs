using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Frontend;
using Aerolyn.Content.Ui;
using Aerolyn.Game.Services.CrossPromo;
using static Aerolyn.Content.Frontend.FrontTexts;

namespace Aerolyn.Content.Scenes;

/// <summary>
/// The title: a jet flying slow circuits over the islands at dusk, the camera easing after it, and the menu of
/// game modes over it, with the options, the quality and language choices and the control chooser.
/// </summary>
public static class TitleScene
{
    public const string Name = StateKeeper.TitleScreenName;

    private const TheatreKind Place = TheatreKind.TropicalIslands;
    private const TimeOfDay Hour = TimeOfDay.Dusk;
    private const float CircuitRadius = 900f;
    private const float CircuitHeight = 650f;
    private const int CircuitPoints = 16;

    /// <summary>The remote switch that shows the line of keys under the menu.</summary>
    public const string KeysHintKey = "title_keys_hint";

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Director.Register(Name, Build, async (cancel, progress) =>
        {
            await TheatreGenerator.Prepare(Place, Hour).ConfigureAwait(false);
            progress.Report(1f);
        });
    }

    public static void Build()
    {
        FadeInOut fade = SceneKit.Services();
        Backdrop();
        WeaponList.Place();
        new SceneObject("GameInput").Add(new GameInput());
        var music = new SceneObject("Music");
        music.Add(new AudioSource { loop = true });
        music.Add(new MusicController { musics = Resources.Load<AudioClip>("MenuTheme") is { } theme ? [theme] : [] });
        Services.ServicesPieces.TitleAdverts();

        Canvas canvas = Kit.Screen("Title");
        canvas.Rect.Stretch();
        Transform root = canvas.Transform;
        Vignette(root);
        CrossPromoController crossPromo = Services.ServicesPieces.CrossPromo(root, new Vector2(1f, 1f), new Vector2(-40, -40));

        // The menu lies under the screens it opens; it shows when the title screen shows it.
        SceneObject menu = Menu(root, out Label version, out TitleButtons buttons);
        WalletRow.Parts wallet = Wallet(menu.Transform, canvas.Object);
        menu.SetActive(false);
        TouchToTutorial invite = TitleExtras.TutorialInvite(root, fade);
        OptionScreen options = TitleOptions.Build(root, fade);
        invite.chooseController = options.chooseController;
        Services.ServicesPieces.NoBannerOver(options.btnGroup);
        var title = new TitleScreen
        {
            titleMenu = menu,
            options = options,
            fade = fade,
            versionTxt = version,
            _crossPromoController = crossPromo,
        };
        options.titleScreen = title;
        // The profiles screen may have chosen another slot: the menu shows that profile's money.
        title.onShow.Wire(() => wallet.Money.Player = ContainerPlayers.CurrentSelected);
        title.onTutorial.Wire(invite.Show);
        new SceneObject("TitleScreen").Add(title);
        buttons.Wire(title);

        ProfilePanel profiles = TitleExtras.Profiles(root, title.Show);
        About about = TitleExtras.AboutScreen();
        Action<Action> showAbout = Services.ServicesPieces.AboutWithoutBanner(about);
        TitleExtras.GamesService(menu.Transform, profiles);
        NativeAndroidTextSharing share = new SceneObject("Share").Add(new NativeAndroidTextSharing());
        buttons.Profiles?.onClick.Wire(() => Leave(title, profiles.Show));
        // The about screen is drawn above the canvas but takes no clicks from it: a clear sheet over the title keeps
        // its buttons (the other games' one stays on screen) from answering clicks meant for the about screen.
        UiRect sheet = Kit.Element(root, "About Sheet", Vector2.Zero);
        sheet.Stretch();
        sheet.Object.Add(new Image { Color = new Color(0, 0, 0, 0.001f) });
        sheet.Object.SetActive(false);
        buttons.About?.onClick.Wire(() => Leave(title, () =>
        {
            sheet.Object.SetActive(true);
            showAbout(() =>
            {
                sheet.Object.SetActive(false);
                title.Show();
            });
        }));
        buttons.Share?.onClick.Wire(share.ShareText);

        // The shared text ends in the main store's page, so a build for another store offers no share.
        var store = new OnAppStoreEvent { store = AppStore.MainStore };
        store.OnNoMatchAction.Wire(() => buttons.Share?.Object.SetActive(false));
        share.Object.Add(store);

        // Native adverts are never shown here; the pieces a native placement needs stay inert.
        var native = new SceneObject("NativeAds");
        native.Add(new NativeADsManager());
        native.Add(new NativeADsStarter());
        native.Add(new NativeADsUIButton());
        native.Add(new NativeADsUIGOButton());
    }

    private static void Backdrop()
    {
        Theatre theatre = TheatreGenerator.Get(Place, Hour);
        Light sun = new SceneObject("Directional light").Add(new Light());
        theatre.Look.Apply(RenderSettings.Current, sun);
        TheatreBuilder.Build(theatre);

        // The jet on the circuit is the player's own choice from the catalogue (the first airplane before there is a
        // profile), posed at the circuit's moving point in its afterburner look.
        var jet = new SceneObject("Title Jet");
        jet.Add(new PlaneManager { AirplanePackData = Catalogue.Pack() });
        new SceneObject("Spawn", jet.Transform).Add(new SpawnAirplane());
        var path = new SceneObject("Title Path");
        var points = new Transform?[CircuitPoints];
        for (int i = 0; i < CircuitPoints; i++)
        {
            float a = i * MathF.Tau / CircuitPoints;
            var p = new SceneObject("Point " + i, path.Transform);
            p.Transform.Position = new Vector3(MathF.Cos(a) * CircuitRadius, CircuitHeight + MathF.Sin(a * 2f) * 60f, MathF.Sin(a) * CircuitRadius);
            points[i] = p.Transform;
        }

        jet.Transform.Position = points[0]!.Position;
        jet.Add(new PathFollower { wpts = points, speed = 95f, loop = true, smoothRotation = true, rotationDamping = 1.2f, wptPrecision = 60f });

        var cameraObj = new SceneObject("Main Camera") { Tag = MainCamera.Tag };
        cameraObj.Transform.Position = new Vector3(CircuitRadius + 260f, CircuitHeight + 90f, -200f);
        cameraObj.Add(new Camera { fieldOfView = 45f, nearClip = 1f, farClip = 150_000f });
        cameraObj.Add(new FollowTarget { target = jet.Transform, offset = new Vector3(6f, 9f, 0f), targetforwardOffset = -55f, speed = 0.035f });
        cameraObj.Add(new LookAtTarget { target = jet.Transform });
    }

    /// <summary>
    /// The money and coins at the menu's bottom right. The coin counter sits on the title's canvas, which is active from
    /// the start: a first-time player, who goes from here into the tutorial before the menu ever shows, is given the
    /// start bonus as the title opens.
    /// </summary>
    private static WalletRow.Parts Wallet(Transform menu, SceneObject canvas)
    {
        WalletRow.Parts wallet = WalletRow.Build(menu, Alignment.MiddleRight, canvas);
        wallet.Row.Get<UiRect>()!.At(new Vector2(1, 0), new Vector2(-40, 70), new Vector2(1, 0));
        WalletRow.Hold(wallet.Coins);
        return wallet;
    }

    /// <summary>The menu steps aside for one of its smaller screens, which shows the menu again when it closes.</summary>
    private static void Leave(TitleScreen title, Action open)
    {
        title.Enabled = false;
        title.titleMenu.SetActive(false);
        AudioHolder.Instance?.Click();
        open();
    }

    /// <summary>A soft darkening at the left, so the menu reads over the sky.</summary>
    private static void Vignette(Transform root)
    {
        UiRect shade = Kit.Element(root, "Shade", Vector2.Zero);
        shade.AnchorMin = Vector2.Zero;
        shade.AnchorMax = new Vector2(0.55f, 1f);
        shade.OffsetMinMax(Vector2.Zero, Vector2.Zero);
        Texture2D fade = TextureKit.Paint("Title shade", 128, 4, (u, _) => new Color(0.02f, 0.03f, 0.06f, 0.7f * (1f - u) * (1f - u)), repeat: false);
        shade.Object.Add(new Image { Sprite = Sprite.Of(fade), Color = Color.White, RaycastTarget = false });
    }

    private static SceneObject Menu(Transform root, out Label version, out TitleButtons buttons)
    {
        UiRect menu = Kit.Element(root, "Title Menu", Vector2.Zero);
        menu.Stretch();
        Label name = Kit.Label(menu.Transform, "AEROLYN", TextStyle.Display, Theme.Text);
        name.Rect.SizeDelta = new Vector2(700, 100);
        name.Rect.At(new Vector2(0, 1), new Vector2(120, -110), new Vector2(0, 1));
        Label tagline = Kit.Label(menu.Transform, T("MENU_TAGLINE"), TextStyle.Body, Theme.TextDim);
        tagline.Rect.SizeDelta = new Vector2(700, 40);
        tagline.Rect.At(new Vector2(0, 1), new Vector2(124, -210), new Vector2(0, 1));
        UiRect rule = Kit.Element(menu.Transform, "Rule", new Vector2(72, 4)).At(new Vector2(0, 1), new Vector2(124, -262), new Vector2(0, 1));
        rule.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 0.12f, Color = Theme.Accent, RaycastTarget = false });

        Transform column = SceneKit.Column(menu.Transform, "Modes", new Vector2(520, 520), new Vector2(0, 1), new Vector2(120, -300));
        buttons = new TitleButtons
        {
            Campaign = Kit.Button(column, T("MENU_CAMPAIGN"), ButtonStyle.Primary, 520, IconKind.Jet),
            Survival = Kit.Button(column, T("MENU_SURVIVAL"), ButtonStyle.Secondary, 520, IconKind.Target),
            FreeFlight = Kit.Button(column, T("MENU_FREEFLIGHT"), ButtonStyle.Secondary, 520, IconKind.Play),
            Landing = Kit.Button(column, T("MENU_LANDING"), ButtonStyle.Secondary, 520, IconKind.ChevronRight),
            Options = Kit.Button(column, T("MENU_OPTIONS"), ButtonStyle.Ghost, 520, IconKind.Gear),
            Quit = Kit.Button(column, T("MENU_QUIT"), ButtonStyle.Ghost, 520, IconKind.Close),
        };

        version = Kit.Label(menu.Transform, "", TextStyle.Small, Theme.TextDim, Alignment.MiddleRight);
        version.Rect.SizeDelta = new Vector2(400, 30);
        version.Rect.At(new Vector2(1, 0), new Vector2(-40, 24), new Vector2(1, 0));
        Label keys = Kit.Label(menu.Transform, T("MENU_KEYS_HINT"), TextStyle.Small, Theme.TextDim);
        keys.Rect.SizeDelta = new Vector2(900, 30);
        keys.Rect.At(new Vector2(0, 0), new Vector2(124, 24), new Vector2(0, 0));
        KeysHintSwitch(menu.Object, keys.Object);
        Transform extras = SceneKit.Row(menu.Transform, "Extras", new Vector2(900, 64), Theme.SpaceS);
        extras.Object.Get<UiRect>()!.At(new Vector2(0, 0), new Vector2(110, 70), new Vector2(0, 0));
        buttons = buttons with
        {
            Profiles = Kit.Button(extras, T("PROF_TITLE"), ButtonStyle.Secondary, 0, IconKind.Star),
            About = Kit.Button(extras, T("ABOUT_TITLE"), ButtonStyle.Secondary, 0, IconKind.Info),
            Share = Kit.Button(extras, T("SHARE_TITLE"), ButtonStyle.Secondary, 0, IconKind.ChevronRight),
        };
        return menu.Object;
    }

    /// <summary>
    /// The line of keys under the menu shows while the remote values switch it on (the values the game ships do); it is
    /// asked once, when the menu first shows.
    /// </summary>
    private static void KeysHintSwitch(SceneObject menu, SceneObject keys)
    {
        keys.SetActive(false);
        var hint = new OnRemoteBoolEvent.KeyEvent { key = KeysHintKey };
        hint.evt.Wire(() => keys.SetActive(true));
        menu.Add(new OnRemoteBoolEvent { checkOnStart = true, events = [hint] });
    }

    /// <summary>The menu's buttons, wired to the title screen once it exists.</summary>
    private sealed record TitleButtons
    {
        public required KitButton Campaign { get; init; }

        public required KitButton Survival { get; init; }

        public required KitButton FreeFlight { get; init; }

        public required KitButton Landing { get; init; }

        public required KitButton Options { get; init; }

        public required KitButton Quit { get; init; }

        public KitButton? Profiles { get; init; }

        public KitButton? About { get; init; }

        public KitButton? Share { get; init; }

        public void Wire(TitleScreen title)
        {
            Campaign.onClick.Wire(title.StartGampaignMode);
            Survival.onClick.Wire(title.StartSurvivalMode);
            FreeFlight.onClick.Wire(title.StartFreeFlightMode);
            Landing.onClick.Wire(title.StartLandingMode);
            Options.onClick.Wire(title.Options);
            Quit.onClick.Wire(title.AskForQuit);
        }
    }
}
