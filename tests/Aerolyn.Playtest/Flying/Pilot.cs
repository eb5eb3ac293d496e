namespace Aerolyn.Playtest.Flying;

/// <summary>
/// Flies the player's jet as a player with a gamepad and a keyboard would: the left stick steers, Space fires the
/// cannon, X a rocket, F a missile, E steps through the weapons and Shift boosts. It reads where things are (as a
/// player sees them on screen and on the radar), leads its target with the cannon, dives on ships and ground units
/// and pulls out over the ground, fires a missile only at a lock, turns hard across an incoming missile's path, and
/// keeps clear of the ground and inside the mission area. It never sets life, ammunition or pose.
/// </summary>
public sealed class Pilot
{
    private const int PadId = 70;

    /// <summary>Degrees off the nose at which the stick is fully over; below it the stick is proportional.</summary>
    private const float FullStickDegrees = 4f;

    private const float BulletSpeed = 600f;
    private const float CannonRangeMetres = 1050f;
    private const float GroundCannonRangeMetres = 1600f;

    /// <summary>In a dive this close to its target the pilot holds the run and takes a missile rather than dodge it.</summary>
    private const float HoldRunMetres = 900f;

    /// <summary>Half the size a target shows the cannon, metres: the cone the guns fire in shrinks with range.</summary>
    private const float TargetHalfSizeMetres = 6f;
    private const float LeastConeDegrees = 0.8f;
    private const float MostConeDegrees = 4f;

    private const float MissileConeDegrees = 12f;
    private const float MissileMinMetres = 350f;
    private const float MissileRangeMetres = 2800f;
    private const double MissileEverySeconds = 1.2;
    private const float BreakAwayMetres = 200f;
    private const double BreakAwaySeconds = 2.0;

    /// <summary>A target this many seconds away at the present closing speed is broken away from, not flown into.</summary>
    private const float BreakAwaySecondsAhead = 0.9f;
    private const float SafeAltitudeMetres = 300f;
    private const float LowestAltitudeMetres = 90f;

    /// <summary>The floor in a dive on a ground target: the pull-out keeps this much between the jet and the ground.</summary>
    private const float DiveFloorMetres = 55f;

    /// <summary>The floor while coming in for a run and turning back for the next.</summary>
    private const float RunFloorMetres = 150f;
    private const float RecoverMarginMetres = 120f;
    private const float LandingRecoveredMetres = 150f;
    private const float AreaMarginFraction = 0.8f;

    /// <summary>An air target this far off the nose and close has been passed, or sits on the tail.</summary>
    private const float PassedDegrees = 75f;

    /// <summary>How far the pilot runs out from a fighter, and from a slow target, before turning back in, metres.</summary>
    private const float FighterRoomMetres = 1900f;
    private const float SlowTargetRoomMetres = 1300f;
    private const double LongestExtendSeconds = 8.0;
    private const float FastTargetMetresPerSecond = 110f;

    private const float RocketRangeMetres = 1000f;
    private const double RocketEverySeconds = 0.3;
    private const double SwitchEverySeconds = 0.4;

    /// <summary>An incoming missile this many seconds away is dodged with a hard turn across its path.</summary>
    private const float DodgeSeconds = 0.6f;
    private const float LeastClosingMetresPerSecond = 60f;

    /// <summary>Height over a hidden group at which the pilot goes looking for it, metres.</summary>
    private const float SearchHeightMetres = 500f;

    /// <summary>Beyond this the boost closes on a target ahead, metres.</summary>
    private const float ChaseBoostMetres = 2600f;

    private const int AirMissile = WeaponSlots.AirMissile, MultiMissile = WeaponSlots.MultiMissile;
    private const int Bomb = WeaponSlots.Bomb, GroundMissile = WeaponSlots.GroundMissile;

    private readonly InputSystem input;
    private readonly HashSet<Key> held = [];
    private readonly Dictionary<SceneObject, Vector3> lastSeen = [];
    private readonly Dictionary<SceneObject, Vector3> velocities = [];
    private readonly Dictionary<Transform, float> missileDistances = [];
    private readonly TargetChoice targets = new();
    private readonly AttackRun run = new();
    private double lastMissile = double.NegativeInfinity;
    private double breakAwayUntil = double.NegativeInfinity;
    private Vector3 breakAwayPoint;
    private SceneObject? extendTarget;
    private double extendUntil = double.NegativeInfinity;
    private Vector3 extendDirection;
    private double lastRocket = double.NegativeInfinity;
    private double lastSwitch = double.NegativeInfinity;
    private bool recovering;

    // Fighting turns the jet about; flying to a point keeps it on a course.
    private bool fighting;
    private float floorMetres = SafeAltitudeMetres;

    public Pilot(InputSystem input)
    {
        this.input = input;
        input.GamepadConnected(PadId, "Pilot");
    }

    /// <summary>Half the side of the square the pilot stays in, metres from the centre of the map.</summary>
    public float AreaHalfSize { get; set; } = 7500f;

    /// <summary>What the pilot did in the last frame, and at what, for the flight trace.</summary>
    public string Doing { get; private set; } = "";

    /// <summary>
    /// One frame of flying: sets the stick and keys for the coming frame. Fights the enemy the target choice
    /// names; with a guard point, the enemies nearest to it first, as an escort does.
    /// </summary>
    public void Fly(Func<SceneObject, bool>? isTarget = null, Vector3? guard = null)
    {
        if (!JetFlying(out Transform body))
        {
            ReleaseAll();
            return;
        }

        TrackVelocities();
        fighting = true;
        SceneObject? enemy = targets.Choose(body, guard, isTarget);
        bool ground = enemy is not null && !TargetChoice.IsAirborne(enemy);
        floorMetres = enemy is null ? SafeAltitudeMetres
            : ground && run.Diving ? DiveFloorMetres
            : ground ? RunFloorMetres
            // A low helicopter may be chased lower than the usual floor, never below the lowest.
            : Math.Clamp(enemy.Transform.Position.Y - GroundWatch.HeightAt(enemy.Transform.Position) - 120f, LowestAltitudeMetres, SafeAltitudeMetres);

        Doing = enemy is null ? "patrol" : enemy.Name;
        if (Safety(body, out Vector3 safePoint))
        {
            Doing += " climb";
            run.PulledOut(body);
            SteerToward(body, safePoint);
            Fire(false);
            return;
        }

        bool holdingRun = ground && run.Diving && Vector3.Distance(enemy!.Transform.Position, body.Position) < HoldRunMetres;
        if (!holdingRun && Dodge(body, out Vector3 dodgePoint))
        {
            Doing += " dodge";
            SteerToward(body, dodgePoint);
            Fire(false);
            return;
        }

        if (enemy is null)
        {
            // Nothing to fight: circle over what is guarded, go to where a hidden group waits, or fly on level.
            Vector3 ahead = guard is { } g && Vector3.Distance(g, body.Position) > 1500f
                ? new Vector3(g.X, MathF.Max(body.Position.Y, g.Y + 600f), g.Z)
                : TargetChoice.WaitingGroup(body.Position) is { } group
                    ? group + (Vector3.UnitY * SearchHeightMetres)
                    : body.Position + (GroundWatch.Flat(body.Forward) * 1000f);
            Set(Key.LeftShift, false);
            SteerToward(body, ahead);
            Fire(false);
            return;
        }

        if (ground)
        {
            Doing += run.Diving ? " dive" : " run";
            AttackGround(body, enemy);
        }
        else
        {
            AttackAir(body, enemy);
        }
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
        fighting = false;
        floorMetres = floor ?? Math.Clamp(point.Y - GroundWatch.HeightAt(point) - 60f, LowestAltitudeMetres, SafeAltitudeMetres);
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

    private static float DegreesOff(Transform body, Vector3 point)
    {
        Vector3 to = Vector3.Normalize(point - body.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(to, body.Forward), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>
    /// Where the nose must point for the cannon's shells to meet a target moving at a steady velocity, reckoning a
    /// shell to leave at the jet's velocity plus its own speed, so that in the jet's frame it flies straight out
    /// along the nose.
    /// </summary>
    private static Vector3 Intercept(Vector3 from, Vector3 ownVelocity, Vector3 target, Vector3 targetVelocity)
    {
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

        return t > 0f ? from + r + (v * t) : target;
    }

    /// <summary>
    /// The point ahead of the jet to put the nose on so that the shells from the gun meet the target. The gun sits
    /// off the jet's centre, and further off as the model banks, and its shells fly parallel to the nose: the line
    /// is taken from the gun, as a player walks the tracers onto a target.
    /// </summary>
    private static Vector3 GunAim(Transform body, Vector3 target, Vector3 targetVelocity)
    {
        Vector3 gun = PlaneManager.Instance?.Airplane?.cannonPos is { Length: > 0 } guns && guns[0].Object.IsAlive ? guns[0].Position : body.Position;
        Vector3 point = Intercept(gun, OwnVelocity(body), target, targetVelocity);
        Vector3 along = point - gun;
        return along.LengthSquared() < 1e-6f ? target : body.Position + (Vector3.Normalize(along) * Vector3.Distance(target, body.Position));
    }

    /// <summary>The cone the guns fire in at a range: what the target covers, within sensible bounds.</summary>
    private static float CannonCone(float distance) =>
        Math.Clamp(MathF.Atan2(TargetHalfSizeMetres, MathF.Max(distance, 1f)) * 180f / MathF.PI, LeastConeDegrees, MostConeDegrees);

    private void AttackAir(Transform body, SceneObject enemy)
    {
        Vector3 enemyAt = enemy.Transform.Position;
        float distance = Vector3.Distance(enemyAt, body.Position);
        Vector3 closingVelocity = OwnVelocity(body) - velocities.GetValueOrDefault(enemy);
        float closing = Vector3.Dot(closingVelocity, Vector3.Normalize(enemyAt - body.Position));
        bool collision = distance < BreakAwayMetres || (closing > 0f && distance < closing * BreakAwaySecondsAhead);
        if (collision && Time.GameTime > breakAwayUntil)
        {
            // Away from the target, to the side it is not on, and up: never through it.
            Vector3 away = GroundWatch.Flat(body.Position - enemyAt);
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

        // Past the target, or with it on the tail: fly out straight, on the boost against a fighter, and come back
        // round with room to line up; a fighter that follows is met head on.
        if (Extending(body, enemy, distance))
        {
            Doing += " extend";
            SteerToward(body, body.Position + (extendDirection * 2000f));
            Fire(false);
            return;
        }

        Vector3 aim = GunAim(body, enemyAt, velocities.GetValueOrDefault(enemy));
        SteerToward(body, aim);
        Set(Key.LeftShift, distance > ChaseBoostMetres && DegreesOff(body, enemyAt) < 20f);
        Shoot(body, aim, distance, CannonRangeMetres, airborne: true);
    }

    private void AttackGround(Transform body, SceneObject enemy)
    {
        Set(Key.LeftShift, false);
        Vector3 enemyAt = enemy.Transform.Position;
        Vector3 aim = GunAim(body, enemyAt + (Vector3.UnitY * 3f), velocities.GetValueOrDefault(enemy));
        SteerToward(body, run.Steer(body, enemy, aim));
        float distance = Vector3.Distance(enemyAt, body.Position);
        if (run.Diving)
        {
            Shoot(body, aim, distance, GroundCannonRangeMetres, airborne: false);
        }
        else
        {
            Fire(false);
            ChooseMissile(airborne: false);
            Release(Key.X);
            Release(Key.F);
        }
    }

    /// <summary>The guns and rockets at a target lined up and in range, and a missile at a lock.</summary>
    private void Shoot(Transform body, Vector3 aim, float distance, float cannonRange, bool airborne)
    {
        float off = DegreesOff(body, aim);
        bool onTarget = off < CannonCone(distance);
        Fire(onTarget && distance < cannonRange);
        bool rocket = onTarget && distance < RocketRangeMetres && Time.GameTime - lastRocket > RocketEverySeconds;
        if (!Release(Key.X) && rocket)
        {
            lastRocket = Time.GameTime;
            Set(Key.X, true);
        }

        ChooseMissile(airborne);
        bool locked = LockTarget.Instance is { lockedSlots.Count: > 0 };
        bool missile = locked && off < MissileConeDegrees && distance > MissileMinMetres && distance < MissileRangeMetres &&
                       Time.GameTime - lastMissile > MissileEverySeconds;
        if (!Release(Key.F) && missile)
        {
            lastMissile = Time.GameTime;
            Set(Key.F, true);
        }
    }

    /// <summary>A key pressed last frame is let go, so that the next press counts; true when it was down.</summary>
    private bool Release(Key key)
    {
        if (!held.Contains(key))
        {
            return false;
        }

        Set(key, false);
        return true;
    }

    private static Vector3 OwnVelocity(Transform body) => body.Forward * (MoverController.Instance?.throttle ?? 0f);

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

        if (Release(Key.E))
        {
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
        bool fast = velocities.GetValueOrDefault(enemy).Length() > FastTargetMetresPerSecond;
        float room = fast ? FighterRoomMetres : SlowTargetRoomMetres;
        if (extendTarget != enemy)
        {
            extendTarget = enemy;
            extendUntil = double.NegativeInfinity;
        }

        if (Time.GameTime >= extendUntil && distance < room * 0.7f && DegreesOff(body, enemy.Transform.Position) > PassedDegrees)
        {
            extendDirection = GroundWatch.Flat(body.Forward);
            extendUntil = Time.GameTime + LongestExtendSeconds;
        }

        if (Time.GameTime < extendUntil && distance > room)
        {
            extendUntil = double.NegativeInfinity;
        }

        bool extending = Time.GameTime < extendUntil;
        Set(Key.LeftShift, extending && fast);
        return extending;
    }

    /// <summary>
    /// A hard turn across the path of the missile that will reach the jet first, once it is close: a missile that
    /// chases the jet's present position misses one that crosses its nose in its last moments. How fast each one
    /// closes is seen from one frame to the next; one that merely keeps pace is no threat yet.
    /// </summary>
    private bool Dodge(Transform body, out Vector3 point)
    {
        point = default;
        if (MissileDetection.Instance is not { } warning)
        {
            return false;
        }

        Transform? nearest = null;
        float nearestSeconds = DodgeSeconds;
        float dt = Time.DeltaTime;
        foreach (Transform missile in warning.targetingPlayer)
        {
            if (!missile.Object.IsAlive || !missile.Object.ActiveInHierarchy)
            {
                continue;
            }

            float distance = Vector3.Distance(body.Position, missile.Position);
            bool seen = missileDistances.TryGetValue(missile, out float before);
            missileDistances[missile] = distance;
            float closing = seen && dt > 0f ? (before - distance) / dt : 0f;
            if (closing < LeastClosingMetresPerSecond)
            {
                continue;
            }

            float seconds = distance / closing;
            if (seconds < nearestSeconds)
            {
                nearestSeconds = seconds;
                nearest = missile;
            }
        }

        if (nearest is null)
        {
            return false;
        }

        // Level, square to the missile's line, on the side the nose is already turning to.
        Vector3 line = GroundWatch.Flat(body.Position - nearest.Position);
        Vector3 across = Vector3.Cross(Vector3.UnitY, line);
        if (Vector3.Dot(across, body.Forward) < 0f)
        {
            across = -across;
        }

        point = body.Position + (across * 1500f);
        return true;
    }

    /// <summary>A point to fly at instead of the target: up, away from the ground, or back into the area.</summary>
    private bool Safety(Transform body, out Vector3 point)
    {
        float speed = MoverController.Instance?.throttle ?? 0f;
        float turn = MoverController.Instance?.agility ?? 45f;
        if (floorMetres <= 0f)
        {
            // A landing's gates lead down to the deck: only a descent that would meet the surface within two
            // seconds is pulled out of.
            float altitude = MoverController.Instance?.altitude ?? float.MaxValue;
            if (altitude + (body.Forward.Y * speed * 2f) < 0f)
            {
                recovering = true;
            }
            else if (altitude > LandingRecoveredMetres)
            {
                recovering = false;
            }
        }
        else if (GroundWatch.MustClimb(body, speed, turn, floorMetres, fighting))
        {
            recovering = true;
        }
        else if (!GroundWatch.MustClimb(body, speed, turn, floorMetres + RecoverMarginMetres, fighting))
        {
            recovering = false;
        }

        if (recovering)
        {
            point = body.Position + (GroundWatch.Flat(body.Forward) * 600f) + (Vector3.UnitY * 500f);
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
