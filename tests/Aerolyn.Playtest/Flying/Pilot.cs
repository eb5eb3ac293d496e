namespace Aerolyn.Playtest.Flying;

/// <summary>
/// Flies the player's jet as a player with a gamepad and a keyboard would: the left stick steers, Space fires the
/// cannon and F a missile. It reads where things are (as a player sees them on screen), leads its target with
/// the cannon, breaks away before it rams, keeps clear of the ground and inside the mission area. It never sets
/// life, ammunition or pose.
/// </summary>
public sealed class Pilot
{
    private const int PadId = 70;

    /// <summary>Degrees off the nose at which the stick is fully over; below it the stick is proportional.</summary>
    private const float FullStickDegrees = 4f;

    private const float BulletSpeed = 600f;
    private const float CannonConeDegrees = 2f;
    private const float CannonRangeMetres = 1100f;
    private const float MissileConeDegrees = 8f;
    private const float MissileMinMetres = 500f;
    private const float MissileRangeMetres = 2800f;
    private const double MissileEverySeconds = 2.5;
    private const float BreakAwayMetres = 230f;
    private const double BreakAwaySeconds = 3.0;
    private const float SafeAltitudeMetres = 300f;
    private const float LowestAltitudeMetres = 90f;
    private const float RecoverMarginMetres = 150f;
    private const float AreaMarginFraction = 0.8f;
    private const float CloseFightMetres = 700f;
    private const double CloseFightSeconds = 12.0;
    private const double ExtendSeconds = 6.0;
    private const float RocketRangeMetres = 900f;
    private const double RocketEverySeconds = 0.6;
    private const double SwitchEverySeconds = 0.4;

    /// <summary>Above this height over the ground a target is in the air: for air missiles, else for ground ones.</summary>
    private const float AirborneMetres = 60f;

    // The weapon list's order: air missile, multi-missile, bomb, ground missile, rockets.
    private const int AirMissile = 0, MultiMissile = 1, Bomb = 2, GroundMissile = 3;

    private readonly InputSystem input;
    private readonly HashSet<Key> held = [];
    private readonly Dictionary<SceneObject, Vector3> lastSeen = [];
    private readonly Dictionary<SceneObject, Vector3> velocities = [];
    private double lastMissile = double.NegativeInfinity;
    private double breakAwayUntil = double.NegativeInfinity;
    private Vector3 breakAwayPoint;
    private SceneObject? closeTarget;
    private double closeSince;
    private double extendUntil = double.NegativeInfinity;
    private Vector3 extendDirection;
    private double lastRocket = double.NegativeInfinity;
    private double lastSwitch = double.NegativeInfinity;
    private bool recovering;
    private float floorMetres = SafeAltitudeMetres;

    public Pilot(InputSystem input)
    {
        this.input = input;
        input.GamepadConnected(PadId, "Pilot");
    }

    /// <summary>Half the side of the square the pilot stays in, metres from the centre of the map.</summary>
    public float AreaHalfSize { get; set; } = 7500f;

    /// <summary>
    /// One frame of flying: sets the stick and keys for the coming frame. Fights the nearest enemy, or with a guard
    /// point the enemy nearest to it, as an escort does.
    /// </summary>
    public void Fly(Func<SceneObject, bool>? isTarget = null, Vector3? guard = null)
    {
        if (!JetFlying(out Transform body))
        {
            ReleaseAll();
            return;
        }

        TrackVelocities();
        SceneObject? enemy = NearestTarget(guard ?? body.Position, isTarget);
        // Over the sea a low target may be chased lower than the usual floor, never below the lowest.
        floorMetres = enemy is null ? SafeAltitudeMetres
            : Math.Clamp(enemy.Transform.Position.Y - GroundBelow(enemy.Transform.Position) - 120f, LowestAltitudeMetres, SafeAltitudeMetres);
        if (Safety(body, out Vector3 safePoint))
        {
            SteerToward(body, safePoint);
            Fire(false);
            return;
        }

        if (enemy is null)
        {
            // Nothing to fight: circle over what is guarded, or fly on level.
            Vector3 ahead = guard is { } g && Vector3.Distance(g, body.Position) > 1500f
                ? new Vector3(g.X, MathF.Max(body.Position.Y, g.Y + 600f), g.Z)
                : body.Position + (Flatten(body.Forward) * 1000f);
            SteerToward(body, ahead);
            Fire(false);
            return;
        }

        Attack(body, enemy);
    }

    /// <summary>One frame of flying toward a point, keeping clear of the ground and inside the area.</summary>
    public void FlyTo(Vector3 point, float? floor = null)
    {
        if (!JetFlying(out Transform body))
        {
            ReleaseAll();
            return;
        }

        // A landing's gates lead down to the deck: there the floor is the gates' own.
        floorMetres = floor ?? Math.Clamp(point.Y - GroundBelow(point) - 60f, LowestAltitudeMetres, SafeAltitudeMetres);
        SteerToward(body, Safety(body, out Vector3 safePoint) ? safePoint : point);
        Fire(false);
    }

    /// <summary>A press of a key, released again by <see cref="ReleaseAll"/> or the next flying frame.</summary>
    public void Tap(Key key)
    {
        input.KeyChanged(key, true);
        held.Add(key);
    }

    public void ReleaseAll()
    {
        foreach (Key key in held)
        {
            input.KeyChanged(key, false);
        }

        held.Clear();
        Stick(0f, 0f);
    }

    private static bool JetFlying(out Transform body)
    {
        body = null!;
        if (AirplaneMotion.Instance is not { } jet || !jet.Object.ActiveInHierarchy || jet.Life <= 0f ||
            MoverController.Instance is not { } mover)
        {
            return false;
        }

        body = mover.Transform;
        return true;
    }

    private static Vector3 Flatten(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }

    private static float DegreesOff(Transform body, Vector3 point)
    {
        Vector3 to = Vector3.Normalize(point - body.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(to, body.Forward), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Where the cannon must point for its shells to meet a target moving at a steady velocity.</summary>
    private static Vector3 Intercept(Vector3 from, Vector3 ownVelocity, Vector3 target, Vector3 targetVelocity)
    {
        // Shells leave at the jet's velocity plus their own speed, so in the jet's frame they fly straight out.
        Vector3 r = target - from;
        Vector3 v = targetVelocity - ownVelocity;
        float a = Vector3.Dot(v, v) - (BulletSpeed * BulletSpeed);
        float b = 2f * Vector3.Dot(r, v);
        float c = Vector3.Dot(r, r);
        float disc = (b * b) - (4f * a * c);
        if (disc < 0f || MathF.Abs(a) < 1e-3f)
        {
            return target;
        }

        float t = (-b - MathF.Sqrt(disc)) / (2f * a);
        if (t < 0f)
        {
            t = (-b + MathF.Sqrt(disc)) / (2f * a);
        }

        return t > 0f ? from + r + (v * t) + (ownVelocity * t) : target;
    }

    private void Attack(Transform body, SceneObject enemy)
    {
        Vector3 enemyAt = enemy.Transform.Position;
        float distance = Vector3.Distance(enemyAt, body.Position);
        if (distance < BreakAwayMetres && Time.GameTime > breakAwayUntil)
        {
            // Away from the target, to the side it is not on, and up: never through it.
            Vector3 away = Flatten(body.Position - enemyAt);
            Vector3 side = Vector3.Cross(Vector3.UnitY, away);
            breakAwayPoint = body.Position + (away * 1500f) + (side * 600f) + (Vector3.UnitY * 250f);
            breakAwayUntil = Time.GameTime + BreakAwaySeconds;
        }

        if (Time.GameTime < breakAwayUntil)
        {
            SteerToward(body, breakAwayPoint);
            Fire(false);
            return;
        }

        // A turning fight that goes nowhere: run out on the boost, then come back round for a shot from range.
        if (Extending(body, enemy, distance))
        {
            SteerToward(body, body.Position + (extendDirection * 2000f) + (Vector3.UnitY * 150f));
            Fire(false);
            return;
        }

        Vector3 ownVelocity = body.Forward * (MoverController.Instance?.throttle ?? 0f);
        Vector3 aim = Intercept(body.Position, ownVelocity, enemyAt, velocities.GetValueOrDefault(enemy));
        SteerToward(body, aim);
        float off = DegreesOff(body, aim);
        bool onTarget = off < CannonConeDegrees;
        Fire(onTarget && distance < CannonRangeMetres);
        bool rocket = onTarget && distance < RocketRangeMetres && Time.GameTime - lastRocket > RocketEverySeconds;
        if (held.Contains(Key.X))
        {
            Set(Key.X, false);
        }
        else if (rocket)
        {
            lastRocket = Time.GameTime;
            Set(Key.X, true);
        }

        ChooseMissile(enemyAt.Y - MathF.Max(GroundBelow(enemyAt), 0f) > AirborneMetres);
        bool locked = LockTarget.Instance is { lockedSlots.Count: > 0 };
        bool missile = locked && off < MissileConeDegrees && distance > MissileMinMetres && distance < MissileRangeMetres &&
                       Time.GameTime - lastMissile > MissileEverySeconds;
        if (held.Contains(Key.F))
        {
            Set(Key.F, false);
        }
        else if (missile)
        {
            lastMissile = Time.GameTime;
            Set(Key.F, true);
        }
    }

    /// <summary>
    /// Steps through the weapons, as a player does with E, to one with shots left for this kind of target: a bomb
    /// on a locked ground target is guided down to it, so bombs follow the ground missiles.
    /// </summary>
    private void ChooseMissile(bool airborne)
    {
        if (AirplaneCombat.Instance is not { } combat || combat.Missiles.Length <= GroundMissile)
        {
            return;
        }

        if (held.Contains(Key.E))
        {
            Set(Key.E, false);
            return;
        }

        CAmmoContainer[] weapons = combat.Missiles;
        int wanted = airborne
            ? weapons[AirMissile].amount > 0 ? AirMissile : MultiMissile
            : weapons[GroundMissile].amount > 0 ? GroundMissile : Bomb;
        if (weapons[wanted].amount > 0 && combat.CurrentMissileID != wanted && Time.GameTime - lastSwitch > SwitchEverySeconds)
        {
            lastSwitch = Time.GameTime;
            Set(Key.E, true);
        }
    }

    private bool Extending(Transform body, SceneObject enemy, float distance)
    {
        if (Time.GameTime < extendUntil)
        {
            Set(Key.LeftShift, true);
            return true;
        }

        Set(Key.LeftShift, false);
        if (distance > CloseFightMetres || enemy != closeTarget)
        {
            closeTarget = distance > CloseFightMetres ? null : enemy;
            closeSince = Time.GameTime;
            return false;
        }

        if (Time.GameTime - closeSince < CloseFightSeconds)
        {
            return false;
        }

        extendDirection = Flatten(body.Position - enemy.Transform.Position);
        extendUntil = Time.GameTime + ExtendSeconds;
        closeTarget = null;
        return true;
    }

    /// <summary>A point to fly at instead of the target: up, away from the ground, or back into the area.</summary>
    private bool Safety(Transform body, out Vector3 point)
    {
        float altitude = MoverController.Instance?.altitude ?? float.MaxValue;
        float descent = -body.Forward.Y * (MoverController.Instance?.throttle ?? 0f);

        // Two seconds of the present descent would take the jet below the safe height.
        if (altitude - (descent * 2f) < floorMetres)
        {
            recovering = true;
        }
        else if (altitude > floorMetres + RecoverMarginMetres)
        {
            recovering = false;
        }

        if (recovering)
        {
            point = body.Position + (Flatten(body.Forward) * 600f) + (Vector3.UnitY * 500f);
            return true;
        }

        var flat = new Vector2(body.Position.X, body.Position.Z);
        if (MathF.Max(MathF.Abs(flat.X), MathF.Abs(flat.Y)) > AreaHalfSize * AreaMarginFraction)
        {
            point = new Vector3(0f, body.Position.Y, 0f);
            return true;
        }

        point = default;
        return false;
    }

    private static float GroundBelow(Vector3 at) =>
        Probe.Ray(at + (Vector3.UnitY * 5000f), -Vector3.UnitY, out ProbeHit hit, 20000f, Aerolyn.Content.Aircraft.CombatLayers.GroundOnly) ? hit.Point.Y : 0f;

    private void SteerToward(Transform body, Vector3 point)
    {
        Vector3 local = body.InverseTransformDirection(Vector3.Normalize(point - body.Position));
        float yawDegrees = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        float pitchDegrees = MathF.Atan2(local.Y, MathF.Sqrt((local.X * local.X) + (local.Z * local.Z))) * 180f / MathF.PI;

        // Behind the jet, turning is all that matters: a full turn toward the point's side.
        if (local.Z < 0f)
        {
            yawDegrees = local.X >= 0f ? 90f : -90f;
        }

        float x = Math.Clamp(yawDegrees / FullStickDegrees, -1f, 1f);
        float y = Math.Clamp(pitchDegrees / FullStickDegrees, -1f, 1f);

        // Up on the stick raises the nose unless the player chose the inverted axis.
        if (StateKeeper.Instance.invertY)
        {
            y = -y;
        }

        Stick(x, y);
    }

    // The stick's round dead zone takes the first part of its travel; what the pilot wants lies beyond it.
    private void Stick(float x, float y)
    {
        const float DeadZone = 0.2f;
        float length = MathF.Sqrt((x * x) + (y * y));
        if (length < 1e-4f)
        {
            input.GamepadAxis(PadId, GamepadAxis.LeftX, 0f);
            input.GamepadAxis(PadId, GamepadAxis.LeftY, 0f);
            return;
        }

        float raw = (DeadZone + (MathF.Min(1f, length) * (1f - DeadZone))) / length;
        input.GamepadAxis(PadId, GamepadAxis.LeftX, x * raw);
        input.GamepadAxis(PadId, GamepadAxis.LeftY, y * raw);
    }

    private void Fire(bool cannon) => Set(Key.Space, cannon);

    private void TrackVelocities()
    {
        float dt = Time.DeltaTime;
        foreach (SceneObject enemy in SceneObject.FindAllWithTag("Enemy"))
        {
            Vector3 now = enemy.Transform.Position;
            if (lastSeen.TryGetValue(enemy, out Vector3 before) && dt > 0f)
            {
                velocities[enemy] = (now - before) / dt;
            }

            lastSeen[enemy] = now;
        }
    }

    private static SceneObject? NearestTarget(Vector3 from, Func<SceneObject, bool>? isTarget)
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (SceneObject enemy in SceneObject.FindAllWithTag("Enemy"))
        {
            if (enemy.Get<DamageReceiver>() is { HitPointsLeft: <= 0f } || (isTarget is not null && !isTarget(enemy)))
            {
                continue;
            }

            float d = Vector3.DistanceSquared(enemy.Transform.Position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = enemy;
            }
        }

        return best;
    }

    private void Set(Key key, bool down)
    {
        if (down == held.Contains(key))
        {
            return;
        }

        input.KeyChanged(key, down);
        if (down)
        {
            held.Add(key);
        }
        else
        {
            held.Remove(key);
        }
    }
}
