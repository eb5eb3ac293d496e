/*
 * Lays out a message and two buttons at start, then stays disabled until Show. While enabled it
 * draws them, and a button's onExit leads to Choose. That hides the panel, sets the scheme in
 * StateKeeper, has GameInput set itself up again and runs the callback given to Show.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>An older immediate-mode chooser between the touch and tilt schemes; its callback type is shared.</summary>
public sealed class ChooseController : ImmediateDrawer
{
    /// <summary>What runs after a choice or a calibration.</summary>
    public delegate void Callback();

    public Texture2D? areaTexture;

    /// <summary>Rectangles in percent of the screen.</summary>
    public Rect areaProp;

    public Rect touchBtnProp;

    public Rect accelBtnProp;

    public Rect textAreaProp;

    public Rect areaRct;

    public Rect touchBtnRct;

    public Rect accelBtnRct;

    public Rect textAreaRct;

    public Rect bgRct;

    /// <summary>Font size as a fraction of the screen height.</summary>
    public float textProp = 0.04f;

    public string msg = "";

    public TouchButton touchBtn = new();

    public TouchButton accelBtn = new();

    public Callback? callback;

    private float fontSize;

    protected override void WhenStarted()
    {
        bgRct = ImmediatePainter.ScreenRect;
        areaRct = RectUtility.PropToRect(areaProp);
        touchBtnRct = RectUtility.PropToRectHSqr(touchBtnProp);
        accelBtnRct = RectUtility.PropToRectHSqr(accelBtnProp);
        textAreaRct = RectUtility.PropToRect(textAreaProp);
        float c = areaRct.Width / 2f;
        // The buttons stand either side of c: with a panel 800 wide and buttons 100 wide, c is
        // 400, so tilt spans 300 to 400 and touch 500 to 600.
        accelBtnRct = accelBtnRct with { X = c - accelBtnRct.Width };
        touchBtnRct = touchBtnRct with { X = c + touchBtnRct.Width };
        touchBtn.SetRectAndArea(touchBtnRct);
        touchBtn.onExit = ChoosedTouch;
        accelBtn.SetRectAndArea(accelBtnRct);
        accelBtn.onExit = ChoosedAccel;
        fontSize = textProp * Screen.Height;
        msg = Localization.GlobalStr("PROF_CHOOSE_CTRL");
        Enabled = false;
    }

    /// <summary>
    /// A later call replaces the callback, so only the latest caller hears of the choice.
    /// </summary>
    public void Show(Callback cb)
    {
        callback = cb;
        Enabled = true;
    }

    /// <summary>
    /// Closes without a choice: the scheme stays and the callback does not run.
    /// </summary>
    public void Hide() => Enabled = false;

    /// <summary>Touch steering, for this run only: this chooser saves nothing.</summary>
    public void ChoosedTouch() => Choose(MovementControl.TouchPad);

    public void ChoosedAccel() => Choose(MovementControl.Accelerometer);

    protected override void DrawImmediate(ImmediatePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        painter.DrawTexture(areaRct, areaTexture);
        painter.Label(textAreaRct, msg, fontSize);
        touchBtn.CheckAndDrawOnGUI(painter);
        accelBtn.CheckAndDrawOnGUI(painter);
    }

    private void Choose(MovementControl scheme)
    {
        Enabled = false;
        StateKeeper.Instance.mmcontrol = scheme;
        AudioHolder.Instance?.Confirm();
        // Setup reads mmcontrol, so the scheme must be set before this call; the callback runs
        // last and finds the new input in place.
        GameInput.Instance?.Setup();
        callback?.Invoke();
    }
}
