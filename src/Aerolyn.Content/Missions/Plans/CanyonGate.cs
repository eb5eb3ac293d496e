using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;
using ArtEffects = Aerolyn.Content.Art.Effects.Effects;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// A missile zone over the canyon's mouth: launchers and their radar trucks on the floor, every one to destroy. The
/// north end is in reach of our guns: a pass over the scouts' flare there brings a barrage down on everything round
/// it.
/// </summary>
public static class CanyonGate
{
    private const TheatreKind Place = TheatreKind.DesertCanyons;

    /// <summary>The scouts' flare at the north end, where the battery's shells fall.</summary>
    private static readonly Vector2 NorthEnd = new(100f, 900f);

    /// <summary>How close round the flare the shells destroy what stands there.</summary>
    private const float BarrageReachMetres = 900f;

    /// <summary>The pass that marks the flare: a sphere this wide, its centre this high over the floor.</summary>
    private const float MarkRadiusMetres = 650f;

    private const float MarkHeightMetres = 350f;

    private const float FlareMetres = 6f;

    private const int ShellBursts = 9;

    private const float ShellBurstMetres = 22f;

    public static MissionPlan Plan => new(Id: 6, MissionType.DESTROY, Difficult.MEDIUM, Reward: 50_000)
    {
        Names = MissionTable.Load(nameof(CanyonGate)).Names,
        Theatre = Place,
        Time = TimeOfDay.Day,
        Spawn = new(0f, 1000f, -4500f),
        MissileZones = [new(new(0f, 400f, 0f), 2600f, IntervalSeconds: 9f)],
        Enemies =
        [
            new(Enemies.MissileLauncher, Ground.At(Place, -900f, -1500f), 180f),
            new(Enemies.MissileLauncher, Ground.At(Place, 800f, -900f), 180f),
            new(Enemies.MissileLauncher, Ground.At(Place, -500f, 400f), 180f),
            new(Enemies.MissileLauncher, Ground.At(Place, 700f, 1300f), 180f),
            new(Enemies.Vehicle, Ground.At(Place, -300f, -1100f), 90f),
            new(Enemies.Helicopter, Ground.Above(Place, 0f, -2200f, 300f), 180f) { Route = Routes.Ring(0f, -2000f, 700f, 650f) },
        ],
        Script = Barrage,
        Radio = [new(3f, "M_R1"), new(9f, "M_R3", AvtMessage.Icon.SOLDIER, 6f), new(25f, "M_R2")],
    };

    /// <summary>
    /// The battery's fire mission: the pass over the flare is the mark; the gunners answer on the radio, and as
    /// their last word ends the shells burst round the flare and destroy every enemy within reach of it.
    /// </summary>
    private static void Barrage(MissionStage stage)
    {
        Vector3 flare = Ground.At(Place, NorthEnd.X, NorthEnd.Y);
        var flareObj = new SceneObject("ScoutsFlare");
        flareObj.Transform.Position = flare;
        CombatEffects.BurningWreck(flareObj, FlareMetres);

        // The radar truck that shuttles along the north end; a wreck stops where it was hit.
        SceneObject truck = MissionSceneBuilder.PlaceEnemy(new EnemyPlacement(Enemies.Vehicle, Ground.At(Place, 300f, 900f), 270f)
        {
            Route = [Ground.At(Place, -300f, 800f), Ground.At(Place, 400f, 1000f)],
        }, stage.Enemies);
        truck.Get<PathFollower>()!.loop = true;

        var reach = new SceneObject("BarrageReach") { Layer = CombatLayers.EnemyZone };
        reach.Transform.Position = flare;
        reach.Add(new SphereCollider { radius = BarrageReachMetres, isTrigger = true });
        DestroyWithin shells = reach.Add(new DestroyWithin { tags = ["Enemy"], followersToDisableOnDestroy = [truck.Get<PathFollower>()!] });

        var bursts = new SceneObject[ShellBursts];
        for (int i = 0; i < bursts.Length; i++)
        {
            float angle = i * 2.4f;
            float distance = BarrageReachMetres * 0.8f * MathF.Sqrt((i + 0.5f) / bursts.Length);
            bursts[i] = ArtEffects.Fireball(ShellBurstMetres, reach.Transform, playOnEnable: true);
            CombatLayers.Assign(bursts[i], CombatLayers.PlayerModel);
            bursts[i].Transform.Position = Ground.At(Place, NorthEnd.X + (MathF.Cos(angle) * distance), NorthEnd.Y + (MathF.Sin(angle) * distance), ShellBurstMetres * 0.5f);
            bursts[i].SetActive(false);
        }

        SetObjectsActive impacts = reach.Add(new SetObjectsActive { objects = bursts });
        AvatarSequenceMessage gunners = reach.Add(new AvatarSequenceMessage
        {
            messages = [Scripted.Line("M_R4", AvtMessage.Icon.SOLDIER, 3.5f), Scripted.Line("M_R5", AvtMessage.Icon.SOLDIER, 3.5f)],
        });
        gunners.onFinished.Wire(() => impacts.SetActive(true)).Wire(shells.DestroyAllWithin);

        // The mark is taken once: the pass switches its own volume off.
        SceneObject mark = Scripted.Volume("BarrageMark", flare + new Vector3(0f, MarkHeightMetres, 0f), MarkRadiusMetres);
        TriggerToggle toggle = mark.Add(new TriggerToggle { objects = [mark] });
        toggle.toggleAction.Wire(gunners.Show);
    }
}
