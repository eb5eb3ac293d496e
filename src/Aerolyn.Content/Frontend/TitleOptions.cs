/*
 * Builds the options panel in code, with its quality, language and controls sub-screens, and hands
 * back the `OptionScreen` that answers it. `Build` makes the widgets first, then the screen
 * component that holds them, and last connects each widget's event to a method of that component.
 * The sub-screens are made by their own helpers while the component's fields are being filled;
 * three hang under the same root as the panel, and the calibration stands on an object of its own.
 * Nothing here stores state or reads saved settings: the switches are created off, and what a
 * press does is decided in the components.
 */
using Aerolyn.Content.Ui;
using static Aerolyn.Content.Frontend.FrontTexts;

namespace Aerolyn.Content.Frontend;

/// <summary>
/// The title's options: the switches, the two control schemes as a desktop has them, the tilt sensitivity, the
/// keys, and the language, quality, calibration, tutorial and reset choices; with their sub-screens.
/// </summary>
internal static class TitleOptions
{
    /// <summary>
    /// The width has to hold both columns: 60 + 540 on the left and 520 + 60 on the right leave a
    /// gap of 60 between them. In height, a column's offset of 130 and its 640 end at 770 of 880,
    /// which leaves the foot of the panel for the back button.
    /// </summary>
    private const float PanelWidth = 1240f;
    private const float PanelHeight = 880f;
    private const float SwitchWidth = 540f;

    /// <summary>
    /// The caller supplies the root for the panel and overlays, and the fade, which is passed on to
    /// the screen as it is.
    /// </summary>
    public static OptionScreen Build(Transform root, FadeInOut fade)
    {
        UiRect panel = Kit.Panel(root, "Options", new Vector2(PanelWidth, PanelHeight), T("MENU_OPTIONS"));
        panel.At(new Vector2(0.5f, 0.5f), Vector2.Zero);
        Transform left = SceneKit.Column(panel.Transform, "Switches", new Vector2(SwitchWidth, 640), new Vector2(0, 1), new Vector2(60, -130), Theme.SpaceS);
        Toggle sound = Switch(left, "MENU_SOUND");
        Toggle music = Switch(left, "MENU_MUSIC");
        Toggle clouds = Switch(left, "OPT_CLOUDS");
        Toggle invert = Switch(left, "OPT_INVERT");
        Toggle advanced = Switch(left, "OPT_ADVANCED");
        Kit.Divider(left, SwitchWidth);
        Toggle touch = Switch(left, "OPT_TOUCH");
        Toggle tilt = Switch(left, "OPT_ACCEL");
        Slider sensitivity = Kit.Slider(left, T("OPT_SENSITIVITY"), 0.5f, 4f, 2f, SwitchWidth);

        Transform right = SceneKit.Column(panel.Transform, "Choices", new Vector2(520, 640), new Vector2(1, 1), new Vector2(-60, -130), Theme.SpaceS);
        KitButton language = Kit.Button(right, T("MENU_LANGUAGE"), ButtonStyle.Secondary, 520);
        KitButton quality = Kit.Button(right, T("OPT_QUALITY"), ButtonStyle.Secondary, 520);
        KitButton calibrate = Kit.Button(right, T("OPT_CALIBRATE"), ButtonStyle.Secondary, 520);
        KitButton tutorial = Kit.Button(right, T("OPT_TUTORIAL"), ButtonStyle.Secondary, 520);
        KitButton reset = Kit.Button(right, T("OPT_RESET_PROF"), ButtonStyle.Danger, 520);
        Services.ServicesPieces.PrivacyChoices(right, T("OPT_PRIVACY"), 520);
        Label keys = Kit.Label(right, T("OPT_KEYS"), TextStyle.Small, Theme.TextDim, Alignment.UpperLeft);
        keys.Wrap = true;
        keys.Rect.SizeDelta = new Vector2(520, 190);
        // The size is given to the layout element as well as to the rect, because a layout that
        // arranges children by preferred size would otherwise go by the text's own. The code
        // counts on the label already having this element; without one the line throws.
        keys.Object.Get<LayoutElement>()!.PreferredHeight = 190;
        keys.Object.Get<LayoutElement>()!.PreferredWidth = 520;

        KitButton back = Kit.Button(panel.Transform, T("MENU_BACK"), ButtonStyle.Ghost, 0, IconKind.ChevronLeft);
        back.Rect.At(new Vector2(0, 0), new Vector2(50, 40), new Vector2(0, 0));

        // Making the component also builds the sub-screens, in the order of the initialisers, so
        // they join the root after the options panel.
        var screen = new OptionScreen
        {
            fade = fade, btnGroup = panel.Object, sndTgl = sound, mscTgl = music, atmTgl = clouds, touchTgl = touch, accelTgl = tilt,
            invtTgl = invert, expCtrlTgl = advanced, slider = sensitivity,
            qualitySelect = Quality(root),
            chooseLang = Languages(root),
            chooseController = Chooser(root),
            adjustAccel = Calibration(),
        };
        // The handlers are methods of the screen, so wiring has to wait until it exists. It also
        // comes before the screen is added to its object, so whatever the adding starts finds
        // fields and events complete.
        sound.onValueChanged.Wire(screen.SoundToggle);
        music.onValueChanged.Wire(screen.MusicTottle);
        clouds.onValueChanged.Wire(screen.AtmToggle);
        invert.onValueChanged.Wire(screen.InvertControl);
        advanced.onValueChanged.Wire(screen.ToggleAdvControl);
        touch.onValueChanged.Wire(screen.TouchScreenTgl);
        tilt.onValueChanged.Wire(screen.AccelTgl);
        sensitivity.onValueChanged.Wire(screen.SensibilityChanged);
        language.onClick.Wire(screen.ChooseLang);
        quality.onClick.Wire(screen.ChooseGraphicsQuality);
        calibrate.onClick.Wire(screen.ConfirmAccel);
        tutorial.onClick.Wire(screen.Tutorial);
        reset.onClick.Wire(screen.ConfirmReset);
        back.onClick.Wire(screen.Back);
        // A language picked in the sub-screen is reported back to the options screen through this
        // event. `chooseLang` was filled in the initialiser above, so it is not null here.
        screen.chooseLang!.onLanguageChanged.Wire(screen.LanguageChoosed);
        // The component sits on an object of its own, not on the panel it holds as `btnGroup`, so
        // switching that panel off does not switch the component off.
        new SceneObject("OptionScreen").Add(screen);
        return screen;
    }

    /// <summary>
    /// The key is used twice: for the text shown at once, and as the tag of the component put on
    /// the label. A switch without a label is returned without that component.
    /// </summary>
    private static Toggle Switch(Transform column, string key)
    {
        Toggle toggle = Kit.Switch(column, T(key), isOn: false, width: SwitchWidth);
        if (toggle.Object.GetInChildren<Label>() is { } label)
        {
            label.Object.Add(new L8nTextUIOnOff { strTag = key });
        }

        return toggle;
    }

    private static QualitySelecttion Quality(Transform root)
    {
        UiRect canvas = Kit.Element(root, "Quality", Vector2.Zero);
        canvas.Stretch();
        canvas.Object.Add(new Image { Color = new Color(0, 0, 0, 0.55f) });
        UiRect panel = Kit.Panel(canvas.Transform, "Quality Panel", new Vector2(760, 360), T("OPT_QUALITY"));
        panel.At(new Vector2(0.5f, 0.5f), Vector2.Zero);
        ToggleGroup group = Kit.Segmented(panel.Transform, "Levels", [T("OPT_QUALITY_LOW"), T("OPT_QUALITY_MED"), T("OPT_QUALITY_HIGH")], 0, 200f);
        group.Object.Get<UiRect>()!.At(new Vector2(0.5f, 0.5f), new Vector2(0, -20));
        // The notice is a child of the overlay, not of the panel, so it can show while the panel
        // is hidden. It starts inactive.
        Label alert = Kit.Label(canvas.Transform, T("OPT_QUALITY_APPLY"), TextStyle.Heading, Theme.Accent, Alignment.MiddleCenter);
        alert.Rect.SizeDelta = new Vector2(800, 60);
        alert.Rect.At(new Vector2(0.5f, 0.5f), Vector2.Zero);
        alert.Object.SetActive(false);
        KitButton back = Kit.Button(panel.Transform, T("MENU_BACK"), ButtonStyle.Ghost, 0, IconKind.ChevronLeft);
        back.Rect.At(new Vector2(0, 0), new Vector2(30, 24), new Vector2(0, 0));
        Toggle[] toggles = [.. group.Object.GetAllInChildren<Toggle>()];
        // The toggles are matched to the levels by index, so the texts above must stay in the
        // order low, medium, high. Fewer than three toggles would throw at the wiring.
        var chooser = new QualitySelecttion { toggles = toggles, canvas = canvas.Object, panel = panel.Object, alert = alert.Object };
        toggles[0].onValueChanged.Wire(chooser.SetLow);
        toggles[1].onValueChanged.Wire(chooser.SetMedium);
        toggles[2].onValueChanged.Wire(chooser.SetHigh);
        back.onClick.Wire(chooser.Back);
        canvas.Object.Add(chooser);
        return chooser;
    }

    private static ChooseLanguage Languages(Transform root)
    {
        UiRect canvas = Kit.Element(root, "Languages", Vector2.Zero);
        canvas.Stretch();
        canvas.Object.Add(new Image { Color = new Color(0, 0, 0, 0.55f) });
        UiRect panel = Kit.Panel(canvas.Transform, "Language Panel", new Vector2(820, 760), T("MENU_LANGUAGE"));
        panel.At(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // With 700 across and a gap of 8, two columns come to 346 each, and the aspect of 340 to
        // 64 makes a button about 65 high. Seven rows with gaps of 12 take about 528 of the 540,
        // so fourteen languages fit; an eighth row would need about 605.
        UiRect list = Kit.Element(panel.Transform, "List", new Vector2(700, 540)).At(new Vector2(0.5f, 1f), new Vector2(0, -130));
        // The buttons fill the list's width in two columns, whatever the count of languages, and keep their shape.
        list.Object.Add(new FlexibleCellSizeWithAspectGridLayoutGroup
        {
            Aspect = 340f / 64f, Spacing = new Vector2(8, 12), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 2,
            ChildAlignment = Alignment.UpperCenter,
        });
        KitButton back = Kit.Button(panel.Transform, T("MENU_BACK"), ButtonStyle.Ghost, 0, IconKind.ChevronLeft);
        back.Rect.At(new Vector2(0, 0), new Vector2(30, 24), new Vector2(0, 0));
        var chooser = new ChooseLanguage { canvas = canvas.Object, panel = list.Transform, btnPref = LanguageButton() };
        back.onClick.Wire(chooser.Back);
        canvas.Object.Add(chooser);
        return chooser;
    }

    /// <summary>
    /// The factory makes a fresh holder on each run and ties the button to the `LangButton` of that
    /// same holder. The button stretches over the holder, so it follows whatever size the grid
    /// gives it.
    /// </summary>
    private static Template LanguageButton() => new("Language Button", () =>
    {
        var holder = new SceneObject("Language");
        holder.Add(new UiRect { SizeDelta = new Vector2(340, 64) });
        KitButton button = Kit.Button(holder.Transform, "", ButtonStyle.Secondary, 340).FitLabel();
        button.Rect.Stretch();
        var lang = holder.Add(new LangButton { text = button.label });
        button.onClick.Wire(lang.OnButton);
        return holder;
    });

    private static ChooseControllerUI Chooser(Transform root)
    {
        UiRect canvas = Kit.Element(root, "Controls Chooser", Vector2.Zero);
        canvas.Stretch();
        canvas.Object.Add(new Image { Color = new Color(0, 0, 0, 0.6f) });
        UiRect panel = Kit.Panel(canvas.Transform, "Chooser Panel", new Vector2(1180, 560), T("CTRL_TITLE"));
        panel.At(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The cards are 500 wide and centred 280 to each side, so they span -530 to -30 and 30 to
        // 530: a gap of 60 between them and 60 to each edge of the 1180 panel.
        KitButton touch = Choice(panel.Transform, new Vector2(-280, -10), "CTRL_TOUCH", "CTRL_TOUCH_DESC", IconKind.Gear);
        KitButton tilt = Choice(panel.Transform, new Vector2(280, -10), "CTRL_TILT", "CTRL_TILT_DESC", IconKind.Jet);
        KitButton back = Kit.Button(panel.Transform, T("MENU_BACK"), ButtonStyle.Ghost, 0, IconKind.ChevronLeft);
        back.Rect.At(new Vector2(0, 0), new Vector2(30, 24), new Vector2(0, 0));
        var chooser = new ChooseControllerUI();
        touch.onClick.Wire(chooser.ChoosedTouch);
        tilt.onClick.Wire(chooser.ChoosedAccel);
        back.onClick.Wire(chooser.Back);
        canvas.Object.Add(chooser);
        return chooser;
    }

    private static KitButton Choice(Transform panel, Vector2 at, string title, string description, IconKind icon)
    {
        KitButton card = Kit.Card(panel, T(title), T(description), Pictures.Band, size: new Vector2(500, 380));
        card.Rect.At(new Vector2(0.5f, 0.5f), at);
        // Wrapping goes to the last label found in the card, which relies on the description
        // coming after the title.
        card.Object.GetAllInChildren<Label>()[^1].Wrap = true;
        Image mark = Kit.Icon(card.Transform, icon, 90, Theme.Accent);
        mark.Rect.At(new Vector2(0.5f, 1f), new Vector2(0, -95));
        return card;
    }

    /// <summary>
    /// Unlike the other sub-screens this one gets no overlay or widgets here, just three rectangles
    /// on the component.
    /// </summary>
    private static AdjustAccelerometer Calibration() =>
        new SceneObject("Calibration").Add(new AdjustAccelerometer
        {
            areaProp = new Rect(20, 20, 60, 60), btnProp = new Rect(0, 55, 0, 16), txtProp = new Rect(25, 28, 50, 20),
        });
}
