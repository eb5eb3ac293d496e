namespace Aerolyn.Playtest.Flying;

/// <summary>
/// What the pilot answers when the jet is shot down and the continue offer opens: on a hard or extreme mission it
/// buys the restore with coins while it has them, as a player fighting through would; otherwise it gives up with
/// the back key, which ends the mission lost.
/// </summary>
public sealed class ContinueChoice
{
    private readonly Pilot pilot;
    private readonly Clicker clicker;
    private bool backTapped;
    // A click that does not close the offer is not tried for ever: after a few the pilot gives up.
    private const int MostClicks = 3;

    private bool buying;
    private int clicks;
    private readonly bool mayBuy;

    /// <summary>
    /// With <paramref name="buys"/> off the pilot always gives up, as one who has stopped playing; with
    /// <paramref name="onEveryDifficulty"/> on it buys restores on easy and medium missions too.
    /// </summary>
    public ContinueChoice(MissionPlan plan, Pilot pilot, Clicker clicker, bool buys = true, bool onEveryDifficulty = false)
    {
        ArgumentNullException.ThrowIfNull(plan);
        mayBuy = buys && (onEveryDifficulty || plan.Difficulty is Difficult.HARD or Difficult.EXTREME);
        this.pilot = pilot;
        this.clicker = clicker;
    }

    /// <summary>Restores bought.</summary>
    public int Continues { get; private set; }

    /// <summary>The pilot gave up after being shot down.</summary>
    public bool Declined { get; private set; }

    /// <summary>One frame of answering; false when no offer is open and the pilot flies on.</summary>
    public bool Answer()
    {
        if (IngameRetryCoins.Instance is not { IsShowing: true } offer)
        {
            // The offer closed on a bought restore: the jet flies again.
            if (buying)
            {
                Continues++;
            }

            buying = false;
            clicks = 0;
            return false;
        }

        pilot.ReleaseAll();
        bool canBuy = mayBuy && clicks < MostClicks && offer.buttonRestore is { ActiveInHierarchy: true } &&
                      AerolynIAP.Instance.GetCoinAmount() >= offer.restoreCost;
        if (!Declined && canBuy)
        {
            buying = true;
            if (clicker.Click(offer.buttonRestore!))
            {
                clicks++;
            }

            return true;
        }

        buying = false;

        Declined = true;
        if (!backTapped)
        {
            pilot.Tap(Key.Escape);
        }

        backTapped = !backTapped;
        return true;
    }
}
