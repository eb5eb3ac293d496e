/*
 * Show stores the two amounts and starts Animate as a sequence, which switches the labels on and
 * off in steps and ends by calling Hide. Both Show and Hide stop the sequence held in the
 * animation field, so a new Show replaces a run in progress. onShow is raised before the first
 * step, and onHide on each call of Hide.
 */
using System.Globalization;

namespace Aerolyn.Game.Missions;

/// <summary>Shows a landing penalty being taken from the bonus: the bonus, then the penalty and what is left, for a few seconds.</summary>
public sealed class PenaltyWindow : Component
{
    private const float StepSeconds = 0.5f;

    public Label? currentScoreTxt;
    public Label? penaltyTxt;
    public bool hideOnStart = true;
    public bool _showing;
    public EventList onShow = new();
    public EventList onHide = new();
    public float showAnimTime = 3f;
    public int _currentScore;
    public int _penalty;

    private Sequence? animation;

    public bool IsShowing => _showing;

    protected override void WhenStarted()
    {
        if (hideOnStart)
        {
            Object.SetActive(false);
        }
    }

    public void Show(int currentScore, int penalty)
    {
        _currentScore = currentScore;
        _penalty = penalty;
        Show();
    }

    public void Show()
    {
        Object.SetActive(true);
        StopSequence(animation);
        _showing = true;
        onShow.Invoke();
        animation = Run(Animate());
    }

    public void Hide()
    {
        StopSequence(animation);
        animation = null;
        _showing = false;
        onHide.Invoke();
    }

    /// <summary>
    /// The invariant culture fixes the separators whatever the player's locale: 30000 gives
    /// "$30,000.00".
    /// </summary>
    private static string Money(int amount) => "$" + amount.ToString("N2", CultureInfo.InvariantCulture);

    /// <summary>
    /// A null text hides the label; any other text activates it before writing. A label that was
    /// not assigned is skipped.
    /// </summary>
    private static void Set(Label? label, string? text)
    {
        if (label is null)
        {
            return;
        }

        label.Object.SetActive(text is not null);
        if (text is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// With the default showAnimTime a run lasts 4 s: 0.5 s blank, 0.5 s with the bonus alone, then
    /// 3 s with the penalty and the remainder.
    /// </summary>
    private IEnumerable<Wait> Animate()
    {
        // Floored at zero: a bonus of 10000 with a penalty of 12500 leaves 0, though the penalty
        // label still shows the full 12500.
        int left = Math.Max(0, _currentScore - _penalty);
        Set(currentScoreTxt, null);
        Set(penaltyTxt, null);
        yield return Wait.Seconds(StepSeconds);
        Set(currentScoreTxt, Money(_currentScore));
        yield return Wait.Seconds(StepSeconds);
        Set(penaltyTxt, "- " + Money(_penalty));
        Set(currentScoreTxt, Money(left));
        yield return Wait.Seconds(showAnimTime);
        Set(currentScoreTxt, null);
        Set(penaltyTxt, null);
        // Cleared first so that Hide does not ask to stop the sequence that is still executing
        // this code.
        animation = null;
        Hide();
    }
}
