/*
 * Builds two separate full-screen canvases, one for the pause menu and one for the control
 * options, and returns the component that drives each. On both, the widgets are laid out in code
 * and their events are wired straight to methods of that canvas's component, so the behaviour
 * lives in InGameMenu and InGameOptions and only layout and wiring live here. Neither component is
 * given a reference to the other; the caller receives both.
 */
using Aerolyn.Content.Ui;
using static Aerolyn.Content.Frontend.FrontTexts;

namespace Aerolyn.Content.Frontend;

/// <summary>
/// A mission's pause menu and its control options. Both are built active: each hides itself when first enabled,
/// and shows when the mission controller opens it.
/// </summary>
public static class PauseScreens
{
    /// <summary>
    /// Shared by the switches, the slider, their column and the key list, so they line up. The
    /// panel adds 120, which makes it 940 wide and leaves 60 on each side.
    /// </summary>
    private const float OptionsWidth = 820f;

    /// <summary>
    /// Both canvases get the same sortOrder. The keys text is shown as given, without a lookup
    /// through T, so the caller passes it ready to read.
    /// </summary>
    public static (InGameMenu Menu, InGameOptions Options) Build(int sortOrder, string keys)
    {
        Canvas canvas = Kit.Screen("PauseCanvas", sortOrder);
        canvas.Rect.Stretch();
        Kit.Backdrop(canvas.Transform).Color = Theme.Backdrop.WithAlpha(0.6f);
        UiRect panel = Kit.Panel(canvas.Transform, "PausePanel", new Vector2(560f, 480f), T("MENU_PAUSE"));
        panel.At(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // At reuses the anchor as pivot, so the column hangs from its top edge: it spans 140 to
        // 440 below the top of the 480 high panel.
        Transform column = SceneKit.Column(panel.Transform, "Buttons", new Vector2(420, 300), new Vector2(0.5f, 1), new Vector2(0, -140));

        // Under the heading, the name of the mission being flown, from the mission's own texts.
        Label mission = Kit.Label(panel.Transform, "", TextStyle.Caption, Theme.TextDim, Alignment.MiddleCenter);
        mission.Rect.SizeDelta = new Vector2(480f, 36f);
        mission.Rect.At(new Vector2(0.5f, 1f), new Vector2(0f, -94f), new Vector2(0.5f, 1f));
        mission.Object.Add(new L8nTextUIMission { strTag = "M_NAME" });
        // Made before the buttons, because their clicks are bound to this instance's methods.
        InGameMenu menu = canvas.Object.Add(new InGameMenu());
        Kit.PressButton(column, T("MENU_RESUME"), ButtonStyle.Primary, 420f, IconKind.Play).onClick.Wire(menu.Back);
        Kit.PressButton(column, T("MENU_OPTIONS"), ButtonStyle.Secondary, 420f, IconKind.Gear).onClick.Wire(menu.Options);
        Kit.PressButton(column, T("MENU_QUIT"), ButtonStyle.Danger, 420f, IconKind.Close).onClick.Wire(menu.Quit);

        Canvas optionsCanvas = Kit.Screen("OptionsCanvas", sortOrder);
        optionsCanvas.Rect.Stretch();
        Kit.Backdrop(optionsCanvas.Transform).Color = Theme.Backdrop.WithAlpha(0.6f);
        UiRect options = Kit.Panel(optionsCanvas.Transform, "OptionsPanel", new Vector2(OptionsWidth + 120, 820f), T("MENU_OPTIONS"));
        options.At(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The column spans 130 to 590 below the panel's top. The key list, 110 high and 110 above
        // the bottom of 820, starts at 600, so a taller column would run into it.
        Transform body = SceneKit.Column(options.Transform, "Controls", new Vector2(OptionsWidth, 460), new Vector2(0.5f, 1), new Vector2(0, -130), Theme.SpaceS);
        Toggle touch = Kit.Switch(body, T("OPT_TOUCH"), false, OptionsWidth);
        Toggle tilt = Kit.Switch(body, T("OPT_ACCEL"), false, OptionsWidth);
        // Kit.Switch hands back the Toggle, so its caption is looked up among the children for the
        // screen's accelTxt.
        Label tiltCaption = tilt.Object.GetInChildren<Label>()!;
        Toggle invert = Kit.Switch(body, T("OPT_INVERT"), false, OptionsWidth);
        Toggle advanced = Kit.Switch(body, T("OPT_ADVANCED"), false, OptionsWidth);
        Slider sensitivity = Kit.Slider(body, T("OPT_SENSITIVITY"), 0.5f, 4f, 2f, OptionsWidth);
        KitButton calibrate = Kit.Button(body, T("OPT_CALIBRATE"), ButtonStyle.Secondary, 0, IconKind.Target);
        Label keyList = Kit.Label(options.Transform, keys, TextStyle.Small, Theme.TextDim, Alignment.UpperLeft);
        keyList.Wrap = true;
        keyList.Rect.SizeDelta = new Vector2(OptionsWidth, 110f);
        keyList.Rect.At(new Vector2(0.5f, 0), new Vector2(0, 110f), new Vector2(0.5f, 0));
        KitButton back = Kit.Button(options.Transform, T("MENU_BACK"), ButtonStyle.Ghost, 0, IconKind.ChevronLeft);
        back.Rect.At(new Vector2(0, 0), new Vector2(40, 30), new Vector2(0, 0));

        // Created without a parent, so it is not a child of the options canvas and does not follow
        // that canvas's active state.
        AdjustAccelerometer calibration = new SceneObject("Calibration").Add(new AdjustAccelerometer
        {
            areaProp = new Rect(20, 20, 60, 60), btnProp = new Rect(0, 55, 0, 16), txtProp = new Rect(25, 28, 50, 20),
        });
        InGameOptions screen = optionsCanvas.Object.Add(new InGameOptions
        {
            adjustAccel = calibration, tchTgl = touch, accTgl = tilt, advTgl = advanced, invTgl = invert, accelTxt = tiltCaption,
            sensSlider = sensitivity,
        });
        // Wired only once the screen exists, so the starting values given to the switches and
        // slider above do not reach these handlers.
        touch.onValueChanged.Wire(screen.ToggleTouch);
        tilt.onValueChanged.Wire(screen.ToggleAccel);
        invert.onValueChanged.Wire(screen.ToggleInvert);
        advanced.onValueChanged.Wire(screen.ToggleAdv);
        sensitivity.onValueChanged.Wire(screen.SetSensitivity);
        calibrate.onClick.Wire(screen.ShowCalibration);
        back.onClick.Wire(screen.Back);
        return (menu, screen);
    }
}
