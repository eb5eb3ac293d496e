namespace Aerolyn.Game.Hud;

/// <summary>The easing curves of the sprite layer's animations, each a function of t in [0, 1].</summary>
public static class Easing
{
    public static class Linear
    {
        public static float easeIn(float t) => t;
    }

    public static class Quartic
    {
        public static float easeOut(float t)
        {
            float u = t - 1f;
            return 1f - u * u * u * u;
        }
    }

    public static class Sinusoidal
    {
        public static float easeOut(float t) => MathF.Sin(t * 1.5707964f);
    }

    public static class Circular
    {
        public static float easeIn(float t) => 1f - MathF.Sqrt(1f - t * t);

        public static float easeOut(float t)
        {
            float u = t - 1f;
            return MathF.Sqrt(1f - u * u);
        }
    }

    /// <summary>
    /// A bouncing curve kept as the score popup knows it: its ease-out starts at 1 and bounces back to 1, and its
    /// ease-in starts and ends at 0, so an animation eased with it comes back to its start value.
    /// </summary>
    public static class Elastic
    {
        public static float easeOut(float t)
        {
            if (t < 0.36363637f)
            {
                return 1f;
            }

            if (t < 0.72727275f)
            {
                float u = t - 0.54545456f;
                return 7.5625f * u * u + 0.75f;
            }

            if (t < 0.90909094f)
            {
                float u = t - 0.90909094f;
                return 7.5625f * u * u + 0.9375f;
            }

            float v = t - 0.95454544f;
            return 7.5625f * v * v + 0.984375f;
        }

        public static float easeIn(float t) => 1f - easeOut(1f - t);
    }
}
