/*
 * Keeps one campaign's spots in mInfos, and every touch, step and dialog works on that array.
 * CampaignSelected replaces the spot container and passes its spots to Show, which turns the globe
 * to the last mission and activates the spots. From there EachFrame feeds fingers to the spots,
 * Step moves between unlocked ones, and ChooseLevel sets loading and starts the hangar load. The
 * loading flag ties these together: it stops input in EachFrame and turns on the label in
 * DrawImmediate.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// The legacy mission selector, on the globe alone: full spots with pop-up dialogs, tapped directly, and a
/// loading label drawn in the immediate-mode pass. The mission screen reaches it only through its globe-view
/// button. It reads the back key itself.
/// </summary>
public sealed class SelectMission : ImmediateDrawer
{
    private const double LoadDelaySeconds = 1;

    private static Live<SelectMission> instance;

    public required RotateDragSphere earth;
    public MissionInfo[] mInfos = [];
    public List<SceneObject> toDeactivate = [];

    /// <summary>The loading label's rectangle, percent of the screen.</summary>
    public Rect textProp = new(30, 45, 40, 10);

    /// <summary>The label's font size as a fraction of the screen's width.</summary>
    public float textSizeProp = 0.03f;
    public float fontSize;
    public Rect textRct;
    public bool loading;
    public Camera[] cameras = [];
    /// <summary>
    /// A field of view of 60 multiplied by a ratio of 16:9, about 106.7. WhenEnabled divides it by
    /// the screen's width over height, so a wider screen does not get a larger angle.
    /// </summary>
    public float fovConstant = 60f * 16f / 9f;
    public string loadingStr = "";
    public required Transform parent;
    public required Transform lookAt;
    public MInfoContainer? currentContainer;
    public CampaignSelector? campaignSelector;
    public EventList onShow = new();
    public EventList onHide = new();
    public EventList onBack = new();
    /// <summary>
    /// Index into mInfos from which Step starts. Step reduces it modulo the spot count, so a value
    /// left from a longer list still lands in range: 7 with three spots and +1 gives 8 % 3 = 2.
    /// </summary>
    public int minfoIndex;

    private bool setUp;

    public static SelectMission? Instance => instance.Value;

    /// <summary>
    /// The first selector keeps the static reference; a later one destroys its own object and
    /// returns before it can replace it.
    /// </summary>
    protected override void WhenCreated()
    {
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    /// <summary>
    /// The base call runs at each enabling, but the sizes, the label text and the camera angles are
    /// worked out only at the first.
    /// </summary>
    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (setUp)
        {
            return;
        }

        setUp = true;
        textRct = RectUtility.PropToRect(textProp);
        fontSize = (int)(textSizeProp * Screen.Width);
        loadingStr = Localization.GlobalStr("ING_LOADING");
        foreach (Camera camera in cameras)
        {
            camera.fieldOfView = fovConstant / (Screen.Width / Screen.Height);
        }
    }

    protected override void EachFrame()
    {
        if (loading)
        {
            return;
        }

        // Each finger is offered to each spot, so a spot must decide for itself whether the touch
        // is its own.
        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        for (int f = 0; f < fingers.Length; f++)
        {
            foreach (MissionInfo spot in mInfos)
            {
                spot.CheckTouch(fingers[f]);
            }
        }

        if (Controls.Released(BackButtonStack.BackButton))
        {
            Back();
        }
    }

    protected override void DrawImmediate(ImmediatePainter painter)
    {
        if (loading)
        {
            painter.Label(textRct, loadingStr, fontSize, Alignment.MiddleCenter);
        }
    }

    public void CampaignSelected(Campaign campaign)
    {
        ArgumentNullException.ThrowIfNull(campaign);
        if (currentContainer is not null)
        {
            currentContainer.Clear();
            SceneObject.Destroy(currentContainer.Object);
            currentContainer = null;
        }

        // The name is stored before Show runs, because Show asks the profile for the last mission
        // of its current campaign.
        if (ContainerPlayers.CurrentSelected is { } profile)
        {
            profile.currentCampaign = campaign.campaign_name;
        }

        if (campaign.infoContainerTemplate is not { } template)
        {
            Log.Error("The campaign " + campaign.campaign_name + " has no spot container.");
            return;
        }

        MInfoContainer container = MInfoContainer.Place(template, parent);
        container.SetupMI(earth, lookAt, dotOnly: false);
        currentContainer = container;
        Show(container.mInfos);
    }

    public void Show(MissionInfo[] spots)
    {
        mInfos = spots ?? [];
        int last = ContainerPlayers.CurrentSelected?.LastMissionCurrentCampaign() ?? -1;
        // With no last mission the first spot is taken. Otherwise the spot is looked up: for
        // missions 11, 12, 13 and a last mission of 12 the target is 1. An unknown id or an empty
        // array gives -1, and the globe and minfoIndex stay as they are.
        int target = last == -1 && mInfos.Length > 0 ? 0 : IndexOf(last);
        if (target >= 0)
        {
            minfoIndex = target;
            MissionInfo spot = mInfos[target];
            earth.CenterPosition(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f, spot.Transform);
        }

        Show();
    }

    public void Show()
    {
        Object.SetActive(true);
        foreach (MissionInfo spot in mInfos)
        {
            spot.Object.SetActive(true);
        }

        onShow.Invoke();
    }

    /// <summary>
    /// An open dialog is closed while its spot is still active, and the listeners hear of it after
    /// the last spot is off.
    /// </summary>
    public void Hide()
    {
        foreach (MissionInfo spot in mInfos)
        {
            if (spot.ShowingDialog)
            {
                spot.HideDialog();
            }

            spot.Object.SetActive(false);
        }

        onHide.Invoke();
    }

    public void Back()
    {
        Hide();
        onBack.Invoke();
    }

    public void HideAll()
    {
        foreach (MissionInfo spot in mInfos)
        {
            if (spot.ShowingDialog)
            {
                spot.HideDialog();
            }
        }
    }

    /// <summary>A spot's select button: the mission loads in the hangar after a second, without the overlay.</summary>
    public void ChooseLevel(Mission mission)
    {
        // Set first, so that from here on EachFrame takes no touch or back key and the label is
        // drawn. This class does not set it back.
        loading = true;
        foreach (MissionInfo spot in mInfos)
        {
            spot.Object.SetActive(false);
        }

        foreach (SceneObject obj in toDeactivate)
        {
            obj.SetActive(false);
        }

        // The choice goes into the profile before the scene changes, since Scenes.Load is given
        // only the scene's name.
        ContainerPlayers.CurrentSelected?.SetNextMission(mission);
        Run(LoadHangar());
    }

    public void ShowNext() => Step(+1);

    public void ShowPrevious() => Step(-1);

    public void BackToCampaignSelector()
    {
        if (loading)
        {
            return;
        }

        HideAll();
        campaignSelector?.BackToCampaign();
    }

    /// <summary>Returns to the title: the selector outlives the load, hands over to the title screen and goes.</summary>
    public IEnumerable<Wait> LoadingTitle()
    {
        // Must precede the load: this routine runs on the object and has to live on to find the
        // title screen afterwards.
        Object.KeepAcrossLoads();
        Scenes.Load(StateKeeper.TitleScreenName);
        while (true)
        {
            // The title screen may not exist yet right after the load call, so it is looked for
            // again each frame.
            yield return Wait.Frame;
            if (TitleScreen.Instance is { } title)
            {
                title.Show();
                SceneObject.Destroy(Object);
                yield break;
            }
        }
    }

    private int IndexOf(int missionId)
    {
        for (int i = 0; i < mInfos.Length; i++)
        {
            // A spot without a mission yields null here, which equals no id, not even -1.
            if (mInfos[i].mission?.missionID == missionId)
            {
                return i;
            }
        }

        return -1;
    }

    private void Step(int direction)
    {
        int count = mInfos.Length;
        for (int n = 1; n <= count; n++)
        {
            // The added count keeps the index from going negative: from 0 with four spots and
            // direction -1, (-1 % 4 + 4) % 4 = 3. As n runs up to count, the current spot is tried
            // last. If all are locked nothing changes, and with no spots the loop does not run, so
            // there is no division by zero.
            int i = ((minfoIndex + direction * n) % count + count) % count;
            if (!mInfos[i].Locked)
            {
                minfoIndex = i;
                if (!mInfos[i].ShowingDialog)
                {
                    mInfos[i].ShowDialog();
                }

                return;
            }
        }
    }

    private IEnumerable<Wait> LoadHangar()
    {
        yield return Wait.Seconds(LoadDelaySeconds);
        Scenes.Load(SelectMissionMenu.HangarScene);
    }
}
