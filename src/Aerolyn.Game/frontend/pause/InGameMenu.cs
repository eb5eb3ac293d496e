namespace Aerolyn.Game.Frontend;

/// <summary>
/// The pause menu of a mission: resume, options and quit, each an action the mission controller hands in. It
/// answers the back key as resume. Shown without actions, its buttons and the back key do nothing.
/// </summary>
public sealed class InGameMenu : ABackButtonHandler
{
    public SceneObject? canvasMenu;
    public SceneObject? evtSystem;
    public Action? backEvt;
    public Action? optnEvt;
    public Action? quitEvt;

    private bool setUp;

    public bool IsShowing => Canvas.ActiveSelf && Enabled;

    private SceneObject Canvas => canvasMenu ?? Object;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (setUp)
        {
            return;
        }

        // The menu starts hidden and off the back-button stack; the scene authors it active.
        setUp = true;
        Enabled = false;
        Canvas.SetActive(false);
    }

    public void Show(Action? backAct, Action? optAct, Action? quitAct)
    {
        backEvt = backAct;
        optnEvt = optAct;
        quitEvt = quitAct;
        Canvas.SetActive(true);
        Enabled = true;
    }

    public void Hide()
    {
        Enabled = false;
        Canvas.SetActive(false);
    }

    /// <summary>The resume button, and the back key.</summary>
    public void Back() => Run(backEvt);

    public void Options() => Run(optnEvt);

    public void Quit() => Run(quitEvt);

    public override void HandleBackButton() => Back();

    private void Run(Action? action)
    {
        if (action is null)
        {
            return;
        }

        Hide();
        action();
    }
}
