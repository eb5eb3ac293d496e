namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Plays named clips on its object and the objects below it: play, cross-fade, queue, stop and rewind by name,
/// with a time, speed and length for each clip. Clips that overlap in a cross-fade blend by weight. Passing an
/// event key sends a <see cref="ClipEvent"/> to the components of this object. A name it does not hold is logged
/// as a warning and changes nothing.
/// </summary>
public sealed class ClipPlayer : Component
{
    // A frame that jumps over many loops of a short clip fires the events of at most this many loops.
    private const int MostLoopsPerFrame = 4;

    public List<Clip> clips = [];

    /// <summary>The clip that plays when the player starts, if any.</summary>
    public string? playOnStart;

    /// <summary>Runs on real time, so it goes on while the game is paused.</summary>
    public bool unscaledTime;

    private readonly Dictionary<string, ClipState> states = new(StringComparer.Ordinal);
    private readonly List<ClipState> ordered = [];
    private readonly List<string> queue = [];
    private readonly ClipPose pose = new();

    public bool IsPlaying
    {
        get
        {
            for (int i = 0; i < ordered.Count; i++)
            {
                if (ordered[i].IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The state of a clip by name, or none.</summary>
    public ClipState? this[string name]
    {
        get
        {
            EnsureStates();
            return states.GetValueOrDefault(name);
        }
    }

    public bool Has(string name) => this[name] is not null;

    public bool IsPlayingClip(string name) => this[name]?.IsPlaying ?? false;

    public void AddClip(Clip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        EnsureStates();
        if (!states.ContainsKey(clip.Name))
        {
            clips.Add(clip);
            Register(clip);
        }
    }

    /// <summary>Plays a clip from its start at full weight, stopping every other; a clip already playing goes on.</summary>
    public bool Play(string name)
    {
        ClipState? state = Find(name);
        if (state is null)
        {
            return false;
        }

        for (int i = 0; i < ordered.Count; i++)
        {
            if (ordered[i] != state)
            {
                StopState(ordered[i]);
            }
        }

        queue.Clear();
        Begin(state);
        state.Weight = 1f;
        state.FadeTarget = 1f;
        state.FadeRate = 0f;
        return true;
    }

    /// <summary>Fades a clip in over some seconds while every other fades out.</summary>
    public bool CrossFade(string name, float seconds = 0.3f)
    {
        ClipState? state = Find(name);
        if (state is null)
        {
            return false;
        }

        queue.Clear();
        if (seconds <= 0f)
        {
            return Play(name);
        }

        float rate = 1f / seconds;
        for (int i = 0; i < ordered.Count; i++)
        {
            ClipState other = ordered[i];
            if (other != state && other.IsPlaying)
            {
                other.FadeTarget = 0f;
                other.FadeRate = rate;
            }
        }

        bool wasPlaying = state.IsPlaying;
        Begin(state);
        if (!wasPlaying)
        {
            state.Weight = IsAnyOtherPlaying(state) ? 0f : 1f;
        }

        state.FadeTarget = 1f;
        state.FadeRate = rate;
        return true;
    }

    /// <summary>Plays a clip once every clip now playing has finished.</summary>
    public bool PlayQueued(string name)
    {
        if (Find(name) is null)
        {
            return false;
        }

        if (!IsPlaying)
        {
            return Play(name);
        }

        queue.Add(name);
        return true;
    }

    public void Stop()
    {
        queue.Clear();
        for (int i = 0; i < ordered.Count; i++)
        {
            StopState(ordered[i]);
        }
    }

    public void Stop(string name)
    {
        ClipState? state = Find(name);
        if (state is not null)
        {
            StopState(state);
        }
    }

    /// <summary>Puts every clip back to its start.</summary>
    public void Rewind()
    {
        for (int i = 0; i < ordered.Count; i++)
        {
            ordered[i].Time = 0f;
        }
    }

    public void Rewind(string name)
    {
        ClipState? state = Find(name);
        if (state is not null)
        {
            state.Time = 0f;
        }
    }

    /// <summary>Applies the pose of the playing clips now, without waiting for the frame.</summary>
    public void Sample() => pose.Apply(this, ordered);

    protected internal override void WhenCreated() => EnsureStates();

    protected internal override void WhenStarted()
    {
        if (!string.IsNullOrEmpty(playOnStart))
        {
            Play(playOnStart);
        }
    }

    protected internal override void EachFrame()
    {
        float dt = unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f || ordered.Count == 0)
        {
            return;
        }

        Advance(dt);
    }

    private void Advance(float dt)
    {
        bool any = false;
        for (int i = 0; i < ordered.Count; i++)
        {
            ClipState s = ordered[i];
            if (!s.IsPlaying)
            {
                continue;
            }

            any = true;
            float before = s.Time;
            s.Time += dt * s.Speed;
            if (s.FadeRate > 0f)
            {
                s.Weight = MathX.MoveTowards(s.Weight, s.FadeTarget, s.FadeRate * dt);
                if (s.Weight == s.FadeTarget)
                {
                    s.FadeRate = 0f;
                }
            }

            FireEvents(s, before, s.Time);
            if (!IsAlive || !Object.ActiveInHierarchy)
            {
                return;
            }
        }

        if (!any)
        {
            return;
        }

        pose.Apply(this, ordered);

        // Finish what has ended or faded out, after its last pose has been applied.
        for (int i = 0; i < ordered.Count; i++)
        {
            ClipState s = ordered[i];
            bool ended = s.Wrap == ClipWrap.Once && (s.Speed >= 0f ? s.Time >= s.Length : s.Time <= 0f);
            bool faded = s.FadeTarget == 0f && s.Weight <= 0f;
            if (s.IsPlaying && (ended || faded))
            {
                StopState(s);
            }
        }

        if (queue.Count > 0 && !IsPlaying)
        {
            string next = queue[0];
            queue.RemoveAt(0);
            Play(next);
        }
    }

    private void FireEvents(ClipState s, float from, float to)
    {
        IReadOnlyList<ClipEventKey> events = s.Clip.Events;
        float length = s.Length;
        if (events.Count == 0)
        {
            return;
        }

        if (s.Wrap is ClipWrap.Once or ClipWrap.HoldLast || length <= 0f)
        {
            FireBetween(s, from, to, 0f);
            return;
        }

        // Looping clips: walk each pass through the clip that this frame touched.
        float period = s.Wrap == ClipWrap.PingPong ? length * 2f : length;
        float lo = MathF.Min(from, to), hi = MathF.Max(from, to);
        int first = (int)MathF.Floor(lo / period), last = (int)MathF.Floor(hi / period);
        first = Math.Max(first, last - MostLoopsPerFrame + 1);
        for (int k = first; k <= last; k++)
        {
            FireBetween(s, from, to, k * period);
            if (s.Wrap == ClipWrap.PingPong)
            {
                FireMirrored(s, from, to, k * period, length);
            }
        }
    }

    private void FireBetween(ClipState s, float from, float to, float offset)
    {
        IReadOnlyList<ClipEventKey> events = s.Clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].Time + offset;
            bool passed = to >= from ? at > from && at <= to : at >= to && at < from;
            if (passed || (from == 0f && at == 0f && to != from))
            {
                Send(s, events[i]);
            }
        }
    }

    private void FireMirrored(ClipState s, float from, float to, float offset, float length)
    {
        IReadOnlyList<ClipEventKey> events = s.Clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float at = offset + 2f * length - events[i].Time;
            if (events[i].Time < length && (to >= from ? at > from && at <= to : at >= to && at < from))
            {
                Send(s, events[i]);
            }
        }
    }

    private void Send(ClipState s, in ClipEventKey key) =>
        Object.Send(new ClipEvent(s.Name, key.Name, key.Value, key.Text));

    private bool IsAnyOtherPlaying(ClipState state)
    {
        for (int i = 0; i < ordered.Count; i++)
        {
            if (ordered[i] != state && ordered[i].IsPlaying)
            {
                return true;
            }
        }

        return false;
    }

    private static void Begin(ClipState state)
    {
        if (!state.IsPlaying)
        {
            state.Time = state.Speed < 0f ? state.Length : 0f;
            state.IsPlaying = true;
        }
    }

    private static void StopState(ClipState state)
    {
        state.IsPlaying = false;
        state.Weight = 0f;
        state.FadeRate = 0f;
        state.FadeTarget = 0f;
        state.Time = 0f;
    }

    private ClipState? Find(string name)
    {
        ClipState? state = this[name];
        if (state is null)
        {
            Log.Warning("No clip \"" + name + "\" on " + Object.Name + ".");
        }

        return state;
    }

    private void EnsureStates()
    {
        if (states.Count == clips.Count)
        {
            return;
        }

        foreach (Clip clip in clips)
        {
            if (!states.ContainsKey(clip.Name))
            {
                Register(clip);
            }
        }
    }

    private void Register(Clip clip)
    {
        var state = new ClipState(clip) { Wrap = clip.Wrap };
        states.Add(clip.Name, state);
        ordered.Add(state);
    }
}
