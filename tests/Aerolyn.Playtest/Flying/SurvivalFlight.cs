namespace Aerolyn.Playtest.Flying;

/// <summary>
/// What a player does between the fights of a survival mission: the waves come one after another with no refill,
/// so when the missiles for what is left are spent, or while the sky is empty between waves, the jet flies through
/// the field's ammunition and armour crates. Fighting is left to the pilot.
/// </summary>
public sealed class SurvivalFlight
{
    /// <summary>Below this share of its armour the jet breaks off for the armour crate even in a fight.</summary>
    private const float LowLifeFraction = 0.35f;

    /// <summary>Between waves the jet tops up what has fallen below this share.</summary>
    private const float TopUpFraction = 0.75f;

    /// <summary>
    /// A crate nearer than this and well off the nose lies inside the jet's turn, where the jet would circle it for
    /// ever: the jet flies on straight until it is this far off, and turns in from there.
    /// </summary>
    private const float RunInMetres = 1500f;

    private const float RunInDegrees = 40f;

    private readonly Pilot pilot;
    private bool runningOut;

    public SurvivalFlight(Pilot pilot) => this.pilot = pilot;

    /// <summary>One frame: flies to a crate and returns true, or returns false and leaves the frame to the fight.</summary>
    public bool Fly()
    {
        if (AirplaneMotion.Instance is not { } jet || MoverController.Instance is not { } body)
        {
            return false;
        }

        bool waveOver = MissionManager.Instance?.CurrentMission is { targets.Count: 0 };
        float life = jet.LifeNormalized;
        if ((life < LowLifeFraction || (waveOver && life < TopUpFraction)) && Pickups.Waiting<ArmourRecharge>(p => p.mdl) is { } armour)
        {
            FlyThrough(body.Transform, armour);
            return true;
        }

        if ((waveOver ? AmmunitionBelow(TopUpFraction) : Pickups.MissilesSpent()) && Pickups.Waiting<AmmoRecharge>(p => p.mdl) is { } ammo)
        {
            FlyThrough(body.Transform, ammo);
            return true;
        }

        runningOut = false;
        return false;
    }

    private void FlyThrough(Transform body, Vector3 crate)
    {
        Vector3 to = crate - body.Position;
        float distance = to.Length();
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(to / MathF.Max(distance, 1e-3f), body.Forward), -1f, 1f)) * 180f / MathF.PI;
        if (distance < RunInMetres && off > RunInDegrees)
        {
            runningOut = true;
        }
        else if (distance >= RunInMetres)
        {
            runningOut = false;
        }

        pilot.FlyTo(runningOut ? Heading.StraightOn(body, crate.Y) : crate);
    }

    /// <summary>Some guided weapon has fallen below that share of what the airplane carries.</summary>
    private static bool AmmunitionBelow(float fraction)
    {
        if (AirplaneCombat.Instance is not { } combat || PlaneManager.Instance?.Airplane?.ammoLimit is not { } limits)
        {
            return false;
        }

        for (int i = 0; i <= WeaponSlots.GroundMissile && i < combat.Missiles.Length && i < limits.Length; i++)
        {
            if (combat.Missiles[i].amount < limits[i] * fraction)
            {
                return true;
            }
        }

        return false;
    }
}
