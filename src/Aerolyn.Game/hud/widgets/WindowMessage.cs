namespace Aerolyn.Game.Hud;

/// <summary>
/// The application's notice: a title, a message and a footer asking for a touch. Made on first use from the
/// "MsgWindow" template of the resources; any tap or the back key closes it, after a short wait, and then runs its
/// action once. It reads the back key itself, so the same release also reaches the back-button stack.
/// </summary>
public sealed class WindowMessage : Component
{
    public const string TemplateName = "MsgWindow";
    public const string FooterKey = "ING_TOUCH";

    /// <summary>Seconds of game time before a shown window reacts to touches.</summary>
    public const float ReactDelaySeconds = 0.5f;

    private static Live<WindowMessage> instance;

    public Label? titleTxt;
    public Label? msgTxt;
    public Label? footTxt;
    public Image? centerIcon;
    public Sprite? nukeSprite;

    /// <summary>Run once when the window closes.</summary>
    public Action? callback;

    public enum Icon
    {
        WARNING = 0,
        NUKE = 1,
    }

    /// <summary>The window, made when missing; every access hides an open window without running its action.</summary>
    public static WindowMessage Instance
    {
        get
        {
            if (!instance.TryGet(out WindowMessage? window))
            {
                Template template = Resources.Load<Template>(TemplateName)
                    ?? throw new InvalidOperationException("No template named " + TemplateName);
                window = template.Instantiate().GetInChildren<WindowMessage>(includeInactive: true)
                    ?? throw new InvalidOperationException(TemplateName + " has no message window.");
                instance = window;
            }

            window.Setup();
            return window;
        }
    }

    public bool IsShown => Object.ActiveSelf;

    protected override void EachFrame()
    {
        // A tap and a back key in the same frame close it once.
        if (PrimaryReleased() || Controls.Released(BackButtonStack.BackButton))
        {
            Close();
        }
    }

    public void Show(string title, string message, Action? callback)
    {
        SetText(titleTxt, title);
        SetText(msgTxt, message);
        this.callback = callback;
        Enabled = false;
        Object.SetActive(true);
        Run(EnableAfterDelay(), nameof(EnableAfterDelay));
    }

    public void Show(string title, Color titleColor, string message, Action? callback)
    {
        if (titleTxt is not null)
        {
            titleTxt.Color = titleColor;
        }

        Show(title, message, callback);
    }

    public void ShowWithIcon(string title, Color titleColor, string message, Action? callback, Icon iconEnum)
    {
        if (centerIcon is not null)
        {
            centerIcon.Enabled = true;
            if (iconEnum == Icon.NUKE)
            {
                centerIcon.Sprite = nukeSprite;
            }
        }

        Show(title, titleColor, message, callback);
    }

    public void Close()
    {
        if (titleTxt is not null)
        {
            titleTxt.Color = Color.White;
        }

        Enabled = false;
        if (centerIcon is not null)
        {
            centerIcon.Enabled = false;
        }

        Object.SetActive(false);

        // Cleared before it runs: the action may open the window again with an action of its own.
        Action? done = callback;
        callback = null;
        done?.Invoke();
    }

    private void Setup()
    {
        Enabled = false;
        Object.SetActive(false);
        SetText(footTxt, Localization.GlobalStr(FooterKey));
    }

    private IEnumerable<Wait> EnableAfterDelay()
    {
        yield return Wait.Seconds(ReactDelaySeconds);
        Enabled = true;
    }

    private static bool PrimaryReleased()
    {
        if (Controls.PointerReleased(0))
        {
            return true;
        }

        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        for (int i = 0; i < fingers.Length; i++)
        {
            if (fingers[i].Phase == FingerPhase.Ended)
            {
                return true;
            }
        }

        return false;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
