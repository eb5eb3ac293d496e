namespace Aerolyn.Content.Campaigns;

/// <summary>
/// The games-service achievements that the content reports: each campaign completed, each story campaign flown
/// with the top rank in every mission, and a few missions of note. The service only unlocks what it was told of,
/// so the list is handed to it once a run, beside the client's own four.
/// </summary>
public static class Achievements
{
    public const string ShatteredShores = "achievement_campaign_shattered_shores";
    public const string IronFrontier = "achievement_campaign_iron_frontier";
    public const string BlackTide = "achievement_campaign_black_tide";
    public const string Survival = "achievement_campaign_survival";
    public const string FreeFlight = "achievement_campaign_free_flight";
    public const string ShatteredShoresAces = "achievement_aces_shattered_shores";
    public const string IronFrontierAces = "achievement_aces_iron_frontier";
    public const string BlackTideAces = "achievement_aces_black_tide";
    public const string FleetBreaker = "achievement_fleet_breaker";
    public const string FrozenPass = "achievement_frozen_pass";
    public const string GhostSquadron = "achievement_ghost_squadron";
    public const string PolarNight = "achievement_polar_night";
    public const string Fighters10 = "achievement_fighters_10";
    public const string Fighters50 = "achievement_fighters_50";
    public const string FirstShip = "achievement_first_ship";

    private static bool registered;

    public static IReadOnlyList<AchievementDefinition> All =>
    [
        new(ShatteredShores, "Shattered Shores", "Turn back the invasion fleet: complete Shattered Shores."),
        new(IronFrontier, "Iron Frontier", "Bring down the Iron Crown: complete Iron Frontier."),
        new(BlackTide, "Black Tide", "Sink the Tidebreaker: complete Black Tide."),
        new(Survival, "Last One Flying", "Complete every survival mission."),
        new(FreeFlight, "Gate Crasher", "Complete every free-flight course."),
        new(ShatteredShoresAces, "Hero of the Shores", "Earn the top rank in every mission of Shattered Shores."),
        new(IronFrontierAces, "Hero of the Frontier", "Earn the top rank in every mission of Iron Frontier."),
        new(BlackTideAces, "Hero of the Tide", "Earn the top rank in every mission of Black Tide."),
        new(FleetBreaker, "Fleet Breaker", "Sink Admiral Vahl's flagship."),
        new(FrozenPass, "Hold the Line", "Hold the Hollin Pass until the last troops are across."),
        new(GhostSquadron, "Ghost Hunter", "Shoot down Sable's ghost squadron."),
        new(PolarNight, "Longest Night", "Survive every wave of Polar Night."),
        new(Fighters10, "Splash Ten", "Shoot down 10 enemy fighters.", TotalSteps: 10),
        new(Fighters50, "Fighter Ace", "Shoot down 50 enemy fighters.", TotalSteps: 50),
        new(FirstShip, "Sea Wolf", "Sink an enemy frigate."),
    ];

    /// <summary>Hands the list to the games service before the first scene of every run.</summary>
    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        Aerolyn.Engine.Startup.Register(StartupStage.BeforeFirstScene, () => GamesService.Instance.Define([.. All]));
    }
}
