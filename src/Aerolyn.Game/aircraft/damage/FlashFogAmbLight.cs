/*
 * Turns ambient light and fog white on Flash, then blends them back to the colours read at start.
 * Flash only sets the timer and the flag; EachFrame does the blending and clears the flag when the
 * timer runs out.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>A white flash of the scene's ambient light and fog that fades back to their colours.</summary>
public sealed class FlashFogAmbLight : Component
{
    private static Live<FlashFogAmbLight> instance;

    public Color origAmbLight;

    public Color origFog;

    /// <summary>Fade per second.</summary>
    public float speed = 2f;

    /// <summary>
    /// The remaining share of white, not seconds: it falls from 1 by speed per second, so at speed
    /// 2 a flash lasts half a second.
    /// </summary>
    public float flashTime;

    public bool flash;

    public static FlashFogAmbLight? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenStarted()
    {
        origAmbLight = RenderSettings.Current.AmbientColor;
        origFog = RenderSettings.Current.FogColor;
    }

    protected override void EachFrame()
    {
        if (!flash)
        {
            return;
        }

        if (flashTime > 0f)
        {
            flashTime -= speed * Time.DeltaTime;
            float t = MathX.Clamp01(flashTime);
            RenderSettings.Current.AmbientColor = Color.Lerp(origAmbLight, Color.White, t);
            RenderSettings.Current.FogColor = Color.Lerp(origFog, Color.White, t);
        }

        // Tested after the decrement, so a step that overshoots zero ends on the exact starting
        // colours in the same frame.
        if (flashTime <= 0f)
        {
            RenderSettings.Current.AmbientColor = origAmbLight;
            RenderSettings.Current.FogColor = origFog;
            flash = false;
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    public void Flash()
    {
        // A call during a fade starts it again from full white.
        flashTime = 1f;
        flash = true;
    }
}
