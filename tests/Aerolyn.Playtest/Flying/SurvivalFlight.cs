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

    /// <summary>Above this height over the ground a target is in the air, and wants the air missiles.</summary>
    private const float AirborneMetres = 60f;

    // The weapon list's order: air missile, multi-missile, bomb, ground missile, rockets.
    private const int AirMissile = 0, MultiMissile = 1, Bomb = 2, GroundMissile = 3;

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
        Vector3 at = body.Transform.Position;
        if ((life < LowLifeFraction || (waveOver && life < TopUpFraction)) && Nearest<ArmourRecharge>(at) is { } armour)
        {
            FlyThrough(body.Transform, armour);
            return true;
        }

        if ((waveOver ? AmmunitionBelow(TopUpFraction) : NeededSpent(at)) && Nearest<AmmoRecharge>(at) is { } ammo)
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

        var ahead = new Vector3(body.Forward.X, 0f, body.Forward.Z);
        if (runningOut && ahead.LengthSquared() > 1e-4f)
        {
            Vector3 straightOn = body.Position + (Vector3.Normalize(ahead) * 1000f);
            pilot.FlyTo(straightOn with { Y = crate.Y });
            return;
        }

        pilot.FlyTo(crate);
    }

    /// <summary>The nearest crate of that kind still standing in the field.</summary>
    private static Vector3? Nearest<T>(Vector3 from) where T : Component
    {
        Vector3? best = null;
        foreach (T pickup in SceneObject.FindAll<T>())
        {
            SceneObject? model = pickup switch
            {
                ArmourRecharge armour => armour.mdl,
                AmmoRecharge ammo => ammo.mdl,
                _ => null,
            };
            Vector3 p = pickup.Transform.Position;
            if (model is { ActiveInHierarchy: true } && (best is null || Vector3.DistanceSquared(p, from) < Vector3.DistanceSquared(best.Value, from)))
            {
                best = p;
            }
        }

        return best;
    }

    /// <summary>Some guided weapon has fallen below that share of what the airplane carries.</summary>
    private static bool AmmunitionBelow(float fraction)
    {
        if (AirplaneCombat.Instance is not { } combat || PlaneManager.Instance?.Airplane?.ammoLimit is not { } limits)
        {
            return false;
        }

        for (int i = 0; i <= GroundMissile && i < combat.Missiles.Length && i < limits.Length; i++)
        {
            if (combat.Missiles[i].amount < limits[i] * fraction)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Both guided weapons for the nearest live target's kind, air or ground, are spent.</summary>
    private static bool NeededSpent(Vector3 from)
    {
        if (AirplaneCombat.Instance is not { } combat || combat.Missiles.Length <= GroundMissile ||
            MissionManager.Instance?.CurrentMission is not { } mission)
        {
            return false;
        }

        DamageReceiver? nearest = null;
        foreach (DamageReceiver target in mission.targets)
        {
            if (target.Alive() is { HitPointsLeft: > 0f } live &&
                (nearest is null || Vector3.DistanceSquared(live.Transform.Position, from) < Vector3.DistanceSquared(nearest.Transform.Position, from)))
            {
                nearest = live;
            }
        }

        if (nearest is null)
        {
            return false;
        }

        Vector3 p = nearest.Transform.Position;
        bool airborne = p.Y - GroundWatch.HeightAt(p) > AirborneMetres;
        CAmmoContainer[] w = combat.Missiles;
        return airborne ? w[AirMissile].amount + w[MultiMissile].amount == 0 : w[GroundMissile].amount + w[Bomb].amount == 0;
    }
}
