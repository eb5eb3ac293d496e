namespace Aerolyn.Engine.Input;

/// <summary>
/// Turns the pointer's left button and the real touches into this frame's fingers. The pointer is finger 0 only
/// while its left button is held: it begins, stays at least one frame stationary, and counts as moving only once it
/// left a small dead zone around where it went down, so a click is never a drag. Real touches pass through, each
/// with the smallest free id from 1.
/// </summary>
internal sealed class FingerTracker
{
    /// <summary>Logical pixels the pointer may wander from where it went down before it counts as moving.</summary>
    public const float PointerDeadZone = 8f;

    private const int MaxTouches = 16;

    private readonly Finger[] fingers = new Finger[MaxTouches + 1];
    private readonly Touch[] touches = new Touch[MaxTouches];
    private int fingerCount;
    private int touchCount;
    private bool pointerFingerDown;
    private bool pointerLeftDeadZone;
    private Vector2 pointerStart;
    private Vector2 pointerReported;
    private FingerPhase pointerPhase;

    public ReadOnlySpan<Finger> Fingers => fingers.AsSpan(0, fingerCount);

    /// <summary>Finger 0 went down in the last frame and has not had its stationary frame yet.</summary>
    public bool PointerFingerJustBegan => pointerFingerDown && pointerPhase == FingerPhase.Began;

    /// <summary>Touches that ended last frame are gone now.</summary>
    public void DropEnded()
    {
        int write = 0;
        for (int i = 0; i < touchCount; i++)
        {
            if (!touches[i].Ended)
            {
                touches[write++] = touches[i];
            }
        }

        touchCount = write;
        if (pointerFingerDown && pointerPhase == FingerPhase.Ended)
        {
            pointerFingerDown = false;
        }
    }

    /// <summary>Applies a touch event; false when it must wait for the next frame.</summary>
    public bool ApplyTouch(long hostId, Vector2 position, bool down, long frame)
    {
        int index = FindTouch(hostId);
        if (index < 0)
        {
            if (down && touchCount < touches.Length)
            {
                touches[touchCount++] = new Touch
                {
                    HostId = hostId,
                    FingerId = FreeFingerId(),
                    Position = position,
                    Reported = position,
                    Start = position,
                    Down = true,
                    ChangedFrame = frame,
                    WaitingFrame = long.MinValue,
                };
            }

            return true;
        }

        ref Touch touch = ref touches[index];
        if (touch.WaitingFrame == frame || (touch.ChangedFrame == frame && touch.Down != down))
        {
            // A touch begins and ends in different frames, so nobody misses either; what follows keeps its order.
            touch.WaitingFrame = frame;
            return false;
        }

        touch.Position = position;
        if (!down)
        {
            touch.Down = false;
            touch.ChangedFrame = frame;
        }

        return true;
    }

    /// <summary>Builds this frame's fingers from the pointer and the touches.</summary>
    public void BuildFrame(ButtonStates pointerButtons, Vector2? pointer, long frame)
    {
        fingerCount = 0;
        BuildPointerFinger(pointerButtons, pointer, frame);
        for (int i = 0; i < touchCount; i++)
        {
            ref Touch touch = ref touches[i];
            FingerPhase phase;
            Vector2 delta = touch.Position - touch.Reported;
            if (touch.ChangedFrame == frame)
            {
                phase = touch.Down ? FingerPhase.Began : FingerPhase.Ended;
                touch.Ended = !touch.Down;
                delta = touch.Down ? Vector2.Zero : delta;
            }
            else
            {
                phase = delta == Vector2.Zero ? FingerPhase.Stationary : FingerPhase.Moved;
            }

            touch.Reported = touch.Position;
            fingers[fingerCount++] = new Finger(touch.FingerId, touch.Position, delta, phase) { StartPosition = touch.Start };
        }
    }

    public void Clear()
    {
        touchCount = 0;
        fingerCount = 0;
        pointerFingerDown = false;
    }

    private void BuildPointerFinger(ButtonStates pointerButtons, Vector2? pointer, long frame)
    {
        Vector2 at = pointer ?? pointerReported;
        if (pointerButtons.WentDown(PointerButtons.Left, frame))
        {
            pointerFingerDown = true;
            pointerLeftDeadZone = false;
            pointerStart = at;
            pointerReported = at;
            pointerPhase = FingerPhase.Began;
        }
        else if (!pointerFingerDown)
        {
            return;
        }
        else if (pointerButtons.WentUp(PointerButtons.Left, frame))
        {
            // A quick drag may leave the dead zone in the very frame it ends: it ends where the pointer is.
            pointerLeftDeadZone |= Vector2.Distance(at, pointerStart) > PointerDeadZone;
            Vector2 end = pointerLeftDeadZone ? at : pointerReported;
            Vector2 delta = end - pointerReported;
            pointerReported = end;
            pointerPhase = FingerPhase.Ended;
            fingers[fingerCount++] = new Finger(0, end, delta, FingerPhase.Ended) { StartPosition = pointerStart };
            return;
        }
        else if (pointerPhase == FingerPhase.Began)
        {
            // The frame after the touch-down is always a still one.
            pointerPhase = FingerPhase.Stationary;
        }
        else
        {
            if (!pointerLeftDeadZone && Vector2.Distance(at, pointerStart) > PointerDeadZone)
            {
                pointerLeftDeadZone = true;
            }

            Vector2 delta = pointerLeftDeadZone ? at - pointerReported : Vector2.Zero;
            pointerPhase = delta == Vector2.Zero ? FingerPhase.Stationary : FingerPhase.Moved;
            pointerReported += delta;
            fingers[fingerCount++] = new Finger(0, pointerReported, delta, pointerPhase) { StartPosition = pointerStart };
            return;
        }

        fingers[fingerCount++] = new Finger(0, pointerReported, Vector2.Zero, pointerPhase) { StartPosition = pointerStart };
    }

    private int FindTouch(long hostId)
    {
        for (int i = 0; i < touchCount; i++)
        {
            if (touches[i].HostId == hostId && !touches[i].Ended)
            {
                return i;
            }
        }

        return -1;
    }

    private int FreeFingerId()
    {
        for (int id = 1; ; id++)
        {
            bool taken = false;
            for (int i = 0; i < touchCount; i++)
            {
                if (touches[i].FingerId == id)
                {
                    taken = true;
                    break;
                }
            }

            if (!taken)
            {
                return id;
            }
        }
    }

    private struct Touch
    {
        public long HostId;
        public int FingerId;
        public Vector2 Position;
        public Vector2 Reported;
        public Vector2 Start;
        public bool Down;
        public bool Ended;
        public long ChangedFrame;
        public long WaitingFrame;
    }
}
