namespace Aerolyn.Game.Core;

public static class GraphicExtensions
{
    /// <summary>
    /// A sequence that flashes a graphic in a colour and at a scale, a number of times, in game time, and then
    /// restores both. The money and coin panels flash red, 3 times, 0.15 s, at scale 2.
    /// </summary>
    public static IEnumerable<Wait> BlinkSequence(this Graphic graphic, Color color, int blinkTimes, float blinkDelay, float scale)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        Color original = graphic.Color;
        Vector3 originalScale = graphic.Transform.LocalScale;
        for (int i = 0; i < blinkTimes; i++)
        {
            graphic.Color = color;
            graphic.Transform.LocalScale = originalScale * scale;
            yield return Wait.Seconds(blinkDelay);
            graphic.Color = original;
            graphic.Transform.LocalScale = originalScale;
            yield return Wait.Seconds(blinkDelay);
        }
    }
}
