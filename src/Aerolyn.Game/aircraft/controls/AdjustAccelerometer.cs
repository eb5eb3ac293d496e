namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The tilt calibration overlay: the player holds the device as wanted and touches the centre button, or presses
/// back, and the way it is held becomes the neutral stick. It answers the back key while it shows.
/// </summary>
public sealed class AdjustAccelerometer : ImmediateDrawer, IBackButtonHandler
{
    /// <summary>Drawn in front of the other immediate-mode overlays.</summary>
    private const int OverlayDepth = -1100;

    public Texture2D? areaTexture;

    /// <summary>Font size as a fraction of the screen height.</summary>
    public float textPropSize = 0.04f;

    /// <summary>Rectangles in percent of the screen: the panel, the button, the text.</summary>
    public Rect areaProp;

    public Rect btnProp;

    public Rect txtProp;

    public TouchButton centerBtn = new();

    public string msg = "";

    public Rect area;

    public Rect btnRct;

    public Rect bgRct;

    public Rect txtRct;

    public ChooseController.Callback? callback;

    private float fontSize;

    protected override void WhenStarted()
    {
        bgRct = ImmediatePainter.ScreenRect;
        area = RectUtility.PropToRect(areaProp);
        txtRct = RectUtility.PropToRect(txtProp);
        fontSize = MathF.Truncate(textPropSize * Screen.Height);
        Rect button = RectUtility.PropToRectHSqr(btnProp);
        btnRct = button with { X = area.X + area.Width / 2f - button.Width / 2f };
        centerBtn.SetRectAndArea(btnRct);
        centerBtn.onExit = Calibrate;
        msg = Localization.GlobalStr("OPT_ACCEL_CAL");
        Enabled = false;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        this.AddToStack();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        this.RemoveFromStack();
    }

    public void Show(ChooseController.Callback cb)
    {
        callback = cb;
        Enabled = true;
    }

    /// <summary>Calibrates the tilt, hides the overlay, then runs the callback.</summary>
    public void Calibrate()
    {
        GameInput.Instance?.CalibrateAccelerometer();
        Enabled = false;
        callback?.Invoke();
    }

    public void HandleBackButton() => Calibrate();

    protected override void DrawImmediate(ImmediatePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        painter.Depth = OverlayDepth;
        painter.DrawTexture(area, areaTexture);
        painter.Label(txtRct, msg, fontSize);
        centerBtn.CheckAndDrawOnGUI(painter);
    }
}
