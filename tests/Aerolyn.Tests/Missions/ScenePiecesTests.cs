/*
 * Tests the pieces that a mission scene is authored from: defended objects, containers that hold
 * enemies back, proximity groups, path followers and timed turns. Most are built in the rig's
 * pieces callback, so they start in the same frame as the mission, and captured variables hand
 * them to the test. The test then applies damage, calls a trigger or advances the engine, and
 * checks object states, listener counts or the mission result. Distances and waits are chosen with
 * slack, since the engine moves in whole frames.
 */
namespace Aerolyn.Tests.Missions;

public sealed class ScenePiecesTests
{
    private static AvtMessage[] Bands(int n) => [.. Enumerable.Range(0, n).Select(i => new AvtMessage { tag = "", msg = "band " + i, duration = 0.1f })];

    [Fact]
    public void A_defended_object_speaks_once_for_each_band_its_life_falls_into_and_not_on_a_band_edge()
    {
        DeffendTarget target = null!;
        AvtMessage[] messages = Bands(4);
        using var rig = MissionRig.Start(pieces: () =>
            target = new SceneObject("Tanker") { Tag = "DefendTarget" }.Add(new DeffendTarget
            {
                life = 100, showMessage = true, messages = messages, ignoreLifeBar = true, ignoreL8n = true,
            }));

        // A life of 100 split over four messages gives bands 25 wide.
        Assert.Equal(25f, target.lifeMsgAmnt);
        // Leaves 80, inside the top band, so the first message plays.
        target.ApplyDamage(20);
        Assert.True(messages[0].Played);
        // Leaves exactly 75, the edge of the next band, which must not speak yet.
        target.ApplyDamage(5);
        Assert.False(messages[1].Played);
        // Leaves 10, in the lowest band. Only the message of the band reached plays, and the two
        // bands jumped over stay silent.
        target.ApplyDamage(65);
        Assert.True(messages[3].Played);
        Assert.False(messages[1].Played || messages[2].Played);
    }

    [Fact]
    public void A_hit_fires_every_threshold_it_reaches_in_order_and_a_kill_fails_the_mission_once()
    {
        DeffendTarget target = null!;
        var fired = new List<string>();
        using var rig = MissionRig.Start(pieces: () =>
        {
            target = new SceneObject("Tanker") { Tag = "DefendTarget" }.Add(new DeffendTarget { life = 60, ignoreLifeBar = true, ignoreL8n = true });
            target.onLifeReacheds.Add(new OnLifeReached { amountLifeTriggered = 50f, onReached = new EventList().Wire(() => fired.Add("50")) });
            target.onLifeReacheds.Add(new OnLifeReached { amountLifeTriggered = 40f, onReached = new EventList().Wire(() => fired.Add("40")) });
            target.onLifeReacheds.Add(new OnLifeReached { amountLifeTriggered = -5f, onReached = new EventList().Wire(() => fired.Add("-5")) });
        });
        int failures = 0;
        rig.Controller.onMissionFailed.AddListener(() => failures++);

        // Life goes from 60 to 30, past both 50 and 40 in one hit. Both must fire, the 50 first.
        target.ApplyDamage(30);
        Assert.Equal(["50", "40"], fired);
        Assert.False(rig.Controller.MissionEnded);

        // Life goes from 30 to -5, which kills the object and also reaches the threshold at -5, so
        // thresholds are compared with a life that may be below zero. The next hit lands on a dead
        // object and must neither fire again nor fail the mission a second time.
        target.ApplyDamage(35);
        target.ApplyDamage(10);
        Assert.Equal(["50", "40", "-5"], fired);
        Assert.Equal(1, failures);
        Assert.True(rig.Result.failedToProtectedTarget);
        Assert.False(rig.Result.success);
    }

    [Fact]
    public void Damage_effects_come_on_below_their_fraction_but_not_with_the_killing_hit()
    {
        DeffendTarget target = null!;
        SceneObject smoke = null!, fire = null!;
        using var rig = MissionRig.Start(pieces: () =>
        {
            var ship = new SceneObject("Tanker") { Tag = "DefendTarget" };
            smoke = new SceneObject("Smoke", ship.Transform);
            fire = new SceneObject("Fire", ship.Transform);
            // Both effects start inactive, so a later active state can only come from the damage.
            smoke.SetActive(false);
            fire.SetActive(false);
            target = ship.Add(new DeffendTarget
            {
                life = 100, showParticle = true, ignoreLifeBar = true, ignoreL8n = true,
                particles = [new DamageParticles { particle = smoke, percentage = 0.5f }, new DamageParticles { particle = fire, percentage = 0.2f }],
            });
        });

        // Leaves 49 of 100: under the smoke's 0.5 but above the fire's 0.2.
        target.ApplyDamage(51);
        Assert.True(smoke.ActiveSelf);
        Assert.False(fire.ActiveSelf);
        // Leaves 0, which is under the fire's 0.2 too, but this hit kills and so must not light
        // it.
        target.ApplyDamage(49);
        Assert.False(fire.ActiveSelf);
    }

    /// <summary>
    /// Entry i of the array says whether call i + 1 of CountTrigger releases. With a count of 3
    /// that is the third call alone, or with repeat also the fourth and fifth.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, false, true, false, false })]
    [InlineData(true, new[] { false, false, true, true, true })]
    public void A_counter_container_releases_at_its_count_and_with_repeat_on_every_count_after(bool repeat, bool[] releasedAt)
    {
        CounterPrecashedContainer container = null!;
        SceneObject enemy = null!;
        using var rig = MissionRig.Start(enemies: 0, pieces: () =>
        {
            enemy = new SceneObject("Hidden") { Tag = "Enemy" };
            enemy.Add(new DamageReceiver { hitPoints = 10f });
            container = new SceneObject("Group").Add(new CounterPrecashedContainer { objects = [enemy], triggerCount = 3, repeat = repeat });
        });
        int releases = 0;
        container.onActivate.AddListener(() => releases++);
        Assert.False(enemy.ActiveSelf);
        // The rig places no enemies here, so the one counted is the hidden one. Counting it while
        // inactive keeps a mission from being won before its enemies have appeared.
        Assert.Equal(1f, rig.Mission.totalEnemies);

        for (int i = 0; i < releasedAt.Length; i++)
        {
            // Comparing the count around each call ties a release to that call, which a total at
            // the end could not do.
            int before = releases;
            container.CountTrigger();
            Assert.Equal(releasedAt[i], releases > before);
        }

        Assert.True(enemy.ActiveSelf);
    }

    [Fact]
    public void A_timed_container_hides_and_counts_its_enemies_from_the_start_and_releases_them_after_its_delay()
    {
        SceneObject enemy = null!;
        using var rig = MissionRig.Start(enemies: 1, pieces: () =>
        {
            enemy = new SceneObject("Hidden") { Tag = "Enemy" };
            enemy.Add(new DamageReceiver { hitPoints = 10f });
            new SceneObject("Group").Add(new TimedPrecashedContainer { objects = [enemy], timeToSpwan = 2f });
        });

        // The placed enemy and the hidden one: one kill does not win.
        rig.Mission.EnemyKilled();
        Assert.False(rig.Controller.MissionEnded);
        Assert.False(enemy.ActiveSelf);
        // Just past the delay of 2 seconds, with a little room for whole frames.
        rig.Advance(2.1);
        Assert.True(enemy.ActiveSelf);
    }

    [Fact]
    public void A_container_without_its_timer_waits_for_an_authored_call()
    {
        SceneObject enemy = null!;
        TimedPrecashedContainer container = null!;
        using var rig = MissionRig.Start(pieces: () =>
        {
            enemy = new SceneObject("Hidden");
            container = new SceneObject("Group").Add(new TimedPrecashedContainer { objects = [enemy], waitForTimer = false, timeToSpwan = 1f });
        });

        // Five times timeToSpwan, so a timer that ran in spite of waitForTimer would have released
        // the object by now.
        rig.Advance(5);
        Assert.False(enemy.ActiveSelf);
        // Checked without a frame after it, so the release has to happen inside the call.
        container.Activate();
        Assert.True(enemy.ActiveSelf);
    }

    [Fact]
    public void A_proximity_group_near_the_player_at_start_is_hidden_only_by_the_start_up_and_then_shown_for_good()
    {
        SceneObject group = null!;
        using var rig = MissionRig.Start(pieces: () =>
        {
            // 100 from the centre at the origin, well within the distance of 500 when the scene
            // starts.
            new SceneObject("Jet") { Tag = "Player" }.Transform.Position = new Vector3(0f, 0f, 100f);
            var centre = new SceneObject("Centre");
            group = new SceneObject("Group");
            centre.Add(new ProximityActivation { distance = 500f, objectGroup = group });
        });

        rig.Advance(0.6);
        Assert.True(group.ActiveSelf);
        // Later checks run in these 3 seconds and must not hide the group again while the jet
        // stays near.
        rig.Advance(3);
        Assert.True(group.ActiveSelf);
    }

    [Fact]
    public void A_proximity_group_follows_the_player_in_and_out_and_a_player_on_the_edge_does_not_hang_the_checks()
    {
        SceneObject group = null!, jet = null!;
        using var rig = MissionRig.Start(pieces: () =>
        {
            jet = new SceneObject("Jet") { Tag = "Player" };
            // Starts out of range at 2000. The jet then goes to 300, inside the 500, and to 900,
            // outside again, and each wait of 1.1 seconds leaves time for a check to notice.
            jet.Transform.Position = new Vector3(0f, 0f, 2000f);
            group = new SceneObject("Group");
            new SceneObject("Centre").Add(new ProximityActivation { distance = 500f, objectGroup = group });
        });

        rig.Advance(1);
        Assert.False(group.ActiveSelf);
        jet.Transform.Position = new Vector3(0f, 0f, 300f);
        rig.Advance(1.1);
        Assert.True(group.ActiveSelf);
        jet.Transform.Position = new Vector3(0f, 0f, 900f);
        rig.Advance(1.1);
        Assert.False(group.ActiveSelf);

        // Exactly on the radius. Nothing is asserted about the group, since the test passes if the
        // advance returns at all.
        jet.Transform.Position = new Vector3(0f, 0f, 500f);
        rig.Advance(3);
    }

    [Fact]
    public void A_follower_hidden_and_shown_again_on_its_way_moves_on()
    {
        PathFollower follower = null!;
        using var rig = MissionRig.Start(pieces: () =>
        {
            var point = new SceneObject("Waypoint");
            point.Transform.Position = new Vector3(0f, 0f, 1000f);
            // At a speed of 50 the waypoint 1000 away takes about 20 seconds, so the follower is
            // still on its way throughout the test.
            follower = new SceneObject("Follower").Add(new PathFollower { wpts = [point.Transform], speed = 50f, wptPrecision = 5f });
        });

        rig.Advance(1);
        float before = follower.Transform.Position.Z;
        // One second at 50 covers about 50; the limit of 40 allows for start-up and whole frames.
        Assert.True(before > 40f);
        follower.Object.SetActive(false);
        rig.Advance(0.5);
        follower.Object.SetActive(true);
        rig.Advance(1);
        // The second after showing it again must add a similar distance, which fails if hiding the
        // object ended its movement for good.
        Assert.True(follower.Transform.Position.Z > before + 40f);
    }

    [Fact]
    public void An_escorted_follower_tells_the_manager_once_at_the_end_of_its_path_and_a_defend_mission_is_won()
    {
        SceneObject escort = null!;
        int arrivals = 0;
        // The rig's two enemies stay alive, so the win can only come from the arrival.
        // MissionManager.Instance can be used in the callback because the rig adds the manager
        // before it runs the pieces.
        using var rig = MissionRig.Start(m => { m.type = MissionType.DEFEND; m.waitForEventToEnd = true; }, pieces: () =>
        {
            var point = new SceneObject("Goal");
            point.Transform.Position = new Vector3(0f, 0f, 60f);
            escort = new SceneObject("Escort") { Tag = "DefendTarget" };
            PathFollower follower = escort.Add(new PathFollower
            {
                wpts = [point.Transform], speed = 100f, wptPrecision = 5f, callbackAtArrival = MissionManager.Instance!.Object,
            });
            follower.onArrival.AddListener(() => arrivals++);
        });

        // The path of 60 at a speed of 100 takes well under a second. The remaining time would
        // show a second arrival.
        rig.Advance(2);
        Assert.Equal(1, arrivals);
        Assert.True(rig.Controller.MissionEnded);
        Assert.True(rig.Result.success);
    }

    [Fact]
    public void A_second_turn_takes_the_time_it_is_given()
    {
        SceneObject obj = null!;
        using var rig = MissionRig.Start(pieces: () => obj = new SceneObject("Turned"));

        RotateFromTo.Rotate(obj, Vector3.Zero, new Vector3(0f, 90f, 0f), 1f, false, 0);
        rig.Advance(1.1);
        Assert.Equal(90f, obj.Transform.EulerAngles.Y, 1f);

        // This turn gets 4 seconds, so after 2 it is half way at 90 + 45 = 135. Had it kept the
        // first turn's 1 second, it would already stand at 180.
        RotateFromTo.Rotate(obj, new Vector3(0f, 90f, 0f), new Vector3(0f, 180f, 0f), 4f, false, 0);
        rig.Advance(2);
        Assert.Equal(135f, obj.Transform.EulerAngles.Y, 3f);
        rig.Advance(2.2);
        Assert.Equal(180f, obj.Transform.EulerAngles.Y, 1f);
    }
}
