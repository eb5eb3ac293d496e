namespace Aerolyn.Game.Hud;

/// <summary>Blinks a graphic towards a colour and back, endlessly, exactly while enabled.</summary>
public sealed class BlinkWhileEnabled : Component
{
    private Tween? _tween;

    public Graphic? Graphic;
    public Color BlinkColor = Color.Red;
    public float BlinkDuration = 0.5f;
    public Ease BlinkEase = Ease.InOutSine;

    protected override void WhenEnabled() => StartBlinking();

    protected override void WhenDisabled() => StopBlinking();

    private void StartBlinking()
    {
        if (Graphic is null)
        {
            return;
        }

        _tween?.Kill();
        Graphic g = Graphic;
        _tween = Tween.Color(g, g.Color, BlinkColor, BlinkDuration, c => g.Color = c).SetEase(BlinkEase).SetLoops(-1, LoopMode.YoYo);
    }

    // The graphic gets back, at once, the colour it had when the blink began.
    private void StopBlinking()
    {
        if (_tween is null)
        {
            return;
        }

        _tween.Rewind();
        _tween.Kill();
        _tween = null;
    }
}
