namespace Aerolyn.Game.Frontend;

/// <summary>
/// The card of one mission: its name, difficulty, reward, type, thumbnail and rank badge. It decides whether the
/// mission is open, must be rented with coins, is rented, or is locked, and routes a tap by that.
/// </summary>
public sealed class MissionLayoutListItem : LayoutListItem
{
    public MInfo? minfo;
    public Mission? mission;
    public Action? onSelectedAction;
    public Label? difficultyText;
    public Label? typeTxt;
    public Label? rewardTxt;
    public Label? unavailableText;
    public Image? badgeImg;

    /// <summary>Indexed by rank, 0 to 4.</summary>
    public Sprite?[] badgeSprites = [];
    public SceneObject? newMissionLabel;
    public EventList onAvailable = new();
    public EventList onUnavailable = new();
    public IntEvent onSetupRental = new();
    public EventList onSetupRented = new();
    public EventList onSetupNoRental = new();
    public EventList onMissionNotCompleted = new();
    public EventList onMissionCompleted = new();
    public bool _isMissionCompleted;

    private Mission Record => mission ?? throw new InvalidOperationException("The card has no mission.");

    public override void Setup(int index, ItemData data, Action<int> callback)
    {
        ArgumentNullException.ThrowIfNull(data);
        base.Setup(index, data, callback);
        minfo = (MInfo)data.customData!;
        mission = minfo.mission;
        mission.LocalizeStrings();
        if (title is not null)
        {
            title.Text = mission.missionName;
        }

        SetText(difficultyText, mission.GetDifficult());
        SetText(rewardTxt, mission.type is MissionType.FREEFLIGHT or MissionType.SURVIVAL or MissionType.LANDING
            ? ""
            : mission.reward.ToGameCurrencyString(false));
        SetText(typeTxt, Localization.GlobalStr("MAP_TYPE") + ": " + mission.TypeText);
        if (icon is not null)
        {
            icon.Sprite = ThumbnailSprite(mission.Thumbnail);
            // Without a picture the card keeps its plain face rather than a blank one.
            icon.Enabled = icon.Sprite is not null;
        }

        Player? profile = ContainerPlayers.CurrentSelected;
        _isMissionCompleted = profile?.IsMissionCompleted(mission.missionID) ?? false;
        (_isMissionCompleted ? onMissionCompleted : onMissionNotCompleted).Invoke();
        int rank = profile?.MissionRank(mission.missionID) ?? -1;
        if (badgeImg is not null)
        {
            badgeImg.Sprite = rank >= 0 && rank < badgeSprites.Length ? badgeSprites[rank] : null;
        }

        ChooseState();
    }

    public override void OnClick() => onSelectedAction?.Invoke();

    /// <summary>
    /// Open when: not coming soon, and the missions cheat is on, or it has no prerequisites, or each is completed
    /// or skipped, or it is completed itself.
    /// </summary>
    public bool IsMissionUnlocked()
    {
        if (minfo is { commingSoon: true })
        {
            return false;
        }

        if (StateKeeper.CheatMissions)
        {
            return true;
        }

        List<int> prerequisites = Record.PreRequisite;
        if (prerequisites.Count == 0)
        {
            return true;
        }

        Player? profile = ContainerPlayers.CurrentSelected;
        bool all = profile is not null;
        foreach (int id in prerequisites)
        {
            if (profile is null || !(profile.IsMissionCompleted(id) || profile.IsMissionSkipped(id)))
            {
                all = false;
                break;
            }
        }

        return all || _isMissionCompleted;
    }

    private void ChooseState()
    {
        newMissionLabel?.SetActive(Record.newMission);
        if (!IsMissionUnlocked())
        {
            onUnavailable.Invoke();
            SetupLocked();
            return;
        }

        onAvailable.Invoke();
        if (!Record.costCoins || minfo?.campaign is { ownedFromStart: true } || _isMissionCompleted)
        {
            // A completed coin mission is free to fly again.
            SetupAvailable();
        }
        else if (MissionRental.Instance.IsMissionRented(Record))
        {
            SetupAvailable();
            onSetupRented.Invoke();
        }
        else
        {
            SetupForRental();
        }
    }

    private void SetupAvailable()
    {
        if (_isMissionCompleted && Record.type == MissionType.FREEFLIGHT && ContainerPlayers.CurrentSelected is { } profile)
        {
            SetText(difficultyText, Localization.GlobalStr("MAP_BESTIME") + " " +
                Core.Timer.FormatFloatTime(profile.GetMissionTime(Record.missionID)));
        }

        bool closedExtra = Record.extraMission && !StateKeeper.CheatMissions && !MissionUnlockRules.PassesExtraRule(Record);
        onSelectedAction = closedExtra ? ShowExtraMissionMessage : () => callbackClicked?.Invoke(index);
        onSetupNoRental.Invoke();
    }

    private void SetupForRental()
    {
        onSetupRental.Invoke(Record.coinsPrice);
        onSelectedAction = RentOrSelect;
    }

    /// <summary>
    /// A tap on a card for rental pays once: after the rental the tap only does what an open card's tap does, so
    /// a tap that merely moved the focus does not charge again on the next one.
    /// </summary>
    private void RentOrSelect()
    {
        if (MissionRental.Instance.IsMissionRented(Record))
        {
            callbackClicked?.Invoke(index);
            return;
        }

        if (MissionRental.Instance.TryRentAirplane(Record))
        {
            callbackClicked?.Invoke(index);
        }
        else
        {
            CoinsManagerHolder.CoinsManager?.NotEnoughCoins(AerolynIAP.Instance.GetMissingCoins(Record.coinsPrice));
        }
    }

    private void SetupLocked()
    {
        onSetupNoRental.Invoke();
        bool soon = minfo is { commingSoon: true };
        SetText(unavailableText, Localization.GlobalStr(soon ? "MAP_COMING_SOON" : "MAP_MISS_LOCK"));
        onSelectedAction = () =>
        {
            if (!isFocused)
            {
                callbackClicked?.Invoke(index);
                return;
            }

            AudioHolder.Instance?.Denied();
            if (soon)
            {
                WindowMessage.Instance.Show(Localization.GlobalStr("MAP_COMING_SOON"),
                    Localization.GlobalStr("MAP_MIS_SOON").Replace("{0}", Record.missionName, StringComparison.Ordinal), null);
            }
        };
    }

    private static void ShowExtraMissionMessage() =>
        WindowMessage.Instance.Show(Localization.GlobalStr("FREE_ULK_MIS"), Localization.GlobalStr("FREE_EXTRAMSG"), null);

    /// <summary>The part of the thumbnail material's texture that its offset and scale show.</summary>
    private static Sprite? ThumbnailSprite(Material? material)
    {
        if (material?.MainTexture is not { } texture)
        {
            return null;
        }

        Vector4 so = material.MainTextureScaleOffset;
        int width = texture.Width, height = texture.Height;
        return new Sprite(texture, (int)(so.Z * width), (int)(so.W * height), (int)(so.X * width), (int)(so.Y * height),
            material.Name);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
