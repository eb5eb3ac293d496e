namespace Aerolyn.Game.Core;

/// <summary>
/// The red flash of a money or coin count. A second request during a flash is ignored; when the object goes
/// inactive mid-flash, the text gets its colour and size back and may flash again later.
/// </summary>
internal sealed class TextBlink
{
    public static readonly Color BlinkColor = new(1f, 0f, 0f, 1f);
    public const int BlinkTimes = 3;
    public const float BlinkDelaySeconds = 0.15f;
    public const float BlinkScale = 2f;

    private Color originalColor;
    private Vector3 originalScale;

    public bool IsRunning { get; private set; }

    public void Start(Component owner, Graphic? text)
    {
        if (IsRunning || text is null)
        {
            return;
        }

        IsRunning = true;
        originalColor = text.Color;
        originalScale = text.Transform.LocalScale;
        owner.Run(Blink(text));
    }

    /// <summary>For the owner's deactivation: the sequence is gone, so the flag and the look come back.</summary>
    public void Abandon(Graphic? text)
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        if (text is not null)
        {
            text.Color = originalColor;
            text.Transform.LocalScale = originalScale;
        }
    }

    private IEnumerable<Wait> Blink(Graphic text)
    {
        yield return Wait.For(text.BlinkSequence(BlinkColor, BlinkTimes, BlinkDelaySeconds, BlinkScale));
        IsRunning = false;
    }
}
