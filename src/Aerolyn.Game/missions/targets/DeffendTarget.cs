namespace Aerolyn.Game.Missions;

/// <summary>
/// A friendly object that the player must protect. It has its own life, plays radio messages as the life falls
/// through bands, switches damage effects on below set fractions, raises events at life thresholds and drives
/// the HUD's target life bar. At zero life the mission fails. Enemy bombs, and bullets when it is weak to them,
/// hurt it.
/// </summary>
public sealed class DeffendTarget : Component
{
    private const string PlayerTag = "Player";
    private const string DefaultNameKey = "M_DEF_NAME";
    private const float NameDelaySeconds = 0.2f;
    private const float LifebarDelaySeconds = 2f;
    private const float PlayerCollisionDamage = 200f;

    /// <summary>The name on the life bar; a key of the mission's text table when <see cref="useL8nTag"/> is set.</summary>
    public string defendName = "";

    /// <summary>Current life; the authored value is the starting life.</summary>
    public int life = 1000;

    public bool showMessage;

    /// <summary>Life-band messages, the first for the band just below full life.</summary>
    public AvtMessage[] messages = [];

    public AvtMessage deathMessage = new();
    public bool showParticle;

    /// <summary>A collision with the player destroys the target.</summary>
    public bool destroyOnPlayerCol;

    /// <summary>Hide <see cref="arrow"/> when the target dies.</summary>
    public bool useArrow;

    public bool useL8nTag;

    /// <summary>Show <see cref="defendName"/> as authored, without lookup.</summary>
    public bool ignoreL8n;

    public bool ignoreLifeBar;
    public SceneObject? arrow;
    public DamageParticles[] particles = [];
    public int startLife;

    /// <summary>The width of one life band.</summary>
    public float lifeMsgAmnt;

    /// <summary>Enemy bullets damage it.</summary>
    public bool weakToMachineGun;

    public List<OnLifeReached> onLifeReacheds = [];

    public bool WeakToMachineGun => weakToMachineGun;

    public bool IsDestroyed => life <= 0;

    protected override void WhenStarted() => Run(StartUp());

    protected override void WhenTriggerEntered(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!destroyOnPlayerCol || !other.Object.CompareTag(PlayerTag) || life <= 0)
        {
            return;
        }

        ApplyDamage(startLife);
        AirplaneMotion.Instance?.ApplyDamage(PlayerCollisionDamage);
        Object.SetActive(false);
    }

    public void SetIgnoreLifebar(bool ignore) => ignoreLifeBar = ignore;

    public void WaitAndActivateAndUpdateLifebar() => CallLater(nameof(ActivateAndUpdateLifebar), LifebarDelaySeconds, ActivateAndUpdateLifebar);

    public void ActivateAndUpdateLifebar()
    {
        ignoreLifeBar = false;
        HUD.Instance?.CreateTgtLifeBar(defendName);
        UpdateLifebar();
    }

    public void UpdateLifebar() => HUD.Instance?.DefendTargetHit(startLife == 0 ? 0f : life / (float)startLife);

    /// <summary>Lowers the life; at 0 the target is dead for good and the mission fails once.</summary>
    public void ApplyDamage(int damage)
    {
        if (life <= 0)
        {
            return;
        }

        life -= damage;
        if (showMessage)
        {
            PlayBandMessage();
        }

        if (showParticle && life > 0)
        {
            float fraction = startLife == 0 ? 0f : life / (float)startLife;
            foreach (DamageParticles effect in particles)
            {
                if (!effect.IsActive && fraction < effect.percentage)
                {
                    effect.Enable();
                }
            }
        }

        if (life <= 0)
        {
            if (!deathMessage.Played)
            {
                AvatarPlayback.Instance?.Play(deathMessage);
            }

            MissionManager.Instance?.DeffTargetDestr();
            if (useArrow)
            {
                arrow.Alive()?.SetActive(false);
            }
        }
        else if (!ignoreLifeBar)
        {
            UpdateLifebar();
        }

        // Every threshold this hit reaches fires now, in list order, the target's death included.
        for (int i = 0; i < onLifeReacheds.Count; i++)
        {
            OnLifeReached threshold = onLifeReacheds[i];
            if (threshold.amountLifeTriggered >= life)
            {
                onLifeReacheds.RemoveAt(i);
                i--;
                threshold.onReached.Invoke();
            }
        }
    }

    // Band i covers the open interval (width * i, width * (i + 1)); the first message is for the top band.
    private void PlayBandMessage()
    {
        int n = messages.Length;
        for (int i = 0; i < n; i++)
        {
            if (lifeMsgAmnt * i < life && life < lifeMsgAmnt * (i + 1))
            {
                AvtMessage message = messages[n - 1 - i];
                if (!message.Played)
                {
                    AvatarPlayback.Instance?.Play(message);
                }
            }
        }
    }

    private IEnumerable<Wait> StartUp()
    {
        startLife = life;
        if (messages.Length > 0)
        {
            lifeMsgAmnt = startLife / messages.Length;
        }

        Mission? mission = MissionManager.Instance?.CurrentMission;
        foreach (AvtMessage message in messages)
        {
            Prepare(mission, message);
        }

        Prepare(mission, deathMessage);
        yield return Wait.Seconds(NameDelaySeconds);
        if (!ignoreL8n && mission is not null)
        {
            defendName = mission.GetLocalizedMsg(useL8nTag ? defendName : DefaultNameKey);
        }

        if (!ignoreLifeBar)
        {
            HUD.Instance?.CreateTgtLifeBar(defendName);
        }
    }

    private static void Prepare(Mission? mission, AvtMessage message)
    {
        if (string.IsNullOrEmpty(message.tag))
        {
            return;
        }

        if (mission is not null)
        {
            message.msg = mission.GetLocalizedMsg(message.tag);
        }

        AvatarPlayback.Instance?.CreateMessage(message);
    }
}
