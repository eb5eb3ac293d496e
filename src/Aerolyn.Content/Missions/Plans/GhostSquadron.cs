using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Campaigns;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>The extra mission: opened only by the top rank in both missions before it, a duel with four aces and the two that follow them in.</summary>
public static class GhostSquadron
{
    public static MissionPlan Plan => new(Id: 14, MissionType.DESTROY, Difficult.EXTREME, Reward: 70_000)
    {
        Names = MissionTable.Load(nameof(GhostSquadron)).Names,
        Theatre = TheatreKind.SnowyMountains,
        Time = TimeOfDay.Day,
        Achievement = Achievements.GhostSquadron,
        Spawn = new(0f, 1600f, -4500f),
        Prerequisites = [12, 13],
        Extra = true,
        Enemies =
        [
            new(Enemies.Fighter, new(-600f, 2000f, -1500f), 180f),
            new(Enemies.Fighter, new(600f, 2000f, -1400f), 180f),
            new(Enemies.Fighter, new(-300f, 2300f, -600f), 180f),
            new(Enemies.Fighter, new(300f, 2300f, -500f), 180f),
        ],
        HiddenGroups =
        [
            new(HiddenRelease.Kills, [new(Enemies.Fighter, new(-2000f, 2200f, 3000f), 180f), new(Enemies.Fighter, new(2000f, 2200f, 3000f), 180f)]) { Kills = 3 },
        ],
        Radio = [new(3f, "M_R1")],
    };
}
