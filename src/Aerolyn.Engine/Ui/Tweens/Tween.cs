namespace Aerolyn.Engine.Ui;

/// <summary>How a looping tween starts each new round.</summary>
public enum LoopMode
{
    /// <summary>From the start again.</summary>
    Restart,

    /// <summary>Back and forth.</summary>
    YoYo,
}

/// <summary>
/// A value moving from a start to an end over some seconds. Its start value is taken when it is made, it runs in
/// scaled game time unless told otherwise, and it ends quietly when its target is destroyed. Set up in a chain:
/// <c>graphic.FadeTo(0, 0.3f).SetEase(Ease.OutQuad).SetDelay(1).OnComplete(Hide)</c>.
/// </summary>
public class Tween
{
    private readonly IDestroyable? target;
    private readonly Action<float>? apply;
    private Action? completed;
    private long madeFrame;

    internal Tween(IDestroyable? target, float seconds, Action<float>? apply)
    {
        this.target = target;
        this.apply = apply;
        Duration = MathF.Max(0f, seconds);
        if (World.IsRunning)
        {
            madeFrame = World.Current.Clock.FrameCount;
            World.Current.System<TweenRunner>().Add(this);
        }
    }

    /// <summary>Seconds of one round, without the delay.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Rounds to play; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopMode LoopMode { get; private set; }

    /// <summary>Whether it counts real time, which runs on while the game is paused.</summary>
    public bool UsesRealTime { get; private set; }

    /// <summary>Seconds played so far, the delay included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Still running or paused; false once killed or, unless kept, completed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsPlaying => IsAlive && !IsPaused && !IsComplete;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Stays after completing, so that it can be rewound or restarted.</summary>
    public bool KeepsAfterComplete { get; private set; }

    internal bool InSequence { get; set; }

    /// <summary>The whole length with delay and rounds; infinite for an endless loop.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    // ----- set-up -----

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays a number of rounds (-1 for ever), each from the start or back and forth.</summary>
    public Tween SetLoops(int loops, LoopMode mode = LoopMode.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopMode = mode;
        return this;
    }

    /// <summary>Counts real time instead of scaled game time.</summary>
    public Tween RealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Keeps the tween after it completes, for a later rewind or restart.</summary>
    public Tween KeepAfterComplete(bool keep = true)
    {
        KeepsAfterComplete = keep;
        return this;
    }

    // ----- control -----

    /// <summary>Ends the tween where it is, or first jumps to its end when asked (which runs its completion).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsAlive)
        {
            return;
        }

        if (complete && TargetAlive())
        {
            Complete();
        }

        IsAlive = false;
        Killed();
    }

    /// <summary>Called once when the tween is killed.</summary>
    protected virtual void Killed()
    {
    }

    /// <summary>Forgets that the tween completed, for a sequence that plays it again.</summary>
    internal void ResetCompletion() => IsComplete = false;

    /// <summary>Jumps to the end and runs the completion; an endless loop ends at the end of its round.</summary>
    public void Complete()
    {
        if (!IsAlive || IsComplete)
        {
            return;
        }

        int rounds = Loops < 0 ? 1 : Loops;
        Elapsed = Delay + Duration * rounds;
        Evaluate(Duration * rounds, rounds);
        Finish();
    }

    /// <summary>Goes back to the start value and holds there.</summary>
    public void Rewind()
    {
        if (!IsAlive)
        {
            return;
        }

        Elapsed = 0;
        IsComplete = false;
        IsPaused = true;
        if (TargetAlive())
        {
            Evaluate(0f, Loops);
        }
    }

    /// <summary>Plays again from the start.</summary>
    public void Restart()
    {
        if (!IsAlive)
        {
            return;
        }

        Rewind();
        IsPaused = false;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    // ----- stepping -----

    /// <summary>Advances by a frame; false when the tween is over and leaves the runner.</summary>
    internal bool Step(float scaledSeconds, float realSeconds, long frame)
    {
        if (!IsAlive || InSequence)
        {
            return false;
        }

        if (!TargetAlive())
        {
            // The target is gone: the tween ends without touching it.
            IsAlive = false;
            return false;
        }

        if (IsPaused || IsComplete || frame <= madeFrame)
        {
            return IsAlive;
        }

        Elapsed += UsesRealTime ? realSeconds : scaledSeconds;
        GoTo(Elapsed);
        return IsAlive;
    }

    /// <summary>Shows the state at a time since the start, the delay included; completes at the end.</summary>
    internal void GoTo(float time)
    {
        if (time < Delay)
        {
            return;
        }

        float local = time - Delay;
        if (Loops >= 0 && local >= Duration * Loops)
        {
            Evaluate(Duration * Loops, Loops);
            Finish();
            return;
        }

        Evaluate(local, Loops);
    }

    /// <summary>Applies the value at a time inside the rounds.</summary>
    protected virtual void Evaluate(float local, int loops)
    {
        if (apply is null)
        {
            return;
        }

        float t;
        if (Duration <= 0f)
        {
            t = 1f;
        }
        else
        {
            int round = (int)MathF.Floor(local / Duration);
            float inRound = local - round * Duration;
            // The end of the last round shows the end, not the start of a round that never plays.
            if (loops >= 0 && round >= loops)
            {
                round = loops - 1;
                inRound = Duration;
            }

            t = inRound / Duration;
            if (LoopMode == LoopMode.YoYo && round % 2 == 1)
            {
                t = 1f - t;
            }
        }

        apply(EaseCurves.Apply(Ease, MathX.Clamp01(t)));
    }

    internal bool TargetAlive() => target is null || target.IsAlive;

    private void Finish()
    {
        IsComplete = true;
        if (!KeepsAfterComplete && !InSequence)
        {
            IsAlive = false;
        }

        Action? done = completed;
        if (done is null)
        {
            return;
        }

        try
        {
            done();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tween completion");
        }
    }

    // ----- making -----

    /// <summary>A float from one value to another, handed to an action each frame.</summary>
    public static Tween Float(IDestroyable? target, float from, float to, float seconds, Action<float> apply)
    {
        ArgumentNullException.ThrowIfNull(apply);
        return new Tween(target, seconds, t => apply(from + (to - from) * t));
    }

    public static Tween Vector2(IDestroyable? target, Vector2 from, Vector2 to, float seconds, Action<Vector2> apply)
    {
        ArgumentNullException.ThrowIfNull(apply);
        return new Tween(target, seconds, t => apply(from + (to - from) * t));
    }

    public static Tween Vector3(IDestroyable? target, Vector3 from, Vector3 to, float seconds, Action<Vector3> apply)
    {
        ArgumentNullException.ThrowIfNull(apply);
        return new Tween(target, seconds, t => apply(from + (to - from) * t));
    }

    public static Tween Color(IDestroyable? target, Color from, Color to, float seconds, Action<Color> apply)
    {
        ArgumentNullException.ThrowIfNull(apply);
        return new Tween(target, seconds, t => apply(new Color(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t,
            from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t)));
    }

    /// <summary>A pause that does nothing but take its time; useful in sequences and as a timer.</summary>
    public static Tween Interval(float seconds) => new(null, seconds, null);
}
