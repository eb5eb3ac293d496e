namespace Aerolyn.Playtest.Flying;

/// <summary>
/// Flies the player's jet with the keys a player has: it reads where things are, steers toward the nearest enemy,
/// fires the cannon when lined up and close, and a missile now and then. It never sets life, ammunition or pose.
/// </summary>
public sealed class Pilot
{
    private const float AimDeadZone = 0.04f;
    private const float CannonAlignment = 0.97f;
    private const float CannonRangeMetres = 1200f;
    private const float MissileAlignment = 0.9f;
    private const float MissileRangeMetres = 3000f;
    private const double MissileEverySeconds = 2.0;
    private const float MinimumAltitudeMetres = 250f;
    private const float TurnFirstDegrees = 6f;
    private const float BreakAwayMetres = 180f;
    private const float LevelWithinDegrees = 12f;
    private const float MaxClimbRadians = 0.35f;

    private readonly InputSystem input;
    private readonly HashSet<Key> held = [];
    private double lastMissile = double.NegativeInfinity;

    public Pilot(InputSystem input) => this.input = input;

    /// <summary>One frame of flying: sets the keys for the coming frame.</summary>
    public void Fly()
    {
        if (AirplaneMotion.Instance is not { } jet || !jet.Object.ActiveInHierarchy || MoverController.Instance is not { } body)
        {
            ReleaseAll();
            return;
        }

        Transform t = body.Transform;
        SceneObject? enemy = NearestEnemy(t.Position);
        Vector3 aim = enemy is null ? t.Position + (t.Forward * 1000f) : enemy.Transform.Position;
        if (t.Position.Y < MinimumAltitudeMetres)
        {
            aim = t.Position + (t.Forward * 500f) + (Vector3.UnitY * 400f);
        }

        // Closer than this the pilot breaks away, climbing, rather than ram the target.
        if (enemy is not null && Vector3.Distance(aim, t.Position) < BreakAwayMetres)
        {
            aim = t.Position + (t.Forward * 500f) + (Vector3.UnitY * 300f);
        }

        Vector3 toward = Vector3.Normalize(aim - t.Position);
        Vector3 local = t.InverseTransformDirection(toward);
        bool inverted = StateKeeper.Instance.invertY;

        // A banked jet levels its wings by itself once both sticks are let go.
        float roll = t.EulerAngles.Z;
        if (roll > LevelWithinDegrees && roll < 360f - LevelWithinDegrees)
        {
            Steer(false, false, false, false);
            return;
        }

        // Turn with the wings level first, and only then raise or lower the nose: one stick at a time keeps the
        // jet out of rolled loops. Up on the stick raises the nose unless the pitch is inverted.
        float heading = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        // The nose never goes more than a gentle climb or dive off the horizon, so the jet never loops.
        float wanted = Math.Clamp(MathF.Asin(Math.Clamp(toward.Y, -1f, 1f)), -MaxClimbRadians, MaxClimbRadians);
        float climb = wanted - MathF.Asin(Math.Clamp(t.Forward.Y, -1f, 1f));
        bool turning = MathF.Abs(heading) > TurnFirstDegrees;
        Set(Key.D, turning && heading > 0f);
        Set(Key.A, turning && heading < 0f);
        bool noseUp = !turning && climb > AimDeadZone;
        bool noseDown = !turning && climb < -AimDeadZone;
        Set(inverted ? Key.S : Key.W, noseUp);
        Set(inverted ? Key.W : Key.S, noseDown);

        float distance = enemy is null ? float.MaxValue : Vector3.Distance(enemy.Transform.Position, t.Position);
        float alignment = enemy is null ? 0f : Vector3.Dot(Vector3.Normalize(enemy.Transform.Position - t.Position), t.Forward);
        Set(Key.Space, enemy is not null && alignment > CannonAlignment && distance < CannonRangeMetres);
        bool missile = enemy is not null && alignment > MissileAlignment && distance < MissileRangeMetres &&
                       Time.GameTime - lastMissile > MissileEverySeconds;
        if (missile)
        {
            lastMissile = Time.GameTime;
        }

        // A missile is one press, released on the next frame.
        if (held.Contains(Key.F))
        {
            Set(Key.F, false);
        }
        else if (missile)
        {
            Set(Key.F, true);
        }
    }

    /// <summary>A press of a key, released again on the next frame.</summary>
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
    }

    private static SceneObject? NearestEnemy(Vector3 from)
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (SceneObject enemy in SceneObject.FindAllWithTag("Enemy"))
        {
            if (enemy.Get<DamageReceiver>() is { HitPointsLeft: <= 0f })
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

    private void Steer(bool up, bool down, bool left, bool right)
    {
        Set(Key.W, up);
        Set(Key.S, down);
        Set(Key.A, left);
        Set(Key.D, right);
        Set(Key.Space, false);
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
