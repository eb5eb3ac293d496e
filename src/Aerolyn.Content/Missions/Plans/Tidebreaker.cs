using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// The rental campaign's last mission: the stolen warship as the boss among its three escorts, with Sable's
/// flagship bomber and fighters overhead. Each run the jet makes on the Tidebreaker draws her crew's answer on the
/// radio, though never twice within half a minute. Its ending closes the story.
/// </summary>
public static class Tidebreaker
{
    private const TheatreKind Place = TheatreKind.GreenCoast;

    private static readonly Vector3 Warship = Ground.Sea(Place, -2500f, 0f);

    /// <summary>A run on the warship begins this close to her.</summary>
    private const float RunInMetres = 1800f;

    /// <summary>
    /// Her crew answers a run at most this often, and not in the opening seconds, while the start's own lines are
    /// spoken; passes in quick succession are not talked over.
    /// </summary>
    private const float AnswerSeconds = 25f;

    public static MissionPlan Plan => new(Id: 15, MissionType.DESTROY, Difficult.EXTREME, Reward: 90_000)
    {
        Names = MissionTable.Load(nameof(Tidebreaker)).Names,
        Theatre = Place,
        Time = TimeOfDay.Night,
        Spawn = new(-3000f, 1000f, -5000f),
        Prerequisites = [13],
        CoinsPrice = 1,
        RentalDuration = 3,
        Enemies =
        [
            new(Enemies.Ship, Warship, 0f, Boss: true),
            new(Enemies.Ship, Ground.Sea(Place, -3300f, -700f), 0f, Target: true),
            new(Enemies.Ship, Ground.Sea(Place, -1700f, -800f), 0f, Target: true),
            new(Enemies.Ship, Ground.Sea(Place, -2500f, 900f), 0f, Target: true),
            new(MissionUnits.Flagship, new(-2500f, 1500f, 0f), 90f) { Route = Routes.Ring(-2500f, 0f, 1800f, 1500f) },
            new(Enemies.Fighter, new(-3000f, 1300f, -2500f), 180f),
            new(Enemies.Fighter, new(-2000f, 1400f, -2200f), 180f),
            new(Enemies.Fighter, new(-2500f, 1600f, -1000f), 180f),
        ],
        EndGame = true,
        Ending = new(Slides: 3, ["M_END1", "M_END2", "M_END3"]),
        Script = RunsOnTheWarship,
        Radio = [new(3f, "M_R1"), new(40f, "M_R2", AvtMessage.Icon.SOLDIER)],
    };

    private static void RunsOnTheWarship(MissionStage stage)
    {
        SceneObject volume = Scripted.Volume("WarshipRunIn", Warship + new Vector3(0f, RunInMetres * 0.3f, 0f), RunInMetres);
        AvatarSequenceMessage answer = volume.Add(new AvatarSequenceMessage
        {
            messages = [Scripted.Line("M_R3", AvtMessage.Icon.SOLDIER, 3.5f), Scripted.Line("M_R4", AvtMessage.Icon.AWACS, 3.5f)],
        });
        TimedCallEvent brake = volume.Add(new TimedCallEvent { timeInterval = AnswerSeconds });
        brake.onCall.Wire(answer.Show);
        volume.Add(new TriggerEvent { filterByTag = true, filterTag = "Player" }).onEnter.Wire(brake.CallIfCan);
    }
}
