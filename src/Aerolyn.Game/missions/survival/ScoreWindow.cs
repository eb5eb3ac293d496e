namespace Aerolyn.Game.Missions;

/// <summary>
/// The results window of a survival wave and of the landing trial: a title and two blocks of text, shown after a
/// delay with its "show" clip, closed by its button, which runs the action it was shown with.
/// </summary>
public sealed class ScoreWindow : Component
{
    private const string ShowClip = "show";
    private const string ActivateCall = "ActivateElements";

    public Label? title;
    public Label? leftBlock;
    public Label? rightBlock;
    public ClipPlayer? animator;

    /// <summary>The close button's object, authored; the code does not drive it.</summary>
    public SceneObject? btnObj;

    /// <summary>Seconds before the window appears.</summary>
    public float delayBtn;

    public Action? callback;

    public bool IsShowing => Object.ActiveInHierarchy;

    protected override void WhenStarted() => Object.SetActive(false);

    public void Show(string titleStr, string leftBlk, string rightBlk, Action? onClose)
    {
        if (title is not null)
        {
            title.Text = titleStr;
        }

        if (leftBlock is not null)
        {
            leftBlock.Text = leftBlk;
        }

        if (rightBlock is not null)
        {
            rightBlock.Text = rightBlk;
        }

        callback = onClose;

        // A delayed call, because the window's own object is hidden and a sequence would not run on it.
        if (delayBtn > 0f)
        {
            CallLater(ActivateCall, delayBtn, ActivateElements);
        }
        else
        {
            ActivateElements();
        }
    }

    public void ActivateElements()
    {
        Object.SetActive(true);
        animator.Alive()?.Play(ShowClip);
    }

    public void Close()
    {
        Object.SetActive(false);
        callback?.Invoke();
    }
}
