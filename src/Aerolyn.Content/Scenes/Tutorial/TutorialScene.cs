using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Frontend;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Content.Ui;
using Aerolyn.Game.Missions.Tutorial;

namespace Aerolyn.Content.Scenes.Tutorial;

/// <summary>
/// The tutorial: a mission scene over the islands, flown with the throw-away profile, whose lessons run one after
/// another: steering through a course of rings, the pitch axis, the afterburner, the cannon on target drones, changing
/// weapons and missiles on a second pair of drones. The last lesson's end finishes the tutorial and returns to the
/// title screen; quitting it on the way counts as skipping it.
/// </summary>
public static class TutorialScene
{
    private const int LessonOrder = 22;
    private const float WaitBeforeStartSeconds = 1f;
    private const float WelcomeSeconds = 6f;
    private const float BoostSeconds = 1.5f;
    private const float DoneSeconds = 6f;
    private const float CheckEverySeconds = 0.2f;
    private const float TouchAfterSeconds = 1.5f;
    private const float TickSeconds = 1.2f;
    private const float TickSizePoints = 120f;
    private const float ReminderEverySeconds = 4f;
    private const float ReminderSeconds = 2f;
    private const float ChoiceEaseSeconds = 0.6f;

    /// <summary>Rounds per weapon: none of the five until the weapons lesson, then missiles of two kinds.</summary>
    private static readonly int[] NoWeapons = [0, 0, 0, 0, 0];
    private static readonly int[] PracticeWeapons = [6, 2, 0, 0, 0];

    public static MissionPlan Plan => new(Id: 900, MissionType.DESTROY, Difficult.EASY, Reward: 0)
    {
        Scene = StateKeeper.TutorialScene,
        Names = new(
            Name: MissionTexts.In("Flight school", "École de pilotage", "Flugschule", "Sekolah terbang", "飛行訓練", "비행 훈련", "Escola de voo", "Лётная школа", "Escuela de vuelo"),
            Success: MissionTexts.In("Training complete.", "Formation terminée.", "Ausbildung abgeschlossen.", "Latihan selesai.", "訓練終了。", "훈련 완료.", "Treinamento concluído.", "Обучение завершено.", "Entrenamiento completado."),
            Failed: MissionTexts.In("Training aborted.", "Formation interrompue.", "Ausbildung abgebrochen.", "Latihan dibatalkan.", "訓練中止。", "훈련 중단.", "Treinamento abortado.", "Обучение прервано.", "Entrenamiento abortado.")),
        Spawn = new Vector3(0f, 900f, -4000f),
        AreaHalfSize = 9000f,

        // The lessons end the tutorial, never the drones.
        WaitForEventToEnd = true,
    };

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Director.Register(StateKeeper.TutorialScene, Build);
    }

    private static void Build()
    {
        MissionPlan plan = Plan;
        MissionSceneBuilder.Build(plan);

        Canvas canvas = Kit.Screen("LessonCanvas", LessonOrder);
        var lessons = new SceneObject("Lessons", canvas.Transform);
        lessons.Add(new UiRect()).Stretch();
        var stepsObj = new SceneObject("Steps");
        WaitForActionEvents steps = stepsObj.Add(new WaitForActionEvents { getEventsFromParent = true, eventsParentTransform = lessons.Transform });
        var practice = PracticeTargets.Place(plan.Spawn);

        SetCustomPlayerAmmo noWeapons = stepsObj.Add(new SetCustomPlayerAmmo { ammount = NoWeapons });
        SetCustomPlayerAmmo missiles = stepsObj.Add(new SetCustomPlayerAmmo { ammount = PracticeWeapons, focusOnAmmo = true, ammoFocusIndex = 0 });

        const int Count = 8;
        Timed(LessonPanel.Build(lessons.Transform, "Welcome", 1, Count, "TUT_TITLE_WELCOME", "TUT_WELCOME"), steps, WelcomeSeconds, skippable: true);
        SteerCourse course = SteerCourse.Place(SceneObject.Find(CombatKit.PlayerName)!.Transform);
        Steer(LessonPanel.Build(lessons.Transform, "Steer", 2, Count, "TUT_TITLE_STEER", "TUT_STEER_KEYS"), steps, course);
        Pitch(LessonPanel.Build(lessons.Transform, "Pitch", 3, Count, "TUT_TITLE_PITCH", "TUT_PITCH"), steps, ChoiceHold(stepsObj));
        Boost(LessonPanel.Build(lessons.Transform, "Boost", 4, Count, "TUT_TITLE_BOOST", "TUT_BOOST"), steps);
        Fight(LessonPanel.Build(lessons.Transform, "Cannon", 5, Count, "TUT_TITLE_CANNON", "TUT_CANNON"), steps, practice.Cannon);
        Weapons(LessonPanel.Build(lessons.Transform, "Weapons", 6, Count, "TUT_TITLE_WEAPONS", "TUT_WEAPONS"), steps, missiles);
        Fight(LessonPanel.Build(lessons.Transform, "Missiles", 7, Count, "TUT_TITLE_MISSILES", "TUT_MISSILES"), steps, practice.Missiles);
        LessonPanel done = LessonPanel.Build(lessons.Transform, "Done", Count, Count, "TUT_TITLE_DONE", "TUT_DONE");
        Timed(done, steps, DoneSeconds, skippable: false);
        TouchToContinue(done);
        LessonTick(canvas.Transform, lessons.Transform);

        IngameTutorial tutorial = new SceneObject("IngameTutorial").Add(new IngameTutorial
        {
            actionEvents = steps, beginOnStart = true, waitBeforeStart = WaitBeforeStartSeconds,
        });
        tutorial.onSetup.Wire(noWeapons.SetAmmo);
        tutorial.onSetup.Wire(course.Ride.SetPosition);
        tutorial.onStart.Wire(steps.Begin);
        steps.onFinished.Wire(tutorial.Finished);
        tutorial.onFinished.Wire(LeaveForTitle);
    }

    // The lessons are done: back to the title, where a player who has finished the tutorial is no longer sent here.
    private static void LeaveForTitle()
    {
        if (GameController.Instance is { } controller)
        {
            controller.loadLevel = StateKeeper.TitleScreenName;
            controller.Load(true);
        }
    }

    // A lesson that only speaks: it ends by itself after a while, or at once when skipped.
    private static void Timed(LessonPanel lesson, WaitForActionEvents steps, float seconds, bool skippable)
    {
        lesson.Step.waitToFinish = true;
        lesson.Step.waitingTime = seconds;
        lesson.Step.onSetup.Wire(lesson.Step.Finish);
        lesson.Step.onEnd.Wire(steps.FinishedEvent);
        if (skippable)
        {
            lesson.SkipButton(steps);
        }
    }

    // The last lesson also ends at a touch (a click or Enter), once the player has had a moment to read it.
    private static void TouchToContinue(LessonPanel lesson)
    {
        Label caption = Kit.Label(lesson.Body.Transform, Localization.GlobalStr("ING_TOUCH"), TextStyle.Caption, Theme.Accent, Alignment.MiddleLeft);
        caption.Rect.SizeDelta = new Vector2(640f, Theme.ControlHeight);
        TouchToProceed touch = caption.Object.Add(new TouchToProceed { hideOnStart = true, delay = TouchAfterSeconds, touchText = caption.Object });
        caption.Object.Add(new BlinkWhileEnabled { Graphic = caption, BlinkColor = Theme.Accent.WithAlpha(0.2f), BlinkDuration = 0.7f });
        lesson.Step.onSetup.Wire(touch.Show);
        touch.onTouched.Wire(lesson.Step.InstantFinish);
    }

    // Every finished lesson flashes a tick beside the panels for a moment.
    private static void LessonTick(Transform canvas, Transform lessons)
    {
        Image tick = Kit.Icon(canvas, IconKind.Check, TickSizePoints, Theme.Accent);
        tick.Rect.At(new Vector2(0.5f, 1f), new Vector2(560f, -150f), new Vector2(0.5f, 1f));
        tick.Object.Add(new DisableAfterTime { timeToDisable = TickSeconds });
        tick.Object.SetActive(false);
        foreach (TutorialActionEvent step in lessons.Object.GetAllInChildren<TutorialActionEvent>(includeInactive: true))
        {
            step.onEnd.Wire(() => tick.Object.SetActive(true));
        }
    }

    // Three rings to fly through, one after another; the last ends the lesson. With the tilt scheme the text speaks of
    // the mouse.
    private static void Steer(LessonPanel lesson, WaitForActionEvents steps, SteerCourse course)
    {
        CheckAirplaneControls scheme = lesson.Object.Add(new CheckAirplaneControls());
        string tilt = Localization.GlobalStr("TUT_STEER_TILT");
        scheme.onTrue.Wire(() => lesson.Text.Text = tilt);
        lesson.Step.onSetup.Wire(scheme.CheckIsAccelerometer);
        course.Wire(lesson.Step);
        lesson.Step.onEnd.Wire(steps.FinishedEvent);
        lesson.SkipButton(steps);
    }

    // The pitch axis as a stick's: the player keeps it or turns it round; the line under the text says which it is.
    private static void Pitch(LessonPanel lesson, WaitForActionEvents steps, PauseTime hold)
    {
        lesson.Step.onSetup.Wire(hold.Pause);
        lesson.Step.onEnd.Wire(hold.Unpause);
        CheckAirplaneControls axis = lesson.Object.Add(new CheckAirplaneControls());
        Label now = Kit.Label(lesson.Object.Transform, "", TextStyle.Caption, Theme.Accent, Alignment.MiddleRight);
        now.Rect.SizeDelta = new Vector2(300f, 40f);
        now.Rect.At(new Vector2(1f, 1f), new Vector2(-Theme.SpaceXl, -Theme.SpaceL - 5f), new Vector2(1f, 1f));
        string inverted = Localization.GlobalStr("TUT_PITCH_INVERTED"), normal = Localization.GlobalStr("TUT_PITCH_NORMAL");
        axis.onTrue.Wire(() => now.Text = inverted);
        axis.onFalse.Wire(() => now.Text = normal);
        lesson.Step.onSetup.Wire(axis.CheckIsInverted);

        KitButton keep = lesson.Button("TUT_KEEP", ButtonStyle.Primary);
        KitButton invert = lesson.Button("TUT_INVERT", ButtonStyle.Secondary);
        keep.onClick.Wire(lesson.Step.InstantFinish);
        invert.onClick.Wire(() =>
        {
            StateKeeper.Instance.invertY = !StateKeeper.Instance.invertY;
            StateKeeper.Instance.Save();
        });
        invert.onClick.Wire(axis.CheckIsInverted);
        lesson.Step.onEnd.Wire(steps.FinishedEvent);
        lesson.SkipButton(steps);
    }

    // Every fifth of a second the lesson asks whether the afterburner is lit; the first yes stops the asking.
    private static void Boost(LessonPanel lesson, WaitForActionEvents steps)
    {
        lesson.Step.waitToFinish = true;
        lesson.Step.waitingTime = BoostSeconds;
        CheckAirplaneControls check = lesson.Object.Add(new CheckAirplaneControls());
        RepeatEventOverTime asking = lesson.Object.Add(new RepeatEventOverTime { interval = CheckEverySeconds });
        asking.repeatEvent.Wire(check.CheckIsBoosting);
        check.onTrue.Wire(asking.Stop);
        check.onTrue.Wire(lesson.Step.Finish);
        BoostReminder(lesson, check);
        lesson.Step.onSetup.Wire(asking.Begin);
        lesson.Step.onEnd.Wire(steps.FinishedEvent);
        lesson.SkipButton(steps);
    }

    // While the afterburner stays dark, the keys that light it flash beside the text: not before the player has had a few
    // seconds to try, and then at most once every few seconds, however often the lesson asks.
    private static void BoostReminder(LessonPanel lesson, CheckAirplaneControls check)
    {
        SceneObject[] caps = [KeyCap(lesson.Body.Transform, "SHIFT"), KeyCap(lesson.Body.Transform, "LT")];

        // The brake counts its first interval from its start, so it lives on an object that first shows with the lesson;
        // the lesson asks once before that start, which the brake holds back too.
        var holder = new SceneObject("BoostReminder", lesson.Object.Transform);
        SetObjectsActive reminder = holder.Add(new SetObjectsActive { objects = caps });
        reminder.SetActive(false);
        TimedCallEvent brake = holder.Add(new TimedCallEvent { timeInterval = ReminderEverySeconds, nextTime = float.PositiveInfinity });
        holder.SetActive(false);
        lesson.Step.onSetup.Wire(() => holder.SetActive(true));
        check.onFalse.Wire(brake.CallIfCan);
        brake.onCall.Wire(() => reminder.SetActive(true));
        lesson.Step.onEnd.Wire(() => reminder.SetActive(false));
    }

    private static SceneObject KeyCap(Transform parent, string key)
    {
        Label text = Kit.Label(parent, key, TextStyle.Heading, Theme.OnAccent, Alignment.MiddleCenter, FontStyle.Bold);
        UiRect cap = Kit.Element(parent, "Key " + key, new Vector2(text.PreferredWidth + (Theme.SpaceXl * 2f), Theme.ControlHeight));
        cap.Object.Add(new LayoutElement { PreferredWidth = cap.SizeDelta.X, PreferredHeight = cap.SizeDelta.Y });
        Image back = cap.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 0.3f, Color = Theme.Accent, RaycastTarget = false });
        text.Transform.SetParent(cap.Transform, keepWorldPose: false);
        text.Rect.Stretch();
        cap.Object.Add(new BlinkWhileEnabled { Graphic = back, BlinkColor = Theme.Accent.WithAlpha(0.3f), BlinkDuration = 0.4f });
        cap.Object.Add(new DisableAfterTime { timeToDisable = ReminderSeconds });
        return cap.Object;
    }

    // The world eases to a stop while the player makes a choice, and back once it is made. The ease counts real time
    // and lives on the steps' object, which stays on when a lesson's panel goes; a pause menu opened meanwhile keeps
    // its own stop.
    private static PauseTime ChoiceHold(SceneObject stepsObj)
    {
        NormProgressTime ease = stepsObj.Add(new NormProgressTime { time = ChoiceEaseSeconds, useUnscaledTime = true });
        PauseTime hold = stepsObj.Add(new PauseTime { progress = ease });
        ease.onChanged.Wire(scale =>
        {
            if (GameController.Instance is not { IsPaused: true })
            {
                hold.SetTimeScale(scale);
            }
        });
        return hold;
    }

    // A pair of drones to shoot down; what is left of them goes when the lesson ends, skipped or not.
    private static void Fight(LessonPanel lesson, WaitForActionEvents steps, EnemyInstancerTut drones)
    {
        lesson.Step.onSetup.Wire(drones.InstanceAll);
        drones.onKilledAll.Wire(lesson.Step.InstantFinish);
        lesson.Step.onEnd.Wire(drones.DestroyAll);
        lesson.Step.onEnd.Wire(steps.FinishedEvent);
        lesson.SkipButton(steps);
    }

    // Missiles are loaded and the first selected; a change of weapon after that ends the lesson.
    private static void Weapons(LessonPanel lesson, WaitForActionEvents steps, SetCustomPlayerAmmo missiles)
    {
        CheckAirplaneControls check = lesson.Object.Add(new CheckAirplaneControls());
        RepeatEventOverTime asking = lesson.Object.Add(new RepeatEventOverTime { interval = CheckEverySeconds });
        lesson.Step.onSetup.Wire(missiles.SetAmmo);
        lesson.Step.onSetup.Wire(check.SetupWeaponSwitchCheck);
        lesson.Step.onSetup.Wire(asking.Begin);
        asking.repeatEvent.Wire(check.CheckWeaponSwitched);
        check.onTrue.Wire(asking.Stop);
        check.onTrue.Wire(lesson.Step.InstantFinish);
        lesson.Step.onEnd.Wire(steps.FinishedEvent);
        lesson.SkipButton(steps);
    }
}
