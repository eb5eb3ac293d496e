/*
 * Recomputes the blend from the clock each frame, so components with equal speed sway in step.
 */
namespace Aerolyn.Game.Hud;

/// <summary>Sways its texts' colour between two colours, in real time.</summary>
public sealed class TextColorLerp : Component
{
    public float speed = 1f;
    public float currTime;
    public Color color1 = Color.White;
    public Color color2 = Color.Yellow;
    public Label[] texts = [];

    protected override void EachFrame()
    {
        // Shifts the sine from -1..1 to 0..1; at speed 1 a full sway takes about 6.3 seconds.
        currTime = 0.5f * MathF.Sin(speed * (float)Time.RealTime) + 0.5f;
        Color c = Color.Lerp(color1, color2, currTime);
        foreach (Label text in texts)
        {
            text.Color = c;
        }
    }
}
