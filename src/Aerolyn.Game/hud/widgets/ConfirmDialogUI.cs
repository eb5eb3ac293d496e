namespace Aerolyn.Game.Hud;

/// <summary>
/// The one yes-or-no question of the application, made on first use from the "ConfirmDialogUI" template of the
/// resources and kept until the scene changes. Its look lives in the template; the back key answers no.
/// </summary>
public sealed class ConfirmDialogUI : ABackButtonHandler
{
    public const string TemplateName = "ConfirmDialogUI";

    private static Live<ConfirmDialogUI> instance;

    public Action? confirmCall;
    public Action? deniedCall;
    public Label? titleTxt;
    public Label? messageTxt;
    public Label? btn1Txt;
    public Label? btn2Txt;
    public Label? btnBigTxt;
    public Button? normalButton;
    public Button? bigButton;
    public Image? backgroundImage;

    /// <summary>Raised at the end of every show; makes the dialog visible.</summary>
    public EventList onShow = new();

    /// <summary>Raised at every hide; makes the dialog invisible.</summary>
    public EventList onHide = new();

    /// <summary>The background's alpha as the template set it.</summary>
    public float defaultBackgroundAlpha;

    public static ConfirmDialogUI Instance
    {
        get
        {
            if (instance.TryGet(out ConfirmDialogUI? live))
            {
                return live;
            }

            Template template = Resources.Load<Template>(TemplateName)
                ?? throw new InvalidOperationException("No template named " + TemplateName);
            ConfirmDialogUI made = template.Instantiate().GetInChildren<ConfirmDialogUI>(includeInactive: true)
                ?? throw new InvalidOperationException(TemplateName + " has no dialog.");
            instance = made;
            return made;
        }
    }

    protected override void WhenCreated()
    {
        defaultBackgroundAlpha = backgroundImage?.Color.A ?? 1f;

        // Off until shown, so that it is not on the back-button stack.
        Enabled = false;
    }

    public void Show(string title, string msg, string btn1msg, string btn2msg, Action? confirm, Action? denied, bool useBigDenied,
        float backgroundAlpha)
    {
        SetText(btn1Txt, btn1msg);
        SetText(btn2Txt, btn2msg);
        SetText(btnBigTxt, btn2msg);
        Show(title, msg, confirm, denied, useBigDenied, backgroundAlpha);
    }

    /// <summary>Shows the question; a background alpha below 0 brings back the template's own.</summary>
    public void Show(string title, string msg, Action? confirm, Action? denied, bool useBigDenied, float backgroundAlpha)
    {
        Enabled = true;
        confirmCall = confirm;
        deniedCall = denied;
        SetText(titleTxt, title);
        SetText(messageTxt, msg);
        bigButton?.Object.SetActive(useBigDenied);
        normalButton?.Object.SetActive(!useBigDenied);
        if (backgroundImage is not null)
        {
            backgroundImage.Color = backgroundImage.Color.WithAlpha(backgroundAlpha >= 0f ? backgroundAlpha : defaultBackgroundAlpha);
        }

        onShow.Invoke();
    }

    public void Hide()
    {
        Enabled = false;
        onHide.Invoke();
    }

    /// <summary>The dialog hides first, so the answer may open it again.</summary>
    public void Confirm()
    {
        Hide();
        confirmCall?.Invoke();
    }

    public void Deny()
    {
        Hide();
        deniedCall?.Invoke();
    }

    public override void HandleBackButton() => Deny();

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
