/*
 * Drives whole missions through MissionRig and checks how they end, what is stored for the player
 * and what the coins pay for. In the first theory the string in the way argument picks the action,
 * and the other columns say what must follow once 15 more seconds have run. Deaths go through Die,
 * which answers the continue offer; the boundary case uses the probe that Area builds. The restart
 * test writes with one engine and reads with a second one on the same settings file. AerolynIAP
 * and StateKeeper are reached through shared instances, so the coin check compares with a balance
 * read beforehand.
 */
namespace Aerolyn.Tests.Missions;

/// <summary>Every way a mission is lost and every choice of the continue offer, each ending the mission at most once.</summary>
public sealed class MissionFlowTests
{
    private const string MissionScene = "Mission3";
    private const string Screen = GameController.MissionScreenScene;

    [Theory]
    // way, ends of the mission, end sequences run, the scene that follows, the mission's stored state
    [InlineData("time-out", true, 1, "retry prompt", "none")]
    [InlineData("leaving the area", true, 1, "retry prompt", "none")]
    [InlineData("defended object destroyed", true, 1, "retry prompt", "none")]
    [InlineData("death, then quit", true, 0, Screen, "none")]
    [InlineData("death, then skip", false, 0, Screen, "skipped")]
    [InlineData("death, then restart", false, 0, MissionScene, "none")]
    [InlineData("death, then restore and win", true, 1, "results", "completed")]
    public void Each_way_to_lose_and_each_continue_choice_ends_the_mission_once_and_stores_what_it_should(
        string way, bool ended, int endSequences, string next, string stored)
    {
        ConfirmDialog dialog = null!;
        Transform probe = null!;
        // The callback runs after the rig has built its mission and controller but before their
        // first frame, so the dialog, area and probe start together with them.
        using var rig = MissionRig.Start(scene: MissionScene, pieces: () =>
        {
            dialog = new SceneObject("ConfirmDialog").Add(new ConfirmDialog());
            probe = Area();
        });
        rig.Controller.confirmDial = dialog;
        // An empty builder is enough: the loaded scene then holds no GameController, which is how
        // the checks below tell that the mission scene is gone.
        rig.Engine.World.Director.Register(Screen, () => { });
        int sequences = 0;
        rig.Controller.onMissionEnd.AddListener(() => sequences++);
        AerolynIAP.Instance.GiveCoins(20);
        // Read after the gift, so that only the difference made by a skip or a restore matters,
        // whatever the balance was before.
        int coins = AerolynIAP.Instance.GetCoinAmount();

        switch (way)
        {
            case "time-out":
                rig.Mission.TimeOut();
                // The second call must change nothing; the listener would otherwise count two end
                // sequences.
                rig.Mission.TimeOut();
                break;
            case "leaving the area":
                // The area's box reaches 500 from the origin on each axis, so 5000 is far outside.
                // With timeToAlert at 1 and a single alert, the mission still runs after 0.5
                // seconds and has failed after 1.5.
                probe.Position = new Vector3(0, 0, 5000);
                rig.Advance(0.5);
                Assert.False(rig.Controller.MissionEnded);
                rig.Advance(1);
                Assert.True(rig.Controller.MissionEnded, "the area's alerts ran out without failing the mission");
                rig.Controller.MissionFailed();
                break;
            case "defended object destroyed":
                var defended = new SceneObject("Tanker").Add(new DeffendTarget { life = 10, startLife = 10 });
                // The object was added after the rig's first frame, so it needs a frame of its own
                // to start before it is hit. The first hit takes its whole life of 10, and the
                // second finds it already destroyed.
                rig.Frame();
                defended.ApplyDamage(10);
                defended.ApplyDamage(10);
                Assert.True(rig.Result.failedToProtectedTarget);
                break;
            default:
                Die(rig, way);
                break;
        }

        // Taken before the long advance, because the skip and restart rows expect the mission not
        // to be marked ended at the moment of the choice. The 15 seconds then let the end sequence
        // or the scene load finish.
        bool endedNow = rig.Controller.MissionEnded;
        rig.Advance(15);
        Assert.Equal(ended, endedNow);
        Assert.Equal(endSequences, sequences);
        switch (next)
        {
            case "retry prompt":
                Assert.True(dialog.Enabled, "the results did not ask to retry");
                Assert.False(rig.Result.success);
                break;
            case "results":
                Assert.True(rig.Results.WaitingConfirm);
                Assert.True(rig.Result.success);
                break;
            default:
                Assert.Equal(next, Scenes.Active?.Name);
                Assert.Null(SceneObject.FindFirst<GameController>());
                break;
        }

        // Loaded from the prefs rather than taken from rig.Player, so the check covers what was
        // saved. A missing profile counts as neither completed nor skipped.
        Player? saved = ContainerPlayers.LoadPlayerFromPrefs(0);
        Assert.Equal(stored == "completed", saved?.IsMissionCompleted(3) ?? false);
        Assert.Equal(stored == "skipped", saved?.IsMissionSkipped(3) ?? false);
        int spent = way switch { "death, then skip" => rig.Mission.skipCost, "death, then restore and win" => rig.Mission.restoreCost, _ => 0 };
        Assert.Equal(coins - spent, AerolynIAP.Instance.GetCoinAmount());
    }

    [Fact]
    public void Money_and_rank_won_are_still_there_after_a_restart()
    {
        // Kept apart from the rig's own folder, which is deleted when the rig is disposed, before
        // the second engine reads this file.
        string file = Path.Combine(Directory.CreateTempSubdirectory("aerolyn-restart").FullName, "settings.json");
        int money, rank;
        using (var rig = MissionRig.Start(settingsFile: file))
        {
            int before = rig.Player.score;
            // The rig places two enemies by default, so the second kill wins the mission.
            rig.Mission.EnemyKilled();
            rig.Mission.EnemyKilled();
            Assert.True(rig.Engine.Host.RunUntil(() => rig.Results.WaitingConfirm, 30));
            rig.Results.TouchScreen();
            rig.Frame();
            money = rig.Player.score;
            rank = rig.Player.MissionRank(3);
            Assert.True(money > before);
            Assert.True(rank >= 0);
        }

        // A new run reads the settings file anew.
        using var engine = new EngineFixture();
        // Must come before the load, so that the profile is read from the file and not from the
        // new engine's own settings.
        engine.World.Settings = new SettingsStore(file);
        Player? restored = ContainerPlayers.LoadPlayerFromPrefs(0);
        Assert.NotNull(restored);
        Assert.Equal(money, restored.score);
        Assert.Equal(rank, restored.MissionRank(3));
        Assert.True(restored.IsMissionCompleted(3));
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    [Theory]
    [InlineData(MovementControl.Accelerometer, false, "Mission3", true)]
    [InlineData(MovementControl.Accelerometer, true, "Mission3", false)]
    [InlineData(MovementControl.TouchPad, false, "Mission3", false)]
    [InlineData(MovementControl.Accelerometer, false, StateKeeper.TutorialScene, false)]
    public void The_tilt_is_calibrated_before_the_first_mission_flown_with_it_in_a_run_but_not_in_the_tutorial(
        MovementControl scheme, bool calibratedBefore, string scene, bool asked)
    {
        AdjustAccelerometer overlay = null!;
        using var rig = MissionRig.Start(scene: scene, pieces: () =>
        {
            // Set before the controller's first frame, so that its start already sees the scheme
            // and the calibration flag of the row.
            StateKeeper.Instance.mmcontrol = scheme;
            StateKeeper.Instance.calibAccelThisSession = calibratedBefore;
            overlay = new SceneObject("Calibration").Add(new AdjustAccelerometer());
        });
        rig.Controller.adjustAccel = overlay;
        rig.Advance(0.5);

        Assert.Equal(asked, overlay.Enabled);
        // The overlay stops game time while it is open, and Calibrate has to start it again and
        // leave the controller unpaused.
        Assert.Equal(asked ? 0f : 1f, Time.TimeScale);
        if (asked)
        {
            overlay.Calibrate();
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(overlay.Enabled);
            Assert.False(rig.Controller.IsPaused);
        }

        // StateKeeper is shared, so the scheme is left on TouchPad, under which no calibration is
        // asked.
        StateKeeper.Instance.mmcontrol = MovementControl.TouchPad;
    }

    /// <summary>
    /// Kills the player and answers the continue offer as the row says. A way without a case of its
    /// own takes the default branch, which buys the restore and wins.
    /// </summary>
    private static void Die(MissionRig rig, string way)
    {
        if (way.EndsWith("skip", StringComparison.Ordinal))
        {
            // The skip is offered from the third death in a row in the same mission.
            GameEventsManager.Instance.ConsecutiveMissionsFailed = 5;
        }

        rig.Controller.Dead();
        Assert.True(rig.Controller.IsContinueOfferOpen);
        IngameRetryCoins offer = IngameRetryCoins.Instance!;
        switch (way)
        {
            case "death, then quit":
                // Quitting takes two steps: the offer is declined, then the controller fails the
                // mission and loads at once. This is why the row expects an ended mission but no
                // end sequence.
                offer.DidntBuy();
                rig.Controller.MissionInstantFailAndLoad();
                break;
            case "death, then skip":
                offer.SkipAct();
                break;
            case "death, then restart":
                offer.RestartAct();
                break;
            default:
                // The restore must leave the mission running and unpaused; the two kills that
                // follow are the rig's default number of enemies and win it.
                offer.BuyAct();
                Assert.False(rig.Controller.MissionEnded);
                Assert.False(rig.Controller.IsPaused);
                rig.Mission.EnemyKilled();
                rig.Mission.EnemyKilled();
                break;
        }
    }

    // The mission area around the origin and a small player collider inside it.
    private static Transform Area()
    {
        var area = new SceneObject("MissionArea");
        area.Add(new BoxCollider { size = new Vector3(1000, 1000, 1000), isTrigger = true });
        area.Add(new MissionArea { timeToAlert = 1, alerts = [new AvtMessage { msg = "Turn back" }] });
        var player = new SceneObject("Probe") { Tag = "Player" };
        player.Add(new SphereCollider { radius = 1f, isTrigger = true });
        // Kinematic and without gravity, the probe stays where the test puts it, so only the jump
        // to 5000 takes it out of the area.
        player.Add(new Rigidbody { isKinematic = true, useGravity = false });
        return player.Transform;
    }
}
