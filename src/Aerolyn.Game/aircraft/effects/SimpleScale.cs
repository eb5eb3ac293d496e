namespace Aerolyn.Game.Aircraft;

/// <summary>Scales its target between two sizes over a time, once or back and forth.</summary>
public sealed class SimpleScale : Component
{
    public Vector3 startScale = Vector3.One;

    public Vector3 endScale = Vector3.One;

    public Vector3 currcale = Vector3.One;

    /// <summary>Seconds of one run.</summary>
    public float totalTime = 1f;

    public float currTime;

    public bool loop;

    public bool runOnStart;

    public bool inverted;

    public Transform? target;

    private bool running;

    protected override void WhenCreated()
    {
        target ??= Transform;

        // Switching itself off at creation kept the start hook from ever running, so a scale asked for at start
        // never began; it begins here instead, the one moment that always comes.
        if (runOnStart)
        {
            Scale();
        }
        else
        {
            Enabled = false;
        }
    }

    protected override void EachFrame()
    {
        if (!running)
        {
            return;
        }

        currTime += Time.DeltaTime;
        float p = currTime / totalTime;
        if (p < 1f)
        {
            SetNormScale(p);
            return;
        }

        currTime = 0f;
        SetNormScale(1f);
        if (loop)
        {
            inverted = !inverted;
        }
        else
        {
            running = false;
            Enabled = false;
        }
    }

    public void Scale()
    {
        if (target is null)
        {
            return;
        }

        currTime = 0f;
        running = true;
        Enabled = true;
    }

    public void SetNormScale(float t)
    {
        if (target is null)
        {
            return;
        }

        t = MathX.Clamp01(t);
        if (inverted)
        {
            t = 1f - t;
        }

        target.LocalScale = startScale + (endScale - startScale) * t;
    }
}
