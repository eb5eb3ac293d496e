/*
 * Builds small survival arenas in code and plays them through to check wave order, spawn points,
 * the last stand and the win. Start returns a rig and an Arena together: the rig drives time and
 * holds the mission, while the Arena keeps the pieces a test reads or acts on. A wave spawns one
 * second into its turn and has to be killed off. The score window then opens and must be closed
 * before play goes on.
 */
using Aerolyn.Game.Missions.Survival;

namespace Aerolyn.Tests.Missions;

public sealed class SurvivalTests
{
    private static readonly Template Drone = new("Test/Drone", () =>
    {
        var unit = new SceneObject("Drone") { Tag = "Enemy" };
        unit.Add(new DamageReceiver { hitPoints = 10f });
        return unit;
    });

    private sealed class Arena
    {
        public SurvivalManager Manager { get; set; } = null!;
        public Spawner Spawner { get; set; } = null!;
        public ScoreWindow Window { get; set; } = null!;
        public Label WaveText { get; set; } = null!;
        public Transform[] Air { get; set; } = [];
    }

    /// <summary>
    /// The pieces are made inside the callback, so the Arena's null! properties hold nothing until
    /// MissionRig.Start has run it.
    /// </summary>
    private static (MissionRig Rig, Arena Arena) Start(params Wave[] waves)
    {
        var arena = new Arena();
        MissionRig rig = MissionRig.Start(enemies: 0, record: new SurvivalMission(), pieces: () =>
        {
            var root = new SceneObject("Survival");
            WaveContainer container = root.Add(new WaveContainer { waves = waves });
            WaveGroup group = root.Add(new WaveGroup { waveContainers = [container] });
            // The points lie at x = 0, 100 and 200, so with randomizeOffset off a unit's X tells
            // which point it came from.
            arena.Air = [.. Enumerable.Range(0, 3).Select(i =>
            {
                var p = new SceneObject("Air" + i, root.Transform);
                p.Transform.Position = new Vector3(i * 100f, 500f, 0f);
                return p.Transform;
            })];
            arena.Spawner = root.Add(new Spawner { airSpawnPoints = arena.Air, randomizeOffset = false });
            arena.Window = new SceneObject("Window").Add(new ScoreWindow());
            arena.WaveText = new SceneObject("WaveText").Add(new Label());
            arena.Manager = root.Add(new SurvivalManager
            {
                waveGroup = group, airSpawner = arena.Spawner, scoreWnd = arena.Window, currentWaveText = arena.WaveText,
            });
        });
        return (rig, arena);
    }

    /// <summary>
    /// The maximum is exclusive, so min = count with max = count + 1 gives exactly count units. The
    /// enum needs its long name because plain Wave would mean this method here.
    /// </summary>
    private static Wave Wave(int count) => new()
    {
        timeToSpawn = 1f, wavePrefs = [new WavePref { template = Drone, spawnPosition = Game.Missions.Survival.Wave.SpawnPosition.AIR, min = count, max = count + 1 }],
    };

    private static void KillAll(Mission mission)
    {
        // Copied first so that the loop stays valid if a death takes its target out of the list.
        foreach (DamageReceiver target in mission.targets.ToArray())
        {
            target.ApplyDamage(100f);
        }
    }

    [Fact]
    public void A_random_amount_stays_below_its_maximum_and_once_chosen_stays_the_same()
    {
        using var rig = MissionRig.Start();
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            var pref = new WavePref { min = 2, max = 5 };
            int amount = pref.GetRandomizedAmmount();
            seen.Add(amount);
            Assert.Equal(amount, pref.GetRandomizedAmmount());
        }

        Assert.Equal([2, 3, 4], seen.Order());
    }

    [Fact]
    public void Spawn_points_are_used_in_turn_and_the_next_wave_goes_on_where_the_last_left_off()
    {
        (MissionRig rig, Arena arena) = Start(Wave(4), Wave(1));
        using (rig)
        {
            rig.Advance(1.1);
            // Four units on three points wrap round to x = 0, so the next wave's single unit
            // belongs at 100. Starting afresh would put it at 0.
            Assert.Equal([0f, 100f, 200f, 0f], rig.Mission.targets.Select(t => t.Transform.Position.X));
            Assert.Equal("01/02", arena.WaveText.Text);

            KillAll(rig.Mission);
            rig.Advance(3.1);
            Assert.True(arena.Window.IsShowing);
            arena.Window.Close();
            rig.Advance(1.1);
            Assert.Equal(100f, rig.Mission.targets.Single().Transform.Position.X);
            Assert.Equal("02/02", arena.WaveText.Text);
        }
    }

    [Fact]
    public void A_one_wave_arena_stands_last_after_the_spawn_reports_the_wave_and_closing_the_window_wins()
    {
        (MissionRig rig, Arena arena) = Start(Wave(3));
        using (rig)
        {
            int lastStands = 0;
            arena.Manager.onLastStand.AddListener(() => lastStands++);
            rig.Advance(1.1);
            Assert.Equal(0, lastStands);
            // The wave is out at 1.1 s with no last stand yet; by 1.6 s it has been raised once.
            rig.Advance(0.5);
            Assert.Equal(1, lastStands);

            KillAll(rig.Mission);
            // Brackets the three-second pause between the last kill and the window: still closed
            // at 2.9 s, open at 3.1 s.
            rig.Advance(2.9);
            Assert.False(arena.Window.IsShowing);
            rig.Advance(0.2);
            Assert.True(arena.Window.IsShowing);
            Assert.False(rig.Controller.MissionEnded);

            arena.Window.Close();
            Assert.True(rig.Controller.MissionEnded);
            Assert.True(rig.Result.success);
            Assert.Equal(3f, rig.Mission.enemiesKilled);
        }
    }
}
