using System.Globalization;
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Plans;
using Aerolyn.Playtest.Flying;
using Aerolyn.Playtest.Window;

namespace Aerolyn.Playtest.Shots;

/// <summary>
/// The flight screen in a real fight, as shots: the first mission's bombers flown over islands and sea, over snow
/// and under a night sky, with the multi-target missile's locks, a single lock, the minimap open, and enemy missiles
/// coming in. The pilot flies at the bombers with the stick and the weapon keys, and never fires; each shot waits
/// for what it shows (its locks, the map, the missile alert) and fails when that never comes.
/// </summary>
public static class HudShots
{
    public const string Prefix = "hud-";

    private const int WaitFrames = 60 * 40;

    // Close enough that the bombers are more than dots under their icons, far enough not to ram them.
    private const float CloseMetres = 1600f;

    // The snowy theatre's peaks stand above the first mission's heights: the whole fight is flown this much higher.
    private const float AboveThePeaksMetres = 1500f;

    // After the last lock the icons have finished their animations (a second at most).
    private const int AfterLockFrames = 70;

    private const int MapFrames = 8;

    private static readonly Dictionary<string, Shot> Shots = new(StringComparer.Ordinal)
    {
        ["hud-islands-multi"] = new(Over(TheatreKind.TropicalIslands, TimeOfDay.Day), Weapon: null, Locks: 3, Map: false, Missiles: false),
        ["hud-snow-single"] = new(Raised(Over(TheatreKind.SnowyMountains, TimeOfDay.Day), AboveThePeaksMetres), Weapon: Key.Q, Locks: 1, Map: false, Missiles: false),
        ["hud-night-multi"] = new(Over(TheatreKind.TropicalIslands, TimeOfDay.Night), Weapon: null, Locks: 2, Map: false, Missiles: false),
        ["hud-dusk-minimap"] = new(Over(TheatreKind.DesertCanyons, TimeOfDay.Dusk), Weapon: null, Locks: 1, Map: true, Missiles: false),
        ["hud-sea-missiles"] = new(UnderFire(), Weapon: null, Locks: 0, Map: false, Missiles: true),
    };

    private sealed record Shot(MissionPlan Plan, Key? Weapon, int Locks, bool Map, bool Missiles);

    /// <summary>Adds every flight-screen shot to the build list.</summary>
    public static void Register(SceneDirector director)
    {
        ArgumentNullException.ThrowIfNull(director);
        foreach ((string name, Shot shot) in Shots)
        {
            director.Register(name, () => MissionSceneBuilder.Build(shot.Plan));
        }
    }

    /// <summary>
    /// Flies the loaded shot's scene until it shows what the shot is for, and takes the picture then (the map is
    /// shown only while its key is held); none for scenes that are not flight-screen shots.
    /// </summary>
    public static (FrameCapture Frame, bool Well, string Detail)? Fly(string scene, FrameRunner run, InputSystem input)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (!Shots.TryGetValue(scene, out Shot? shot))
        {
            return null;
        }

        var pilot = new Pilot(input);
        if (shot.Weapon is { } key)
        {
            pilot.Tap(key);
            run.Frames(2);
            pilot.ReleaseAll();
        }

        bool shown = run.Until(() =>
        {
            pilot.FlyTo(NearestEnemy() ?? Vector3.Zero);
            return Showing(shot);
        }, WaitFrames);
        for (int i = 0; i < AfterLockFrames; i++)
        {
            pilot.FlyTo(NearestEnemy() ?? Vector3.Zero);
            run.Frames(1);
        }

        // The map closes by itself after a few seconds of game time, which a slow window's frames soon make.
        if (shown && shot.Map)
        {
            pilot.Tap(Key.M);
            for (int i = 0; i < MapFrames; i++)
            {
                pilot.FlyTo(NearestEnemy() ?? Vector3.Zero);
                run.Frames(1);
            }
        }

        FrameCapture frame = run.Capture();
        pilot.ReleaseAll();
        int locks = LockTarget.Instance?.LockedEnemies().Count ?? 0;
        string detail = locks.ToString(CultureInfo.InvariantCulture) + " lock(s)" +
                        (shot.Missiles ? ", missile alert " + (HUD.Instance is { IsMissileWarningShown: true } ? "blinking" : "off") : "") +
                        (shot.Map ? ", minimap " + (MinimapCamera.Instance is { IsShowingCamera: true } ? "open" : "closed") : "");
        return (frame, shown, shown ? detail : "never showed what it is for: " + detail);
    }

    private static bool Showing(Shot shot)
    {
        if (shot.Missiles)
        {
            return MissileDetection.Instance is { } warner && warner.targetingPlayer.Count > 0;
        }

        return (LockTarget.Instance?.LockedEnemies().Count ?? 0) >= shot.Locks &&
               NearestEnemy() is { } enemy && MoverController.Instance is { } mover &&
               Vector3.Distance(enemy, mover.Transform.Position) < CloseMetres;
    }

    private static Vector3? NearestEnemy()
    {
        if (MoverController.Instance is not { } mover)
        {
            return null;
        }

        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (SceneObject enemy in SceneObject.FindAllWithTag("Enemy"))
        {
            float d = Vector3.Distance(enemy.Transform.Position, mover.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = enemy.Transform.Position;
            }
        }

        return best;
    }

    private static MissionPlan Over(TheatreKind theatre, TimeOfDay time) => HarbourStrike.Plan with { Theatre = theatre, Time = time };

    private static MissionPlan Raised(MissionPlan plan, float metres)
    {
        var up = new Vector3(0f, metres, 0f);
        return plan with
        {
            Spawn = plan.Spawn + up,
            Enemies = [.. plan.Enemies.Select(e => e with { At = e.At + up, Route = [.. e.Route.Select(p => p + up)] })],
        };
    }

    // Out over open water, with attack aircraft in place of the bombers: they turn on the jet and fire missiles.
    private static MissionPlan UnderFire()
    {
        MissionPlan plan = Over(TheatreKind.TropicalIslands, TimeOfDay.Day);
        return plan with
        {
            Spawn = new Vector3(0f, 600f, -6500f),
            Enemies = [.. plan.Enemies.Select(e => e with { Unit = Enemies.AttackAircraft })],
        };
    }
}
