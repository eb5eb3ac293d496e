/*
 * Shows one mission on the globe and leads from a press on its marker to the choice of its level.
 * The owner fills the fields, then calls either Setup or SetupDotOnly once; both turn the screen
 * target into pixels and pass through SetupByLock, which picks the look and may replace button
 * callbacks. In the full form the marker opens the dialog and releasing the select button chooses
 * the level or, on a locked spot, raises an alert. Dialog closing and blinking run as timed
 * routines beside this flow. Profile and cheat state are read at set-up, so later progress does
 * not change the look.
 */
using System.Globalization;

namespace Aerolyn.Game.Frontend;

/// <summary>
/// One mission's spot on the globe. In its full form it is a tappable marker with a pop-up dialog and a select
/// button; in its dot form (under the card carousel) it is a marker whose focus follows the cards. Its look
/// (locked, blinking extra mission, open, completed with its rank badge) is fixed when it is set up.
/// </summary>
public sealed class MissionInfo : Component
{
    private const float CompletedBadgeScale = 0.4650243f;
    private const float CustomDotScale = 0.25f;
    private const float ExtraBlinkSeconds = 0.25f;
    private const float LockedBlinkSeconds = 0.1f;
    private const int LockedBlinkSteps = 4;
    /// <summary>
    /// The clip names run against their use here: showOut plays when the dialog opens and showIn
    /// when it closes.
    /// </summary>
    private const string ShowClip = "showOut";
    private const string HideClip = "showIn";

    /// <summary>Where the carousel brings a focused dot: percent of the screen from the lower left.</summary>
    public static readonly Vector3 DotScreenPercent = new(25, 60, 0);

    public RotateDragSphere? earth;
    public Button3D? mapSpot;
    public Button3D? selectMissison;
    public SceneObject? dialog;
    public SceneObject? pulsingObj;
    public SceneObject? newMissionLabel;
    public L8nTextMeshWrapped? missionName;
    public Text3D? missionReward;
    public Text3D? missionType;
    public Text3D? selectTxt;
    public Mission? mission;

    /// <summary>Percent of the screen as authored; pixels, origin lower left, after set-up.</summary>
    public Vector3 targetScrnPos;
    public HideWhenInvisible? renderHide;
    public Material? lockedMaterial;
    public Material? checkedMaterial;
    public Material? freeMaterial;
    public Texture2D?[] badgesTextures = [];
    public MeshRenderer? spotRend;
    public MeshRenderer? thumb;
    public Text3D? progressTxt;
    public Texture2D? customDotTexture;
    public bool optionalMission;
    public bool commingSoon;
    public bool showingDialog;
    public bool dotOnly;
    public bool useCustomDotTexture;
    /// <summary>
    /// Raised by a failed unlock rule or by a failed extra-mission rule. Nothing in this class
    /// lowers it again.
    /// </summary>
    public bool locked;

    public bool ShowingDialog => showingDialog;

    public bool IsShowingDialog => showingDialog;

    public bool Locked => locked;

    /// <summary>
    /// Set-up reads the mission through this, so a spot whose mission was not assigned first fails
    /// with its name in the message.
    /// </summary>
    private Mission Record => mission ?? throw new InvalidOperationException("The spot " + Name + " has no mission.");

    // ----- set-up -----

    /// <summary>The full form: a marker with its dialog, texts and buttons.</summary>
    public void Setup()
    {
        Record.LocalizeStrings();
        dialog?.SetActive(false);
        if (mapSpot is not null)
        {
            // These are the callbacks of an open spot. SetupByLock may replace the marker's
            // onEnter or the select button's onExit, so it has to run after them.
            mapSpot.onEnter = ShowDialog;
            mapSpot.onBecameInvisible = HideDialog;
        }

        if (selectMissison is not null)
        {
            selectMissison.onExit = ChooseLevel;
        }

        if (renderHide is not null)
        {
            // The marker and this renderer can both report the same disappearance. The second
            // HideDialog finds showingDialog already false and returns.
            renderHide.onHide = HideDialog;
        }

        // Authored y counts from the top, pixels from the bottom. On a 1920 by 1080 screen (25,
        // 60) becomes x = 480 and y = 1080 - 648 = 432. A second run would take those pixels for
        // percentages.
        targetScrnPos = new Vector3(targetScrnPos.X * (Screen.Width * 0.01f), Screen.Height - targetScrnPos.Y * (Screen.Height * 0.01f),
            targetScrnPos.Z);
        if (missionName is not null)
        {
            missionName.text = Record.missionName;
        }

        // The invariant culture keeps the comma as the thousands separator in every language: 1500
        // reads $1,500.
        SetText(missionReward, Record.type is MissionType.FREEFLIGHT or MissionType.SURVIVAL
            ? ""
            : Localization.GlobalStr("MAP_REWARD") + ": $" + Record.reward.ToString("00,0", CultureInfo.InvariantCulture));
        SetText(missionType, Localization.GlobalStr("MAP_TYPE") + ": " + Record.TypeText);
        SetText(selectTxt, Localization.GlobalStr("MENU_SELECT"));
        if (thumb is not null && Record.Thumbnail is { } material)
        {
            thumb.SharedMaterial = material;
        }

        // The free material goes on first, so that the locked, completed or custom look can
        // replace it. An optional mission that is open and not completed otherwise keeps it.
        TakeFreeMaterial();
        SetupByLock();
    }

    /// <summary>The dot form: a marker only, its focus driven by the cards.</summary>
    public void SetupDotOnly()
    {
        dotOnly = true;
        if (mapSpot is not null)
        {
            mapSpot.Enabled = false;
        }

        if (selectMissison is not null)
        {
            selectMissison.Enabled = false;
        }

        TakeFreeMaterial();
        SetupByLock();
        dialog?.SetActive(false);
        pulsingObj?.SetActive(false);
        // Here y already counts from the bottom, so nothing is flipped: (25, 60) on a 1920 by 1080
        // screen becomes (480, 648).
        targetScrnPos = new Vector3(targetScrnPos.X * Screen.Width * 0.01f, targetScrnPos.Y * Screen.Height * 0.01f, targetScrnPos.Z);
    }

    public void SetDotScale(float scale)
    {
        if (spotRend is not null)
        {
            spotRend.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    // ----- focus and dialog -----

    public void OnFocus(bool focus)
    {
        // Only gaining focus turns the globe; losing it leaves the globe where it is. The pulse
        // follows the focus in the dot form alone.
        if (focus && earth is not null)
        {
            earth.StopRotation();
            earth.CenterPosition(targetScrnPos.X, targetScrnPos.Y, targetScrnPos.Z, Transform);
        }

        if (dotOnly)
        {
            pulsingObj?.SetActive(focus);
        }
    }

    /// <summary>
    /// Acts as a toggle: a press on a spot whose dialog is open closes it and does not move the
    /// globe.
    /// </summary>
    public void ShowDialog()
    {
        AudioHolder.Instance?.Click();
        earth?.StopRotation();
        if (showingDialog)
        {
            HideDialog();
            return;
        }

        // Comes before the flag is raised. If this reaches the spot's own HideDialog, that call
        // finds the flag down and returns, so the dialog about to open is not closed.
        SelectMission.Instance?.HideAll();
        showingDialog = true;
        if (dialog is not null)
        {
            dialog.SetActive(true);
            dialog.Get<ClipPlayer>()?.Play(ShowClip);
        }

        earth?.CenterPosition(targetScrnPos.X, targetScrnPos.Y, targetScrnPos.Z, Transform);
    }

    public void HideDialog()
    {
        if (!Object.ActiveInHierarchy || !showingDialog)
        {
            return;
        }

        // The flag drops at once, while the dialog object stays active until CloseDialog has
        // waited for the closing clip.
        showingDialog = false;
        Run(CloseDialog(), "CloseDialog");
    }

    public void ChooseLevel()
    {
        HideDialog();
        AudioHolder.Instance?.Confirm();
        SelectMission.Instance?.ChooseLevel(Record);
    }

    /// <summary>
    /// Takes the place of ChooseLevel on a locked spot's select button. A spot locked by
    /// prerequisites only sounds and blinks; a coming-soon one also opens a message. The name goes
    /// in by plain replacement, so other braces in the translated text do no harm.
    /// </summary>
    public void AlertLocked()
    {
        AudioHolder.Instance?.Denied();
        Run(BlinkRed(), "BlinkRed");
        if (commingSoon)
        {
            WindowMessage.Instance.Show(Localization.GlobalStr("MAP_COMING_SOON"),
                Localization.GlobalStr("MAP_MIS_SOON").Replace("{0}", Record.missionName, StringComparison.Ordinal), null);
        }
    }

    public void ShowExtraMissionMessage() =>
        WindowMessage.Instance.Show(Localization.GlobalStr("FREE_ULK_MIS"), Localization.GlobalStr("FREE_EXTRAMSG"), null);

    /// <summary>Passes a finger to the marker and then to the select button.</summary>
    public void CheckTouch(Finger finger)
    {
        mapSpot?.CheckTouch(finger);
        selectMissison?.CheckTouch(finger);
    }

    public void ActivateButtons() => SetButtons(true);

    public void DeactivateButtons() => SetButtons(false);

    // ----- unlock rule -----

    /// <summary>
    /// A coming-soon spot is locked; otherwise it opens with the missions cheat, without prerequisites, or when
    /// every prerequisite is completed (a skipped one does not count here).
    /// </summary>
    public bool PassesUnlockRule()
    {
        // Tested before the cheat, so the missions cheat does not open a coming-soon spot.
        if (commingSoon)
        {
            return false;
        }

        List<int> prerequisites = Record.PreRequisite;
        if (StateKeeper.CheatMissions || prerequisites.Count == 0)
        {
            return true;
        }

        Player? profile = ContainerPlayers.CurrentSelected;
        foreach (int id in prerequisites)
        {
            // Without a selected profile any prerequisite keeps the spot locked. With
            // prerequisites 3 and 7, completing only 3 gives false.
            if (profile is null || !profile.IsMissionCompleted(id))
            {
                return false;
            }
        }

        return true;
    }

    // ----- helpers -----

    private void SetupByLock()
    {
        if (PassesUnlockRule())
        {
            SetupUnlocked();
        }
        else
        {
            SetupLocked();
            locked = true;
        }
    }

    private void SetupUnlocked()
    {
        SetText(progressTxt, Record.GetDifficult());
        Player? profile = ContainerPlayers.CurrentSelected;
        if (profile is not null && profile.IsMissionCompleted(Record.missionID))
        {
            SetupCompleted(profile);
        }
        else
        {
            newMissionLabel?.SetActive(Record.newMission);
            // Colour and texture go on the renderer's own material rather than the shared one,
            // which other spots may use.
            if (useCustomDotTexture && spotRend is not null)
            {
                Material own = spotRend.OwnMaterial();
                own.Color = Color.White;
                own.MainTexture = customDotTexture;
                spotRend.Transform.LocalScale = new Vector3(CustomDotScale, CustomDotScale, CustomDotScale);
            }
        }

        // Checked after the look is set, for completed missions too. The block sits on the marker:
        // a press shows the message instead of opening the dialog, so the select button's callback
        // can stay as it is.
        if (Record.extraMission && !StateKeeper.CheatMissions && !MissionUnlockRules.PassesExtraRule(Record))
        {
            locked = true;
            if (mapSpot is not null)
            {
                mapSpot.onEnter = ShowExtraMissionMessage;
            }

            Run(BlinkExtra(), "BlinkExtra");
        }
    }

    private void SetupCompleted(Player profile)
    {
        int rank = profile.MissionRank(Record.missionID);
        if (spotRend is not null)
        {
            // Rank -1 gets the plain checked material. Other ranks index badgesTextures: with
            // three textures, rank 2 takes the last one and rank 3 gets no texture instead of an
            // index error.
            if (rank == -1)
            {
                spotRend.SharedMaterial = checkedMaterial;
            }
            else
            {
                spotRend.Transform.LocalScale = new Vector3(CompletedBadgeScale, CompletedBadgeScale, CompletedBadgeScale);
                Material own = spotRend.OwnMaterial();
                own.MainTexture = rank >= 0 && rank < badgesTextures.Length ? badgesTextures[rank] : null;
                own.Color = Color.White;
            }
        }

        SetText(progressTxt, Record.type == MissionType.FREEFLIGHT
            ? Localization.GlobalStr("MAP_BESTIME") + " " + Core.Timer.FormatFloatTime(profile.GetMissionTime(Record.missionID))
            : Localization.GlobalStr("MAP_MISS_COMP"));
    }

    /// <summary>
    /// The marker's onEnter is left alone, so in the full form a locked spot still opens its
    /// dialog; only the select button changes, to the alert.
    /// </summary>
    private void SetupLocked()
    {
        if (spotRend is not null)
        {
            spotRend.SharedMaterial = lockedMaterial;
        }

        if (selectMissison is not null)
        {
            selectMissison.onExit = AlertLocked;
        }

        SetText(progressTxt, Localization.GlobalStr(commingSoon ? "MAP_COMING_SOON" : "MAP_MISS_LOCK"));
        newMissionLabel?.SetActive(Record.newMission);
    }

    private void TakeFreeMaterial()
    {
        if (optionalMission && spotRend is not null)
        {
            spotRend.SharedMaterial = freeMaterial;
        }
    }

    /// <summary>
    /// Disabling a Button3D also detaches its visibility listeners, so a switched-off marker no
    /// longer closes the dialog when it goes out of view; renderHide still can.
    /// </summary>
    private void SetButtons(bool on)
    {
        if (mapSpot is not null)
        {
            mapSpot.Enabled = on;
        }

        if (selectMissison is not null)
        {
            selectMissison.Enabled = on;
        }
    }

    private static void SetText(Text3D? text, string value)
    {
        if (text is not null)
        {
            text.text = value;
        }
    }

    private IEnumerable<Wait> CloseDialog()
    {
        ClipPlayer? clips = dialog?.Get<ClipPlayer>();
        // Stays 0 when there is no clip player or the cross-fade does not start, so the dialog is
        // still switched off, just without waiting for a clip.
        float seconds = 0f;
        if (clips is not null && clips.CrossFade(HideClip))
        {
            seconds = clips[HideClip]?.Length ?? 0f;
        }

        yield return Wait.Seconds(seconds);
        dialog?.SetActive(false);
    }

    private IEnumerable<Wait> BlinkExtra()
    {
        if (spotRend is null)
        {
            yield break;
        }

        // Read when the routine starts, after set-up has chosen the look, so the blink alternates
        // between that look and the free material every 0.25 seconds. The loop has no end of its
        // own.
        Material? start = spotRend.SharedMaterial;
        bool showingStart = true;
        while (true)
        {
            spotRend.SharedMaterial = showingStart ? start : freeMaterial;
            yield return Wait.Seconds(ExtraBlinkSeconds);
            showingStart = !showingStart;
        }
    }

    private IEnumerable<Wait> BlinkRed()
    {
        if (spotRend is null)
        {
            yield break;
        }

        // Read before OwnMaterial is asked for and recoloured, so the renderer can be given back
        // its earlier material at the end.
        Material? original = spotRend.SharedMaterial;
        Material blink = spotRend.OwnMaterial();
        blink.Color = Color.Red;
        // Red from the start, then white at 0.1 s, red at 0.2, white at 0.3 and red at 0.4. The
        // wait after the loop ends the blink at 0.5 s.
        for (int i = 0; i < LockedBlinkSteps; i++)
        {
            yield return Wait.Seconds(LockedBlinkSeconds);
            blink.Color = i % 2 == 0 ? Color.White : Color.Red;
        }

        yield return Wait.Seconds(LockedBlinkSeconds);
        blink.Color = Color.White;
        spotRend.SharedMaterial = original;
    }
}
