namespace Aerolyn.Game.Core;

/// <summary>
/// The full-screen fade drawn over everything in the immediate-mode pass: from black to clear, clear to black, or
/// held black. It switches itself off when a fade ends and then runs its callback once.
/// </summary>
public sealed class FadeInOut : ImmediateDrawer
{
    private static Live<FadeInOut> instance;

    /// <summary>Drawn over the whole screen in the fade's colour; none draws plain black.</summary>
    public Texture2D? fadeOutTexture;

    /// <summary>Alpha change a second.</summary>
    public float fadeSpeed = 0.3f;

    /// <summary>In front of the other immediate-mode drawing.</summary>
    public int drawDepth = -1000;
    public bool fadeOnStart = true;
    public float alpha = 1f;

    /// <summary>-1 fades away, +1 fades in.</summary>
    public int fadeDir = -1;
    public bool lockBlack;
    public Rect screenRect = ImmediatePainter.ScreenRect;

    /// <summary>Run once when the current fade ends.</summary>
    public Action? callback;

    /// <summary>The scene's first fade while it lives.</summary>
    public static FadeInOut? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenStarted()
    {
        alpha = 1f;
        if (fadeOnStart)
        {
            fadeIn();
        }
    }

    /// <summary>From black to clear.</summary>
    public void fadeIn() => Begin(1f, -1);

    public void fadeIn(Action? onDone)
    {
        callback = onDone;
        fadeIn();
    }

    /// <summary>From clear to black.</summary>
    public void fadeOut() => Begin(0f, +1);

    public void fadeOut(Action? onDone)
    {
        callback = onDone;
        fadeOut();
    }

    /// <summary>Holds opaque black while the component is on, until the next fade.</summary>
    public void Lockblack()
    {
        screenRect = ImmediatePainter.ScreenRect;
        lockBlack = true;
    }

    public void Clear()
    {
        alpha = 0f;
        Enabled = false;
    }

    protected override void DrawImmediate(ImmediatePainter painter)
    {
        painter.Depth = drawDepth;
        if (lockBlack)
        {
            painter.Color = Color.Black;
            painter.DrawTexture(screenRect, fadeOutTexture);
            return;
        }

        alpha = Math.Clamp(alpha + (fadeDir * fadeSpeed * Time.DeltaTime), 0f, 1f);
        painter.Color = new Color(0f, 0f, 0f, alpha);
        painter.DrawTexture(screenRect, fadeOutTexture);
        if (alpha is 0f or 1f)
        {
            Enabled = false;
            Action? done = callback;
            callback = null;
            done?.Invoke();
        }
    }

    private void Begin(float from, int direction)
    {
        lockBlack = false;
        screenRect = ImmediatePainter.ScreenRect;
        Enabled = true;
        alpha = from;
        fadeDir = direction;
    }
}
