/*
 * Builds the loading screen for the currently selected mission. Build sets up the services and the
 * mission manager, starts preparing the mission's theatre in the background, then lays out the
 * name, the tip panel and the turning mark. The tip label starts empty and is handed to the
 * Loading component at the end. With no mission selected the name and kind lines stay blank.
 */
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Frontend;
using Aerolyn.Content.Missions;
using Aerolyn.Content.Ui;
using static Aerolyn.Content.Frontend.FrontTexts;

namespace Aerolyn.Content.Scenes;

/// <summary>Between the hangar and the mission: the mission's name, a tip of its campaign and a turning mark.</summary>
public static class LoadingScene
{
    public const string Name = Hangar.LoadingScene;
    private const float SpinSeconds = 2.2f;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Director.Register(Name, Build);
    }

    public static void Build()
    {
        SceneKit.Services();
        new SceneObject("MissionManager").Add(new MissionManager());
        Canvas canvas = Kit.Screen("Loading");
        canvas.Rect.Stretch();
        Transform root = canvas.Transform;
        Kit.Backdrop(root);
        Mission? mission = ContainerPlayers.CurrentSelected?.SelectedMission;
        // Must come before the labels below, which take the mission's texts once, as they are
        // created.
        mission?.LocalizeStrings();

        // The mission's ground and sky are made on worker threads while the tip is read, so the mission starts at once.
        if (MissionContent.All.FirstOrDefault(p => p.Scene == mission?.scene) is { } plan)
        {
            // Not awaited, so the screen is built while the preparation runs.
            _ = TheatreGenerator.Prepare(plan.Theatre, plan.Time);
        }

        Label name = Kit.Label(root, mission?.missionName ?? "", TextStyle.Title, Theme.Text, Alignment.MiddleCenter);
        name.Rect.SizeDelta = new Vector2(1400, 80);
        name.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 200));
        Label kind = Kit.Label(root, mission is null ? "" : mission.TypeText + " · " + mission.GetDifficult(), TextStyle.Body, Theme.Accent,
            Alignment.MiddleCenter);
        kind.Rect.SizeDelta = new Vector2(1400, 44);
        kind.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 130));

        UiRect tipPanel = Kit.Panel(root, "Tip", new Vector2(1100, 220), brackets: false);
        tipPanel.At(new Vector2(0.5f, 0.5f), new Vector2(0, -60));
        Label heading = Kit.Label(tipPanel.Transform, T("ING_TIP"), TextStyle.Caption, Theme.Accent, Alignment.MiddleCenter);
        heading.Rect.SizeDelta = new Vector2(1000, 36);
        heading.Rect.At(new Vector2(0.5f, 1f), new Vector2(0, -28));
        Label tip = Kit.Label(tipPanel.Transform, "", TextStyle.Body, Theme.Text, Alignment.MiddleCenter);
        tip.Wrap = true;
        tip.Rect.SizeDelta = new Vector2(1000, 120);
        tip.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, -18));

        Image mark = Kit.Icon(root, IconKind.Jet, 72, Theme.Accent);
        // It turns about its own middle, clear of the word beside it.
        mark.Rect.At(new Vector2(1, 0), new Vector2(-126, 116), new Vector2(0.5f, 0.5f));
        // A full turn ends where it began, so the endless loop shows no jump, and linear easing
        // keeps the speed even: at 1.1 seconds the angle is -180.
        Tween.Float(mark, 0f, -360f, SpinSeconds, a => mark.Transform.LocalEulerAngles = new Vector3(0, 0, a)).SetEase(Ease.Linear).SetLoops(-1);
        Label loading = Kit.Label(root, T("ING_LOADING"), TextStyle.Caption, Theme.TextDim, Alignment.MiddleRight);
        loading.Rect.SizeDelta = new Vector2(400, 40);
        // The word ends 184 from the right edge. The mark's middle is at 126 and its corners reach
        // about 51 from it, to 177, so they clear the word while turning. Both are centred at
        // height 116, as 96 + 40 / 2 = 116.
        loading.Rect.At(new Vector2(1, 0), new Vector2(-184, 96), new Vector2(1, 0));

        new SceneObject("Loading").Add(new Loading { text = tip });
    }
}
