/*
 * Runs a notice from its creation to its closing. OnStart hides the content and has CreateUI build
 * the sprites hidden; Show then reveals everything and starts a timed wait. The flag waiting is
 * the gate between the two halves: WaitAndActivate raises it, and ButtonAction ignores taps until
 * then. Closing by tap or by Back lowers the flag, hides the elements and runs the stored
 * callback. Subclasses fill msgTitle and msgText before calling Show.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// A notice window: a title and a message over a dimmed screen, closed by a tap once a short wait has passed.
/// Windows that ignore the old sprite look show only their canvas content.
/// </summary>
public class NewContentWindow : Component
{
    private const string WaitSequence = "WaitAndActivate";
    /// <summary>
    /// Added to waitToActivate, so the default of 1 second gives a wait of 1.05 seconds.
    /// </summary>
    private const float ActivationMarginSeconds = 0.05f;
    private const float BlackoutAlpha = 0.2f;
    private const int BlackoutDepth = 10;
    private const string BlackoutFrame = "simplelifebar.png";

    public UIScreenPosition bgPos = new();
    public UIScreenPosition blackoutPos = new();
    public string bgTexName = "";
    public string msgTitle = "";
    public string msgText = "";

    /// <summary>Fade-in of the sprite background, seconds.</summary>
    public float showTime = 0.5f;

    /// <summary>Seconds before a tap is taken.</summary>
    public float waitToActivate = 1f;
    public SceneObject? contentObj;
    public UIButton? background;
    public UISprite? blackout;
    /// <summary>
    /// True from the end of the wait until the window closes; EachFrame polls for input only in
    /// that span.
    /// </summary>
    public bool waiting;
    public bool autoStart;
    public bool ignoreOldUI;
    public Label? titleTxt;
    public Label? messageTxt;
    public WindowAction? callback;
    public EventList onShow = new();
    public EventList onHide = new();

    private bool setUp;

    public delegate void WindowAction();

    protected override void WhenEnabled()
    {
        // Later enables return here, so autoStart cannot build a second set of sprites.
        if (setUp)
        {
            return;
        }

        setUp = true;
        if (autoStart)
        {
            OnStart();
        }
    }

    protected override void EachFrame()
    {
        if (waiting && PrimaryReleased())
        {
            ButtonAction();
        }
    }

    public virtual void OnStart()
    {
        contentObj?.SetActive(false);
        CreateUI();
    }

    /// <summary>
    /// The two sprites are independent: if either UI layer is missing its sprite stays null, and
    /// the code that shows and hides it skips it.
    /// </summary>
    public virtual void CreateUI()
    {
        if (ignoreOldUI || UIManager.Instance is not { } ui)
        {
            return;
        }

        if (ui.uiGameplay is { } gameplay)
        {
            blackout = gameplay.addSprite(BlackoutFrame, 0, 0, BlackoutDepth);
            blackoutPos.SetSizeAndPosition(blackout);
            blackout.color = new Color(0f, 0f, 0f, BlackoutAlpha);
            blackout.hidden = true;
        }

        if (ui.uiHangarEnd is { } hangarEnd)
        {
            background = UIButton.create(hangarEnd, bgTexName, bgTexName, 0, 0);
            bgPos.SetSizeAndPosition(background);
            // One tap can arrive both here and through EachFrame; ButtonAction lets the first
            // through and drops the second.
            background.onTouchUpInside += ButtonAction;
            background.hidden = true;
        }
    }

    public void Show(WindowAction? call)
    {
        // Listeners run before the new callback is stored and before anything becomes visible.
        onShow.Invoke();
        callback = call;
        ShowElements();
        // Stops a wait left from an earlier Show, which would otherwise raise the flag before the
        // new notice had its full delay.
        StopSequence(WaitSequence);
        Run(WaitAndActivate(), WaitSequence);
    }

    public virtual void ShowElements()
    {
        if (!ignoreOldUI)
        {
            if (background is not null)
            {
                background.hidden = false;
                background.alphaFromTo(showTime, 0f, 1f, Easing.Circular.easeIn);
            }

            if (blackout is not null)
            {
                blackout.hidden = false;
                blackout.alphaFromTo(showTime, 0f, BlackoutAlpha, Easing.Circular.easeIn);
            }
        }

        // The texts are copied to the labels at this moment, so changing msgTitle or msgText
        // afterwards has no effect until the next Show.
        if (titleTxt is not null)
        {
            titleTxt.Text = msgTitle;
        }

        if (messageTxt is not null)
        {
            messageTxt.Text = msgText;
        }

        contentObj?.SetActive(true);
    }

    public void ButtonAction(UIButton button) => ButtonAction();

    public void ButtonAction()
    {
        if (!waiting)
        {
            return;
        }

        // Lowered before the callback runs, so a second report of the same tap, or a call made
        // from inside the callback, finds the gate closed.
        waiting = false;
        HideElements();
        callback?.Invoke();
    }

    /// <summary>
    /// Changes visibility and tells the listeners, but leaves waiting and callback alone; the
    /// callers handle those.
    /// </summary>
    public void HideElements()
    {
        onHide.Invoke();
        contentObj?.SetActive(false);
        if (!ignoreOldUI)
        {
            if (background is not null)
            {
                background.hidden = true;
            }

            if (blackout is not null)
            {
                blackout.hidden = true;
            }
        }
    }

    /// <summary>
    /// Closes at once, without the wait. A pending activation is stopped and the tap flag cleared, so a later
    /// tap does not run the action a second time.
    /// </summary>
    public void Back()
    {
        StopSequence(WaitSequence);
        waiting = false;
        HideElements();
        callback?.Invoke();
    }

    private IEnumerable<Wait> WaitAndActivate()
    {
        yield return Wait.Seconds(waitToActivate + ActivationMarginSeconds);
        waiting = true;
    }

    /// <summary>
    /// Polls for a release of pointer button 0, a press of the Continue key or a finger whose phase
    /// is Ended. A finger still resting on the screen does not count.
    /// </summary>
    private static bool PrimaryReleased()
    {
        // On the desktop the key that continues the results closes a notice too.
        if (Controls.PointerReleased(0) || Controls.Pressed("Continue"))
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
}
