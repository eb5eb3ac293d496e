namespace Aerolyn.Game.Hud;

/// <summary>
/// The incoming-missile warning. Enemy missiles homing on the player register here; while any is in flight the
/// flight screen's missile panel blinks and a beep sounds, quicker as the nearest one closes in. It stops for good
/// when the mission ends. Both loops run in game time.
/// </summary>
public sealed class MissileDetection : Component
{
    private const float CheckSeconds = 0.05f;
    private const float IdleBeepSeconds = 0.5f;

    private static Live<MissileDetection> instance;

    // The intervals are read at every step; a wait is made again only when its interval changed.
    private Wait checkWait = Wait.Seconds(CheckSeconds);
    private Wait beepWait = Wait.Seconds(IdleBeepSeconds);

    public List<Transform> targetingPlayer = [];

    /// <summary>Seconds between distance checks.</summary>
    public float timeInterval = CheckSeconds;

    /// <summary>Seconds between beeps.</summary>
    public float alertTimeInterval = IdleBeepSeconds;

    /// <summary>Distance of the nearest missile at the last check, in metres.</summary>
    public float lowerDistance;

    /// <summary>At and beyond this distance (metres) the beep is slowest.</summary>
    public float maximumDistance = 2000f;

    /// <summary>Beep intervals at distance 0 and at the maximum distance.</summary>
    public float minimumInterval = 0.15f;
    public float maximumInterval = 0.9f;

    public GameController? gameController;
    public HUD? hud;
    public Transform? playerTransf;
    public AudioSource? audioSound;
    public bool showingMsg;

    public static MissileDetection? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenStarted()
    {
        gameController = GameController.Instance;
        playerTransf = MoverController.Instance?.Transform;
        hud = HUD.Instance;
        targetingPlayer = [];
        timeInterval = CheckSeconds;
        Run(CheckDistances());
        Run(Beep());
    }

    public void AddMissile(MissileControllerAI mc)
    {
        ArgumentNullException.ThrowIfNull(mc);
        targetingPlayer.Add(mc.Transform);
    }

    public void RemoveMissile(MissileControllerAI mc)
    {
        ArgumentNullException.ThrowIfNull(mc);
        targetingPlayer.Remove(mc.Transform);
    }

    private IEnumerable<Wait> CheckDistances()
    {
        while (true)
        {
            if (gameController is { missionEnded: true })
            {
                // The panel must not be left blinking over the results.
                if (showingMsg)
                {
                    showingMsg = false;
                    hud?.HideMissileWarning();
                }

                Object.SetActive(false);
                yield break;
            }

            lowerDistance = float.MaxValue;
            Vector3 player = playerTransf is { Object.IsAlive: true } p ? p.Position : Vector3.Zero;
            for (int i = targetingPlayer.Count - 1; i >= 0; i--)
            {
                Transform missile = targetingPlayer[i];
                if (!missile.Object.IsAlive || !missile.Object.ActiveInHierarchy)
                {
                    targetingPlayer.RemoveAt(i);
                    continue;
                }

                lowerDistance = MathF.Min(lowerDistance, Vector3.Distance(player, missile.Position));
            }

            if (targetingPlayer.Count > 0)
            {
                float near = maximumDistance > 0f ? MathX.Clamp01(lowerDistance / maximumDistance) : 1f;
                alertTimeInterval = minimumInterval + (maximumInterval - minimumInterval) * near;
                if (!showingMsg)
                {
                    showingMsg = true;
                    hud?.ShowMissileWarning();
                }
            }
            else if (showingMsg)
            {
                showingMsg = false;
                hud?.HideMissileWarning();
            }

            if (checkWait.Duration != timeInterval)
            {
                checkWait = Wait.Seconds(timeInterval);
            }

            yield return checkWait;
        }
    }

    private IEnumerable<Wait> Beep()
    {
        while (true)
        {
            if (targetingPlayer.Count == 0)
            {
                alertTimeInterval = IdleBeepSeconds;
            }
            else if (audioSound is not null)
            {
                audioSound.Stop();
                audioSound.Play();
            }

            if (beepWait.Duration != alertTimeInterval)
            {
                beepWait = Wait.Seconds(alertTimeInterval);
            }

            yield return beepWait;
        }
    }
}
