using Aerolyn.Playtest.Flying;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// The moments of play whose components only exist once the game reaches them: a coin mission flown to its end by
/// the pilot, with a bomb dropped from the weapon list on the way in. The game's own code adds what they need (the
/// bomb its glide clock, the mission's end the rental keeper); the check only notes what it meets meanwhile.
/// </summary>
internal static class CheckMoments
{
    private const int Seed = 12;
    private const double MissionLimitSeconds = 600;
    private const double BombLimitSeconds = 15;

    // Noting every frame would walk a whole mission scene 60 times a second; the components met here stay once added.
    private const int FramesPerNote = 30;

    /// <summary>
    /// Flies the first coin mission in a game of its own, on a temporary data folder, from a new profile as the hangar
    /// leaves it; false when the mission did not end.
    /// </summary>
    public static bool FlyCoinMission(CheckPlacement placement, ResultLines results)
    {
        using var folder = new ScratchFolder("check-flight");
        using HeadlessHost host = HeadlessGame.Start(folder, Seed);
        Player profile = ContainerPlayers.CurrentSelected!;
        MissionPlan plan = MissionContent.All.First(p => p.CoinsPrice > 0);
        Loadout.Equip(profile, Loadout.For(plan));
        profile.nextMissionID = plan.Id;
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
        return results.Check(ended, "coin mission " + plan.Id + " flown to its end", "it did not end in " + MissionLimitSeconds + " s");
    }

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
