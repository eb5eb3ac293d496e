using Aerolyn.Content.Frontend.Catalogue;
using Aerolyn.Playtest.Flying;
using Aerolyn.Playtest.Journey;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// The moments of play whose components only exist once the game reaches them: a coin mission rented on the map and
/// flown to its end by the pilot, with a bomb dropped from the weapon list on the way in. The game's own code adds
/// what they need (the card the rental keeper, the bomb its glide clock); the check only notes what it meets.
/// </summary>
internal static class CheckMoments
{
    private const int Seed = 12;
    private const double MissionLimitSeconds = 600;
    private const double BombLimitSeconds = 15;
    private const double SceneLimitSeconds = 10;
    private const int EarlierMissionsRank = 2;

    // Noting every frame would walk a whole mission scene 60 times a second; the components met here stay once added.
    private const int FramesPerNote = 30;

    /// <summary>
    /// Rents the first coin mission on the map and flies it, in a game of its own on a temporary data folder, from a
    /// new profile as the hangar leaves it; false when the mission did not end.
    /// </summary>
    public static bool FlyCoinMission(CheckPlacement placement, ResultLines results)
    {
        using var folder = new ScratchFolder("check-flight");
        using HeadlessHost host = HeadlessGame.Start(folder, Seed);
        Player profile = ContainerPlayers.CurrentSelected!;
        MissionPlan plan = MissionContent.All.First(p => p.CoinsPrice > 0);
        if (!RentOnTheMap(host, profile, plan, placement, results))
        {
            return false;
        }

        Loadout.Equip(profile, Loadout.For(plan));
        host.World.Director.Load(plan.Scene);
        host.Frame();

        var input = host.World.System<InputSystem>();
        var pilot = new Pilot(input) { AreaHalfSize = plan.AreaHalfSize };
        int frames = 0;
        int? bombs = null;
        bool dropped = host.RunUntil(() =>
        {
            // A key is held one frame and let go the next, so that each press counts once.
            pilot.ReleaseAll();
            if (++frames % 2 == 0)
            {
                StepToBomb(pilot, ref bombs);
            }

            return SceneObject.FindFirst<NormProgressFixedTime>(includeInactive: true) is not null;
        }, BombLimitSeconds);
        pilot.ReleaseAll();
        placement.NoteTypes();
        results.Check(dropped, "a bomb dropped from the weapon list glides", "no bomb began its glide in " + BombLimitSeconds + " s");

        var sortie = new Sortie(plan, pilot, new Clicker(input));
        var offer = new ContinueChoice(plan, pilot, new Clicker(input));
        bool ended = host.RunUntil(() =>
        {
            if (!offer.Answer())
            {
                sortie.Fly();
            }

            if (++frames % FramesPerNote == 0)
            {
                placement.NoteTypes();
            }

            return GameController.Instance is { MissionEnded: true };
        }, MissionLimitSeconds);
        pilot.ReleaseAll();
        host.Frame();
        placement.NoteTypes();
        if (!results.Check(ended, "coin mission " + plan.Id + " flown to its end", "it did not end in " + MissionLimitSeconds + " s"))
        {
            return false;
        }

        int left = PlaysLeft(plan.Id);
        return results.Check(left == plan.RentalDuration - 1, "the mission's end takes a play off its rental",
            left + " of " + plan.RentalDuration + " plays left");
    }

    /// <summary>
    /// A player who has flown every mission listed before the coin mission, with the coins for its rental, comes back
    /// to its campaign's cards and taps its card, which rents it and opens the hangar.
    /// </summary>
    private static bool RentOnTheMap(HeadlessHost host, Player profile, MissionPlan plan, CheckPlacement placement, ResultLines results)
    {
        foreach (MissionPlan earlier in MissionContent.All)
        {
            if (earlier.Id == plan.Id)
            {
                break;
            }

            profile.missionsState![earlier.Id] = new Player.MissionData { state = Player.MissionData.State.Completed, rank = EarlierMissionsRank };
        }

        AerolynIAP.Instance.GiveCoins(plan.CoinsPrice);
        Campaign campaign = GameCatalogue.Content.campaigns.First(c => c.missions.Exists(m => m.missionID == plan.Id));
        profile.ChoosedCampaign(campaign);
        StateKeeper.Instance.cameFromStartMenu = false;
        host.World.Director.Load(TitleScreen.MissionScene);
        var me = new Visitor(host);
        Mission mission = campaign.missions.First(m => m.missionID == plan.Id);
        me.WaitFor(() => SceneObject.FindAll<MissionLayoutListItem>().Exists(c => c.mission == mission && c.Object.ActiveInHierarchy), SceneLimitSeconds);
        placement.NoteTypes();
        JourneyCampaigns.OpenCard(me, mission);
        bool hangar = me.WaitFor(() => Visitor.ActiveScene == "HangarScreen", SceneLimitSeconds);
        int left = PlaysLeft(plan.Id);
        return results.Check(hangar && left == plan.RentalDuration && AerolynIAP.Instance.GetCoinAmount() == 0 && profile.nextMissionID == plan.Id,
            "coin mission " + plan.Id + " rented on the map",
            "hangar " + hangar + ", " + left + " plays rented, " + AerolynIAP.Instance.GetCoinAmount() + " coins left, next mission " + profile.nextMissionID);
    }

    /// <summary>The plays left of the mission's rental, read without making the keeper when there is none.</summary>
    private static int PlaysLeft(int missionId) =>
        SceneObject.FindFirst<MissionRental>()?.rentals.Find(r => r.rentalId == missionId)?.duration ?? 0;

    /// <summary>
    /// Until the bomb is chosen, E steps through the weapons; then the missile key drops one, and no more once the
    /// load is one short of what it held.
    /// </summary>
    private static void StepToBomb(Pilot pilot, ref int? bombs)
    {
        if (AirplaneCombat.Instance is not { } combat || combat.Missiles.Length <= WeaponSlots.Bomb)
        {
            return;
        }

        int left = combat.Missiles[WeaponSlots.Bomb].amount;
        bombs ??= left;
        if (left < bombs)
        {
            return;
        }

        pilot.Tap(combat.CurrentMissileID == WeaponSlots.Bomb ? Key.F : Key.E);
    }
}
