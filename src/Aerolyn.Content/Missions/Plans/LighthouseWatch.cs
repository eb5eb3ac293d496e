using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// Static defence off the Marren Coast: the tanker at anchor under the lighthouse, two bombers whose loops pass over
/// it with fighters beside them, and a second, low wave of attack jets once three are down. The fighters go for the
/// jet until a bomber falls; then they dive on the tanker, whose hull their guns can hole, and turn back on the jet
/// when the second bomber goes down.
/// </summary>
public static class LighthouseWatch
{
    private const TheatreKind Place = TheatreKind.GreenCoast;

    private static readonly Vector3 Anchorage = Ground.Sea(Place, 300f, 0f);

    public static MissionPlan Plan => new(Id: 2, MissionType.DEFEND, Difficult.MEDIUM, Reward: 22_000)
    {
        Names = MissionTable.Load(nameof(LighthouseWatch)).Names,
        Theatre = Place,
        Time = TimeOfDay.Day,
        Spawn = new(-1500f, 900f, -2600f),
        Defend = new(Anchorage, 20f, Life: 900) { WeakToGuns = true },
        Enemies =
        [
            Bomber(-4500f, 2500f, 0f),
            Bomber(-5000f, 3300f, 400f),
            new(Enemies.Fighter, new(-1200f, 1300f, 1000f), 180f),
            new(Enemies.Fighter, new(-400f, 1300f, 1400f), 180f),
        ],
        HiddenGroups =
        [
            new(HiddenRelease.Kills,
            [
                new(Enemies.AttackAircraft, new(-4000f, 400f, 2500f), 140f),
                new(Enemies.AttackAircraft, new(-4300f, 450f, 1800f), 120f),
                new(Enemies.AttackAircraft, new(-3800f, 500f, 3200f), 150f),
            ]) { Kills = 3, MessageKey = "M_R2" },
        ],
        Script = Escorts,
        Radio = [new(3f, "M_R1")],
    };

    private static void Escorts(MissionStage stage)
    {
        // The escorts in the air from the start; the second wave is still hidden, so it keeps to its own targets.
        State_SeekTarget[] seekers = [.. stage.Enemies.Object.GetAllInChildren<State_SeekTarget>()];
        SceneObject tanker = SceneObject.FindWithTag(MissionUnits.DefendTargetTag)!;
        var obj = new SceneObject("EscortTargets");
        ChangeTarget change = obj.Add(new ChangeTarget { targets = [stage.Kit.Jet.Transform, tanker.Transform], events = seekers });
        AvatarSequenceMessage toTanker = obj.Add(new AvatarSequenceMessage { messages = [Scripted.Line("M_R3", AvtMessage.Icon.CAPTAIN)] });
        AvatarSequenceMessage toJet = obj.Add(new AvatarSequenceMessage { messages = [Scripted.Line("M_R4")] });

        // Each bomber's fall sends the escorts the other way: at the tanker first, then back at the jet.
        int fallen = 0;
        foreach (BomberAI bomber in stage.Enemies.Object.GetAllInChildren<BomberAI>())
        {
            DamageReceiver receiver = bomber.Get<DamageReceiver>()!;
            receiver.sendDeathEvent = true;
            receiver.onDeath.Wire(change.ToggleTarget).Wire(() => (fallen++ == 0 ? toTanker : toJet).Show());
        }
    }

    // In from the north-west, low over the water and straight over the tanker, then round again.
    private static EnemyPlacement Bomber(float x, float z, float offset) => new(Enemies.Bomber, new Vector3(x, 400f, z), 135f)
    {
        Route =
        [
            new(Anchorage.X - 2200f, 240f, Anchorage.Z + 1800f + offset),
            new(Anchorage.X, 170f, Anchorage.Z),
            new(Anchorage.X + 1500f, 350f, Anchorage.Z - 2200f),
            new(Anchorage.X - 2500f, 400f, Anchorage.Z - 1500f - offset),
        ],
    };
}
