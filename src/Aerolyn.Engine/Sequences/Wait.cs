namespace Aerolyn.Engine;

/// <summary>What a sequence waits for before its next step.</summary>
public enum WaitKind
{
    Frame,
    EndOfFrame,
    PhysicsStep,
    Seconds,
    RealSeconds,
    Until,
    While,
    Sequence,
    Task,
}

/// <summary>
/// One wait of a sequence. Waits hold no progress of their own, so one instance can be kept and yielded again
/// and again. Every wait lasts at least until the next frame, except <see cref="EndOfFrame"/>, which may end
/// the frame it was yielded in.
/// </summary>
public sealed class Wait
{
    private Wait(WaitKind kind, double seconds = 0, Func<bool>? condition = null, IEnumerable<Wait>? nested = null,
        Task? task = null)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
        Nested = nested;
        Task = task;
    }

    public WaitKind Kind { get; }

    public double Duration { get; }

    public Func<bool>? Condition { get; }

    public IEnumerable<Wait>? Nested { get; }

    public Task? Task { get; }

    /// <summary>Until the next frame.</summary>
    public static Wait Frame { get; } = new(WaitKind.Frame);

    /// <summary>Until the end of this frame, after its drawing.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame);

    /// <summary>Until after the next physics step.</summary>
    public static Wait PhysicsStep { get; } = new(WaitKind.PhysicsStep);

    /// <summary>Seconds of scaled game time; held while the time scale is 0.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds of real time, which runs on at time scale 0.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until the condition holds, checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>While the condition holds, checked once a frame.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    /// <summary>Runs another sequence on the same component and waits for its end.</summary>
    public static Wait For(IEnumerable<Wait> sequence) => new(WaitKind.Sequence, nested: sequence);

    /// <summary>Until the task has ended, whichever way.</summary>
    public static Wait For(Task task) => new(WaitKind.Task, task: task);
}
