/*
 * Runs components' sequences as lists of paused iterators. Start runs a routine at once to its
 * first wait, and Resume, called with a phase, steps those whose wait has come due. Both go
 * through Advance, which records when the wait began and IsReady later compares that with the
 * clock. A nested sequence is an entry of its own, linked to the parent it continues when it ends.
 * Ended sequences are only flagged, and Prune takes them out of both collections after a pass, so
 * indexes hold still during it.
 */
namespace Aerolyn.Engine;

/// <summary>The three points of a frame at which waiting sequences are looked at.</summary>
internal enum WaitPhase
{
    PhysicsStep,
    /// <summary>
    /// Waits for frames, seconds, conditions, tasks and nested sequences all come due here.
    /// </summary>
    Frame,
    EndOfFrame,
}

/// <summary>Steps the running sequences of a world at the points of the frame their waits name.</summary>
internal sealed class SequenceRunner
{
    private readonly Clock clock;
    private readonly List<Sequence> running = [];
    private readonly Dictionary<Component, List<Sequence>> byOwner = [];
    /// <summary>
    /// Set wherever a sequence ends, so that a pass in which none did skips the walk in Prune.
    /// </summary>
    private bool finishedSome;

    public SequenceRunner(Clock clock) => this.clock = clock;

    public int Count => running.Count;

    public Sequence? Start(Component owner, IEnumerable<Wait> routine, string? name) => Begin(owner, routine, name, null);

    /// <summary>
    /// A null name matches every sequence of the owner. Nested ones are begun without a name, so
    /// stopping by name reaches them through their parent's Finish.
    /// </summary>
    public void Stop(Component owner, string? name)
    {
        if (!byOwner.TryGetValue(owner, out List<Sequence>? list))
        {
            return;
        }

        // Finish runs the routine's finally blocks, which may start a sequence and grow this list;
        // an index loop allows that where a foreach would throw.
        for (int i = 0; i < list.Count; i++)
        {
            Sequence s = list[i];
            if (s.IsRunning && (name is null || s.Name == name))
            {
                s.Finish();
                finishedSome = true;
            }
        }
    }

    public void StopAll(Component owner) => Stop(owner, null);

    public void Stop(Sequence? sequence)
    {
        if (sequence is { IsRunning: true })
        {
            sequence.Finish();
            finishedSome = true;
        }
    }

    public void Resume(WaitPhase phase)
    {
        // Fixed before the loop, so with 3 entries one begun during the pass lands at index 3 and
        // waits for the next pass. An EndOfFrame wait has no frame check and would otherwise
        // resume in the pass that began it.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Sequence s = running[i];
            // A sequence stepped earlier in the pass may have stopped this one, whose Current is
            // then null.
            if (s.IsRunning && IsReady(s, phase))
            {
                Advance(s);
            }
        }

        if (finishedSome)
        {
            Prune();
        }
    }

    private Sequence? Begin(Component owner, IEnumerable<Wait> routine, string? name, Sequence? parent)
    {
        var sequence = new Sequence(owner, routine, name, parent);
        running.Add(sequence);
        if (!byOwner.TryGetValue(owner, out List<Sequence>? list))
        {
            list = [];
            byOwner.Add(owner, list);
        }

        // Registered before its first step, so code run by that step can already stop it through
        // its owner.
        list.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>Runs the sequence to its next wait, and on into its parent when it ends.</summary>
    private void Advance(Sequence s)
    {
        while (true)
        {
            // The second test catches a routine that stopped its own sequence and then yielded.
            bool more = s.Step() && s.IsRunning;
            if (!more)
            {
                s.Finish();
                finishedSome = true;
                Sequence? parent = s.Parent;
                // Child is still null while a nested sequence runs its first step. One that ends
                // there therefore does not continue the parent here; the parent's own loop does,
                // and it is stepped once.
                if (parent is { IsRunning: true } && parent.Child == s)
                {
                    parent.Child = null;
                    s = parent;
                    continue;
                }

                return;
            }

            Wait wait = s.Current!;
            s.WaitFrame = clock.FrameCount;
            s.WaitStep = clock.PhysicsStepCount;
            switch (wait.Kind)
            {
                case WaitKind.Seconds:
                    // Counted from the moment of the yield: at game time 12.0 a wait of 0.5 is due
                    // in the first later frame at 12.5 or beyond.
                    s.WaitUntil = clock.GameTime + wait.Duration;
                    break;
                case WaitKind.RealSeconds:
                    s.WaitUntil = clock.RealTime + wait.Duration;
                    break;
                case WaitKind.Sequence:
                    // The nested one runs now, to its own first wait; an instant one lets the parent go straight on.
                    Sequence? child = Begin(s.Owner, wait.Nested!, null, s);
                    if (child is { IsRunning: true })
                    {
                        s.Child = child;
                        return;
                    }

                    continue;
            }

            return;
        }
    }

    private bool IsReady(Sequence s, WaitPhase phase)
    {
        Wait wait = s.Current!;
        // Strictly greater, so a wait yielded in frame 10 is due in frame 11 at the earliest, even
        // for 0 seconds.
        bool laterFrame = clock.FrameCount > s.WaitFrame;
        // Arm order matters: the discard arm with the guard turns away other phases and the same
        // frame, so the arms below it need not test them and conditions run only in the Frame
        // phase. A parent whose child was stopped goes on through the Sequence arm.
        return wait.Kind switch
        {
            WaitKind.PhysicsStep => phase == WaitPhase.PhysicsStep && clock.PhysicsStepCount > s.WaitStep,
            WaitKind.EndOfFrame => phase == WaitPhase.EndOfFrame,
            WaitKind.Sequence => s.Child is not { IsRunning: true } && phase == WaitPhase.Frame,
            _ when phase != WaitPhase.Frame || !laterFrame => false,
            WaitKind.Frame => true,
            WaitKind.Seconds => clock.GameTime >= s.WaitUntil,
            WaitKind.RealSeconds => clock.RealTime >= s.WaitUntil,
            WaitKind.Until => Check(s, wait.Condition!, true),
            WaitKind.While => Check(s, wait.Condition!, false),
            WaitKind.Task => wait.Task!.IsCompleted,
            _ => true,
        };
    }

    /// <summary>
    /// A condition that throws ends its sequence, and false keeps Resume from stepping it.
    /// </summary>
    private bool Check(Sequence s, Func<bool> condition, bool wanted)
    {
        try
        {
            return condition() == wanted;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Sequence condition on " + s.Owner.GetType().Name);
            s.Finish();
            finishedSome = true;
            return false;
        }
    }

    private void Prune()
    {
        finishedSome = false;
        running.RemoveAll(static s => !s.IsRunning);
        // Owners left without sequences are dropped, or the map would keep their components in
        // memory.
        List<Component>? emptyOwners = null;
        foreach ((Component owner, List<Sequence> list) in byOwner)
        {
            list.RemoveAll(static s => !s.IsRunning);
            if (list.Count == 0)
            {
                (emptyOwners ??= []).Add(owner);
            }
        }

        if (emptyOwners is not null)
        {
            foreach (Component owner in emptyOwners)
            {
                byOwner.Remove(owner);
            }
        }
    }
}
