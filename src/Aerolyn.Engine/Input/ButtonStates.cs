namespace Aerolyn.Engine.Input;

/// <summary>
/// Held, went-down and went-up for a numbered set of buttons. A button changes at most once a frame: a further
/// change in the same frame waits for the next, so a press and release within one frame are seen over two.
/// </summary>
internal sealed class ButtonStates
{
    private readonly bool[] held;
    private readonly long[] changedFrame;
    private readonly long[] waitingFrame;

    public ButtonStates(int count)
    {
        held = new bool[count];
        changedFrame = new long[count];
        waitingFrame = new long[count];
        Array.Fill(changedFrame, long.MinValue);
        Array.Fill(waitingFrame, long.MinValue);
    }

    public int Count => held.Length;

    public bool Held(int index) => (uint)index < (uint)held.Length && held[index];

    public bool WentDown(int index, long frame) => Held(index) && changedFrame[index] == frame;

    public bool WentUp(int index, long frame) =>
        (uint)index < (uint)held.Length && !held[index] && changedFrame[index] == frame;

    public bool ChangedIn(int index, long frame) => (uint)index < (uint)held.Length && changedFrame[index] == frame;

    /// <summary>
    /// Applies a change unless the button already changed this frame, or an earlier change of it is waiting;
    /// false when this one must wait for the next frame too.
    /// </summary>
    public bool TryApply(int index, bool down, long frame)
    {
        if ((uint)index >= (uint)held.Length)
        {
            return true;
        }

        if (waitingFrame[index] == frame)
        {
            return false;
        }

        if (held[index] == down)
        {
            // A repeat of the state it is in (key repeat, a doubled event) changes nothing.
            return true;
        }

        if (changedFrame[index] == frame)
        {
            waitingFrame[index] = frame;
            return false;
        }

        held[index] = down;
        changedFrame[index] = frame;
        return true;
    }

    /// <summary>Holds back this and every later change of the button until the next frame.</summary>
    public void Wait(int index, long frame)
    {
        if ((uint)index < (uint)held.Length)
        {
            waitingFrame[index] = frame;
        }
    }

    /// <summary>Lets go of every held button this frame (a device that went away).</summary>
    public void ReleaseAll(long frame)
    {
        for (int i = 0; i < held.Length; i++)
        {
            if (held[i])
            {
                held[i] = false;
                changedFrame[i] = frame;
            }
        }
    }
}
