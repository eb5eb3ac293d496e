namespace Aerolyn.Game.Core;

public static class MathUtils
{
    /// <summary>The one of larger magnitude; <paramref name="b"/> on a tie.</summary>
    public static float MaxAbs(float a, float b) => MathF.Abs(a) > MathF.Abs(b) ? a : b;
}
