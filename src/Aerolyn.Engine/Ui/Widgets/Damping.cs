namespace Aerolyn.Engine.Ui;

/// <summary>A critically damped spring towards a goal, for springy motion that never overshoots.</summary>
public static class Damping
{
    /// <summary>
    /// Moves a value towards a goal, taking about <paramref name="smoothSeconds"/> to get there, and keeps its speed in
    /// <paramref name="velocity"/> between calls.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothSeconds, float deltaSeconds)
    {
        smoothSeconds = MathF.Max(0.0001f, smoothSeconds);
        float omega = 2f / smoothSeconds;
        float x = omega * deltaSeconds;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaSeconds;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Never past the goal.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = deltaSeconds > 0f ? (result - target) / deltaSeconds : 0f;
        }

        return result;
    }
}
