using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// An airplane requirement: only carrier jets may fly this strike on the bunkers and launchers of a glacier valley.
/// The valley's mouth has a word of warning for the jet that flies into it.
/// </summary>
public static class GlacierStrike
{
    private const TheatreKind Place = TheatreKind.SnowyMountains;

    public static MissionPlan Plan => new(Id: 8, MissionType.DESTROY, Difficult.HARD, Reward: 65_000)
    {
        Names = MissionTable.Load(nameof(GlacierStrike)).Names,
        Theatre = Place,
        Time = TimeOfDay.Day,
        Spawn = new(0f, 1400f, -5000f),
        Airplanes = new AirplaneRequisites { hasRequirements = true, requireCarrier = true },
        Enemies =
        [
            new(Enemies.Bunker, Ground.At(Place, -700f, -1800f), 180f),
            new(Enemies.Bunker, Ground.At(Place, 600f, -1200f), 180f),
            new(Enemies.Bunker, Ground.At(Place, -500f, 300f), 180f),
            new(Enemies.Bunker, Ground.At(Place, 500f, 1100f), 180f),
            new(Enemies.MissileLauncher, Ground.At(Place, 0f, -900f), 180f),
            new(Enemies.MissileLauncher, Ground.At(Place, -200f, 1500f), 180f),
            new(Enemies.Fighter, new(0f, 1900f, -1500f), 180f),
        ],
        Script = ValleyMouth,
        Radio = [new(3f, "M_R1", AvtMessage.Icon.CAPTAIN), new(30f, "M_R2")],
    };

    // Spoken once, as the jet crosses into the valley on its way to the first bunker; the line is the game's own.
    private static void ValleyMouth(MissionStage stage) =>
        Scripted.Volume("ValleyMouth", Ground.Above(Place, 0f, -2600f, 600f), 1400f).Add(new PlaybackOnTrigger
        {
            msg = new MessageGroup { messages = [Scripted.Line("RADIO_VALLEY", AvtMessage.Icon.PILOT)] },
        });
}
