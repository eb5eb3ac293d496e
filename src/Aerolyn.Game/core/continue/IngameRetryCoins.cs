namespace Aerolyn.Game.Core;

/// <summary>
/// The continue offer when the jet is lost: restore the airplane and go on for coins, skip the mission for coins
/// (after repeated failures), restart it, or give up. The caller hands over what each choice does; the panel only
/// takes the payment and calls back. Its timed face gives way to the final face when its time is up.
/// </summary>
public sealed class IngameRetryCoins : ABackButtonHandler
{
    public const string TemplateName = "IngameRetryCoins";

    // How long the timed face with the restore choice waits before the final face, seconds.
    private const float TimedFaceSeconds = 10f;
    private const string TimedFaceName = "TimedFace";

    private static Live<IngameRetryCoins> instance;

    public SceneObject? skipObj;
    public SceneObject? buttonRestore;
    public Label[] restoreAmntTxt = [];
    public Label? skipAmntTxt;
    public Label? timerText;
    public SceneObject? timerPanel;
    public SceneObject? finalPanel;
    public int restoreCost = 1;
    public int skipCost = 1;

    private Action? confirmed;
    private Action? denied;
    private Action? skip;
    private Action? restart;

    /// <summary>The scene's panel, made from its template on first use.</summary>
    public static IngameRetryCoins? Instance
    {
        get
        {
            if (instance.Value is { } live)
            {
                return live;
            }

            IngameRetryCoins? made = Resources.Load<Template>(TemplateName)?.Instantiate().Get<IngameRetryCoins>();
            instance = made;
            return made;
        }
    }

    public bool IsShowing => Object.ActiveInHierarchy;

    public bool IsOnFinalFace => finalPanel.Alive()?.ActiveSelf ?? false;

    public bool SkipOffered => skipObj.Alive()?.ActiveSelf ?? false;

    public void Show(bool showSkip, Action? confirmedRetry, Action? deniedRetry, Action? onSkip, Action? onRestart, bool animated)
    {
        if (MissionManager.Instance?.currentMission is { } mission)
        {
            restoreCost = mission.restoreCost;
            skipCost = mission.skipCost;
        }

        confirmed = confirmedRetry;
        denied = deniedRetry;
        skip = onSkip;
        restart = onRestart;
        foreach (Label price in restoreAmntTxt)
        {
            price.Text = restoreCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (skipAmntTxt.Alive() is { } skipPrice)
        {
            skipPrice.Text = skipCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        skipObj.Alive()?.SetActive(showSkip && skipCost > 0);
        Object.SetActive(true);
        if (confirmed is not null)
        {
            buttonRestore.Alive()?.SetActive(true);
            ShowTimer();
        }
        else
        {
            buttonRestore.Alive()?.SetActive(false);
            ShowFinalPanel();
        }
    }

    public void ShowTimer()
    {
        timerPanel.Alive()?.SetActive(true);
        finalPanel.Alive()?.SetActive(false);
        Run(TimedFace(), TimedFaceName);
    }

    public void ShowFinalPanel()
    {
        StopSequence(TimedFaceName);
        timerPanel.Alive()?.SetActive(false);
        finalPanel.Alive()?.SetActive(true);
    }

    public void Hide()
    {
        StopSequence(TimedFaceName);
        Object.SetActive(false);
    }

    /// <summary>Restore with coins; too few coins leave the panel up.</summary>
    public void BuyAct()
    {
        if (AerolynIAP.Instance.TryTakeCoins(restoreCost))
        {
            Hide();
            confirmed?.Invoke();
        }
    }

    public void ConfirmedBuy()
    {
        Hide();
        confirmed?.Invoke();
    }

    public void SkipAct()
    {
        if (AerolynIAP.Instance.TryTakeCoins(skipCost))
        {
            Hide();
            skip?.Invoke();
        }
    }

    public void ConfirmedSkip()
    {
        Hide();
        skip?.Invoke();
    }

    public void RestartAct()
    {
        Hide();
        restart?.Invoke();
    }

    public void DidntBuy()
    {
        Hide();
        denied?.Invoke();
    }

    public override void HandleBackButton() => DidntBuy();

    private IEnumerable<Wait> TimedFace()
    {
        for (int left = (int)TimedFaceSeconds; left > 0; left--)
        {
            if (timerText.Alive() is { } clock)
            {
                clock.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            yield return Wait.RealSeconds(1);
        }

        ShowFinalPanel();
    }
}
