/*
 * Builds the mission's interface objects and hands them to the components that drive them during
 * play. The methods are independent of each other, and each makes its own canvas, except the pause
 * menu, which is delegated to the front end. Parts that must wait are built hidden, and
 * AvatarPlayback, TimeCountDown and EndMission receive references to them. The drivers stand on
 * objects outside the canvases, so hiding a canvas or panel doesn't switch its driver off. The
 * order constants decide which canvas lies over which.
 */
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// The canvases of a mission scene, from the interface kit: the radio panel, the money popup, the countdown, the
/// results with their rows and rank badges, the pause menu and the continue offer.
/// </summary>
public static class MissionScreens
{
    /// <summary>
    /// Number of badges built in the results; Ranks must have as many keys, since both go to
    /// EndMission together.
    /// </summary>
    public const int RankCount = 5;

    /// <summary>
    /// A higher order lies in front: the radio and the flight popups are under the results, and the
    /// pause menu is above those. The rating prompt takes the results' order plus one, so 41 must
    /// stay below the menu's.
    /// </summary>
    private const int RadioOrder = 20;
    private const int PopupOrder = 22;
    private const int ResultsOrder = 40;
    private const int MenuOrder = 50;
    private const int OfferOrder = 60;

    /// <summary>The clock stands a tenth of the screen's height above the crosshair, under the warnings.</summary>
    private const float CountdownAboveCentre = 108f;

    // The money of a kill shows above the head-up display's "target destroyed", which a kill shows at the same moment.
    private const float ScorePopupAboveCentre = 270f;

    // The radio panel grows from this share of its size, in these seconds, at each message.
    private const float RadioPopScale = 0.85f;
    private const float RadioPopSeconds = 0.15f;

    /// <summary>The six campaign rows, six survival rows and three free-flight rows, and the five ranks.</summary>
    public static readonly string[] CampaignRows = ["ING_ROW_KILLS", "ING_ROW_COMBAT", "ING_ROW_STREAK", "ING_ROW_ARMOUR", "ING_ROW_MISSION", "ING_ROW_TOTAL"];
    /// <summary>
    /// Survival reuses the row objects built for the campaign, which are counted by CampaignRows,
    /// so the two lists must stay equally long.
    /// </summary>
    public static readonly string[] SurvivalRows = ["ING_ROW_KILLS", "ING_ROW_COMBAT", "ING_ROW_STREAK", "ING_ROW_ARMOUR", "ING_ROW_MISSION", "ING_ROW_TOTAL"];
    /// <summary>
    /// This list's length sets how many free-flight rows are built, in a set of their own.
    /// </summary>
    public static readonly string[] FreeFlightRows = ["ING_ROW_COMBAT", "ING_ROW_TIME", "ING_ROW_BEST"];
    public static readonly string[] Ranks = ["RANK_0", "RANK_1", "RANK_2", "RANK_3", "RANK_4"];

    public static void Radio()
    {
        Canvas canvas = Kit.Screen("RadioCanvas", RadioOrder);
        UiRect panel = Kit.Panel(canvas.Transform, "RadioPanel", new Vector2(760f, 150f), brackets: true);
        // Anchor and pivot are both at the top centre, so the offset of -40 leaves a gap of 40
        // below the screen's top edge whatever the screen's height.
        panel.Anchor = new Vector2(0.5f, 1f);
        panel.Pivot = new Vector2(0.5f, 1f);
        panel.AnchoredPosition = new Vector2(0f, -40f);
        UiRect portraitRect = Kit.Element(panel.Transform, "Portrait", new Vector2(110f, 110f));
        portraitRect.Anchor = new Vector2(0f, 0.5f);
        portraitRect.Pivot = new Vector2(0f, 0.5f);
        portraitRect.AnchoredPosition = new Vector2(20f, 0f);
        Image portrait = portraitRect.Object.Add(new Image { Color = Theme.Text, RaycastTarget = false });
        Label line = Kit.Label(panel.Transform, "", TextStyle.Body);
        line.Wrap = true;
        line.Rect.Anchor = new Vector2(0f, 0.5f);
        line.Rect.Pivot = new Vector2(0f, 0.5f);
        // The portrait covers 20 to 130 from the panel's left edge, so the text starts at 150 and,
        // being 580 wide, ends at 730, inside the panel's 760. Widening the portrait means moving
        // the text.
        line.Rect.AnchoredPosition = new Vector2(150f, 0f);
        line.Rect.SizeDelta = new Vector2(580f, 120f);
        // Hidden until the first message; the canvas itself stays active, and the two wires below
        // switch only the panel.
        panel.Object.SetActive(false);

        var radio = new SceneObject("AvatarPlayback");
        radio.Add(new AudioSource());
        AvatarPlayback playback = radio.Add(new AvatarPlayback
        {
            avatarImg = portrait,
            text = line,
            canvas = canvas.Object,
            avtSprites = [Theme.Sprites.Icon(IconKind.Info), Theme.Sprites.Icon(IconKind.Jet)],
        });
        // This is wired ahead of the pop-in below, because the grow timer and the scaler sit on
        // the panel and need it active to run.
        playback.onShow.Wire(() => panel.Object.SetActive(true));
        playback.onHide.Wire(() => panel.Object.SetActive(false));

        // Each message pops the panel in: it grows to its size in a moment.
        NormProgressTime grow = panel.Object.Add(new NormProgressTime { time = RadioPopSeconds });
        UIScaler pop = panel.Object.Add(new UIScaler { transf = panel.Transform, startScale = new Vector3(RadioPopScale, RadioPopScale, 1f) });
        // The pop-in is a chain: a message shows the scaler, the scaler starts the timer, and the
        // timer's progress comes back as the scale, from 0.85 at the start to full size after 0.15
        // seconds. Leaving out any one wire stops the animation.
        grow.onChanged.Wire(pop.SetFloatT);
        pop.onShow.Wire(() => grow.Begin(false));
        playback.onShow.Wire(pop.Show);
    }

    public static void ScorePopup()
    {
        Canvas canvas = Kit.Screen("ScoreCanvas", PopupOrder);
        Label popup = Kit.Label(canvas.Transform, " ", TextStyle.Title, Theme.Accent, Alignment.MiddleCenter);
        popup.Rect.Anchor = new Vector2(0.5f, 0.5f);
        popup.Rect.SizeDelta = new Vector2(900f, 90f);
        // The popup shares its order with the countdown, but their centres are 162 apart, more
        // than the 80 that half of each one's height adds up to, so they don't cover each other.
        popup.Rect.AnchoredPosition = new Vector2(0f, ScorePopupAboveCentre);
        new SceneObject("ScoreManager").Add(new ScoreManager { text = popup, textColor = Theme.Accent });
    }

    /// <summary>
    /// The caller makes the clock only when the plan has a limit. Minutes and seconds are passed on
    /// as they are, with the mission the limit belongs to.
    /// </summary>
    public static void Countdown(Mission mission, int minutes, int seconds)
    {
        Canvas canvas = Kit.Screen("CountdownCanvas", PopupOrder);
        Label clock = Kit.Label(canvas.Transform, "0:00", TextStyle.Title, Theme.Text, Alignment.MiddleCenter);
        clock.Rect.Anchor = new Vector2(0.5f, 0.5f);
        clock.Rect.SizeDelta = new Vector2(300f, 70f);
        clock.Rect.AnchoredPosition = new Vector2(0f, CountdownAboveCentre);
        // A dark rim keeps the clock readable over cloud, snow and a pale sky.
        clock.Object.Add(new Outline { EffectColor = new Color(0f, 0f, 0f, 0.7f), EffectDistance = new Vector2(2f, -2f) });
        // Starts hidden so that the placeholder "0:00" isn't seen before the countdown takes over
        // the label.
        clock.Object.SetActive(false);
        new SceneObject("TimeCountDown").Add(new TimeCountDown { mission = mission, minutes = minutes, seconds = seconds, text = clock });
    }

    /// <summary>
    /// Lays out the parts for all outcomes at once, won, failed and free flight, and gives them to
    /// EndMission. The parts overlap in places, which works because they start hidden and are shown
    /// by outcome.
    /// </summary>
    public static void Results(SceneObject ejectedPilot, bool endGame, float yOffset)
    {
        Canvas canvas = Kit.Screen("ResultsCanvas", ResultsOrder);
        UiRect panel = Kit.Panel(canvas.Transform, "ResultsPanel", new Vector2(1100f, 820f));
        Transform p = panel.Transform;
        Label name = Place(Kit.Label(p, "", TextStyle.Title, alignment: Alignment.MiddleCenter), 0f, 360f, 1000f);
        Label clear = Place(Kit.Label(p, "MISSION CLEAR", TextStyle.Heading, Theme.Accent, Alignment.MiddleCenter), 0f, 290f, 1000f);
        // Only the label is switched off here, not its object, unlike the rows and panels below.
        clear.Enabled = false;

        var rows = new SceneObject[CampaignRows.Length];
        var names = new Label[CampaignRows.Length];
        var scores = new Label[CampaignRows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            UiRect row = Kit.Element(p, "Row" + i, new Vector2(900f, 56f));
            // Rows are 56 high and 64 apart, which leaves gaps of 8: row 0 is at 200 and row 5 at
            // -120, its lower edge at -148. The rank panel's top is at -160, so a seventh row
            // would run into it.
            row.AnchoredPosition = new Vector2(0f, 200f - (i * 64f));
            // The name covers -450 to 50 and the score 50 to 450, so together they fill the row's
            // 900 without overlapping.
            names[i] = Place(Kit.Label(row.Transform, "", TextStyle.Body), -200f, 0f, 500f);
            scores[i] = Place(Kit.Label(row.Transform, "", TextStyle.Body, Theme.Accent, Alignment.MiddleRight), 250f, 0f, 400f);
            rows[i] = row.Object;
            row.Object.SetActive(false);
        }

        var ffRows = new SceneObject[FreeFlightRows.Length];
        var ffNames = new Label[FreeFlightRows.Length];
        var ffScores = new Label[FreeFlightRows.Length];
        for (int i = 0; i < ffRows.Length; i++)
        {
            UiRect row = Kit.Element(p, "FreeFlightRow" + i, new Vector2(900f, 56f));
            // These rows take the same places as the first three of the other set, at 200, 136 and
            // 72, so only one set may be shown at a time.
            row.AnchoredPosition = new Vector2(0f, 200f - (i * 64f));
            ffNames[i] = Place(Kit.Label(row.Transform, "", TextStyle.Body), -200f, 0f, 500f);
            ffScores[i] = Place(Kit.Label(row.Transform, "", TextStyle.Body, Theme.Accent, Alignment.MiddleRight), 250f, 0f, 400f);
            ffRows[i] = row.Object;
            row.Object.SetActive(false);
        }

        UiRect rankPanel = Kit.Element(p, "RankPanel", new Vector2(1000f, 120f));
        rankPanel.AnchoredPosition = new Vector2(0f, -220f);
        var badges = new Image[RankCount];
        for (int i = 0; i < RankCount; i++)
        {
            Image badge = Kit.Icon(rankPanel.Transform, IconKind.Star, 64f, Theme.TextDim.WithAlpha(0.35f));
            // Badges are 64 wide and 80 apart, from -300 to 20, so the last one ends at 52; the
            // rank's label starts at 130, to the right of them.
            badge.Rect.AnchoredPosition = new Vector2(-300f + (i * 80f), 0f);
            badges[i] = badge;
        }

        Label rank = Place(Kit.Label(rankPanel.Transform, "", TextStyle.Heading, alignment: Alignment.MiddleLeft), 330f, 0f, 400f);
        // The badges and the rank's label are children of this panel, so one switch hides or shows
        // them together.
        rankPanel.Object.SetActive(false);
        Label completed = Place(Kit.Label(p, "", TextStyle.Heading, Theme.Accent, Alignment.MiddleCenter), 0f, -310f, 1000f);
        completed.Text = "★";
        completed.Object.SetActive(false);
        Label touch = Place(Kit.Label(p, "", TextStyle.Body, Theme.TextDim, Alignment.MiddleCenter), 0f, -370f, 1000f);
        touch.Object.SetActive(false);
        Label failed = Place(Kit.Label(p, "", TextStyle.Title, Theme.Danger, Alignment.MiddleCenter), 0f, 0f, 1000f);
        failed.Object.SetActive(false);

        // The component gets an object of its own because the results canvas is switched off below
        // and would take the component with it. The tag lists, badges and rows are matched by
        // position, so their order here must follow the order on screen.
        new SceneObject("EndMission").Add(new EndMission
        {
            ejectedPilot = ejectedPilot,
            yOffset = yOffset,
            endGame = endGame,
            campaignTags = CampaignRows,
            survivalTags = SurvivalRows,
            freeflightTags = FreeFlightRows,
            badgeTags = Ranks,
            badgesImages = badges,
            canvas = canvas.Object,
            rankPanel = rankPanel.Object,
            missionNameText = name,
            missionClearText = clear,
            rankText = rank,
            statsNamesTexts = names,
            statsScoresTexts = scores,
            ffStatsNamesTexts = ffNames,
            ffStatsScoresTexts = ffScores,
            statsElements = rows,
            freeFlightElements = ffRows,
            rankPanelElements = rankPanel.Object,
            missionCompletedElements = completed.Object,
            touchToProceedElements = touch.Object,
            missionFailed = failed.Object,
            rateUS = Frontend.RatePrompt.Build(ResultsOrder + 1),
        });
        // The label was made with an empty text; its wording comes from this key, as the failure
        // heading's does below.
        touch.Object.Add(new L8nTextUI { strTag = "ING_TOUCH" });
        touch.Object.Add(new BlinkWhileEnabled { Graphic = touch, BlinkColor = Theme.TextDim.WithAlpha(0.15f), BlinkDuration = 0.7f });

        // A won mission's heading sways between the accent and the text's colour.
        clear.Object.Add(new TextColorLerp { texts = [clear], color1 = Theme.Accent, color2 = Theme.Text, speed = 3f });
        failed.Object.Add(new L8nTextUI { strTag = "ING_MISSION_FAILED" });
        // The canvas is hidden last, once its parts are built, and stays so until the results are
        // due.
        canvas.Object.SetActive(false);
    }

    /// <summary>
    /// Returns both screens because the game controller needs the menu and the options separately.
    /// </summary>
    public static (InGameMenu Menu, InGameOptions Options) PauseMenu() => Frontend.PauseScreens.Build(MenuOrder, DesktopKeys);

    /// <summary>The keys of a desktop, as the options list them.</summary>
    public const string DesktopKeys =
        "Steer: arrows or W A S D · Cannon: Space · Missile: F or right mouse · Rockets: X · Boost: Left Shift\n" +
        "Weapon: Q / E · Camera: C · Rear view: B · Map: M · Refill: G · Pause: P · Back: Escape\n" +
        "A gamepad works at the same time: left stick, triggers, south, west, shoulders, start.";

    private static Label Place(Label label, float x, float y, float width)
    {
        // Only the width is replaced, so the label keeps the height the interface kit gave it; the
        // label is returned so that a call can wrap its creation.
        label.Rect.SizeDelta = label.Rect.SizeDelta with { X = width };
        label.Rect.AnchoredPosition = new Vector2(x, y);
        return label;
    }

    private static KitButton Place(KitButton button, float x, float y)
    {
        button.GetInParent<UiRect>()!.AnchoredPosition = new Vector2(x, y);
        return button;
    }
}
