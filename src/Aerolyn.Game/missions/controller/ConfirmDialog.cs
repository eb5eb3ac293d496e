namespace Aerolyn.Game.Missions;

/// <summary>
/// The mission's yes/no question, drawn in the immediate-mode pass: a backdrop, the message and two buttons. The
/// back key answers no. It is hidden until asked.
/// </summary>
public sealed class ConfirmDialog : ImmediateDrawer, IBackButtonHandler
{
    /// <summary>Font size as a fraction of the screen height.</summary>
    public float textPropSize = 0.045f;
    public Texture2D? backGround;

    /// <summary>Rectangles in percent of the screen, as the rectangle helper reads them.</summary>
    public Rect bgProp = new(25f, 30f, 50f, 40f);
    public Rect msgProp = new(28f, 34f, 44f, 16f);
    public Rect yesProp = new(30f, 55f, 17f, 10f);
    public Rect noProp = new(53f, 55f, 17f, 10f);

    public Rect bgRct;
    public Rect msgRct;
    public Rect yesRct;
    public Rect noRct;

    public string msg = "";
    public string yes = "";
    public string no = "";
    public Action? yesAct;
    public Action? noAct;

    private float fontSize;

    public bool IsShowing => IsActiveAndEnabled;

    protected override void WhenCreated() => Enabled = false;

    protected override void WhenStarted()
    {
        bgRct = RectUtility.PropToRect(bgProp);
        msgRct = RectUtility.PropToRect(msgProp);
        yesRct = RectUtility.PropToRect(yesProp);
        noRct = RectUtility.PropToRect(noProp);
        fontSize = (int)(Screen.Height * textPropSize);
        yes = Localization.GlobalStr("MENU_YES");
        no = Localization.GlobalStr("MENU_NO");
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

    /// <summary>Shows the question with what each answer does.</summary>
    public void Confirm(string message, Action? yesAction, Action? noAction)
    {
        msg = message;
        yesAct = yesAction;
        noAct = noAction;
        Enabled = true;
    }

    public void HandleConfirm()
    {
        Enabled = false;
        yesAct?.Invoke();
    }

    public void HandleDeny()
    {
        Enabled = false;
        noAct?.Invoke();
    }

    /// <summary>Hides the question without an answer (resuming from the pause closes it).</summary>
    public void Close() => Enabled = false;

    public void HandleBackButton() => HandleDeny();

    protected override void DrawImmediate(ImmediatePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (backGround is not null)
        {
            painter.DrawTexture(bgRct, backGround);
        }
        else
        {
            painter.Box(bgRct);
        }

        painter.Label(msgRct, msg, fontSize, Alignment.MiddleCenter);
        if (painter.Button(yesRct, yes))
        {
            HandleConfirm();
        }
        else if (painter.Button(noRct, no))
        {
            HandleDeny();
        }
    }
}
