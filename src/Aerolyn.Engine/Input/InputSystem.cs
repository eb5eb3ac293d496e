namespace Aerolyn.Engine.Input;

/// <summary>
/// The input state of one frame. The host reports device events as they come, between frames; the frame's start
/// applies them, so every component of a frame sees the same state. A key, button or touch changes at most once a
/// frame: a press and release within one frame are seen over two, so nobody misses the press.
/// </summary>
public sealed class InputSystem : IEngineSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<InputEvent> incoming = [];
    private readonly List<InputEvent> waiting = [];
    private readonly List<InputEvent> work = [];
    private readonly ButtonStates keys = new(KeyCount);
    private readonly ButtonStates pointerButtons = new(PointerButtons.Count);
    private readonly FingerTracker fingers = new();
    private readonly List<Gamepad> gamepads = [];
    private readonly VirtualControls controls = new();
    private Vector2? pointer;
    private Vector2 lastPointer;
    private Vector2 tilt;
    private float wheelSteps;
    private long frame;
    private bool withheld;
    private long blindThroughFrame = long.MinValue;

    /// <summary>The frames applied so far; the state below belongs to this one.</summary>
    public long Frame => frame;

    /// <summary>
    /// While set, a platform screen (a full-screen advert, a consent form) has the input, as on a phone where it
    /// covers the game: keys, buttons, axes, fingers, pads, the wheel and the tilt read as at rest. When it is
    /// cleared the rest of that frame stays blind, so the press that closed the screen reaches nothing behind it.
    /// The state underneath goes on being kept, so a key held all along is no new press afterwards.
    /// </summary>
    public bool Withheld
    {
        get => withheld || frame <= blindThroughFrame;
        set
        {
            if (withheld && !value)
            {
                blindThroughFrame = frame;
            }

            withheld = value;
        }
    }

    /// <summary>Where the pointer is, in logical screen units; none when it is outside the screen.</summary>
    public Vector2? PointerPosition => pointer;

    /// <summary>How far the pointer moved since the last frame, in logical units.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel steps this frame; positive away from the user.</summary>
    public float WheelSteps => Withheld ? 0f : wheelSteps;

    public ReadOnlySpan<Finger> Fingers => Withheld ? [] : fingers.Fingers;

    public IReadOnlyList<Gamepad> Gamepads => Withheld ? [] : gamepads;

    /// <summary>
    /// The stand-in accelerometer, in units of gravity: at rest (0, -1, 0); the pointer's offset from the centre of
    /// the screen tilts it, x to the right and z with the pointer's fall, each up to 1 at the screen's edge.
    /// </summary>
    public Vector3 Acceleration => Withheld ? new Vector3(0f, -1f, 0f) : new Vector3(tilt.X, -1f, tilt.Y);

    /// <summary>The fingers whatever holds the input: the pointer router serves the platform's screens with them.</summary>
    internal ReadOnlySpan<Finger> AllFingers => fingers.Fingers;

    internal float AllWheelSteps => wheelSteps;

    /// <summary>A key let go this frame, for the platform's own screens, which have the input while it is withheld.</summary>
    public bool PlatformKeyReleased(Key key) => keys.WentUp((int)key, frame);

    // ----- from the host -----

    public void KeyChanged(Key key, bool down) =>
        incoming.Add(new InputEvent(InputEventKind.Key, (int)key, down, default, 0, 0, null));

    /// <summary>The pointer moved to a point of the logical screen, or left it (none).</summary>
    public void PointerMoved(Vector2? logical) => incoming.Add(logical is { } p
        ? new InputEvent(InputEventKind.PointerMove, 0, false, p, 0, 0, null)
        : new InputEvent(InputEventKind.PointerLeave, 0, false, default, 0, 0, null));

    public void PointerButton(int button, bool down) =>
        incoming.Add(new InputEvent(InputEventKind.PointerButton, button, down, default, 0, 0, null));

    public void Wheel(float steps) => incoming.Add(new InputEvent(InputEventKind.Wheel, 0, false, default, 0, steps, null));

    /// <summary>A real touch went down, moved (down again) or lifted, in logical units.</summary>
    public void TouchChanged(long id, Vector2 logical, bool down) =>
        incoming.Add(new InputEvent(InputEventKind.Touch, 0, down, logical, id, 0, null));

    public void GamepadConnected(int id, string name) =>
        incoming.Add(new InputEvent(InputEventKind.PadConnected, id, true, default, 0, 0, name));

    public void GamepadDisconnected(int id) =>
        incoming.Add(new InputEvent(InputEventKind.PadDisconnected, id, false, default, 0, 0, null));

    /// <summary>A stick from -1 to 1 (y up) or a trigger from 0 to 1.</summary>
    public void GamepadAxis(int id, GamepadAxis axis, float value) =>
        incoming.Add(new InputEvent(InputEventKind.PadAxis, id, false, default, (long)axis, value, null));

    public void GamepadButton(int id, GamepadButton button, bool down) =>
        incoming.Add(new InputEvent(InputEventKind.PadButton, id, down, default, (long)button, 0, null));

    // ----- for the game -----

    /// <summary>Replaces the named axes and buttons.</summary>
    public void Use(InputBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        controls.Use(bindings);
    }

    public bool KeyHeld(Key key) => !Withheld && keys.Held((int)key);

    public bool KeyPressed(Key key) => !Withheld && keys.WentDown((int)key, frame);

    public bool KeyReleased(Key key) => !Withheld && keys.WentUp((int)key, frame);

    public bool PointerButtonHeld(int button) => !Withheld && pointerButtons.Held(button);

    public bool PointerButtonPressed(int button) => !Withheld && pointerButtons.WentDown(button, frame);

    public bool PointerButtonReleased(int button) => !Withheld && pointerButtons.WentUp(button, frame);

    public float Axis(string name) => Withheld ? 0f : controls.Axis(name);

    public bool ButtonHeld(string name) => !Withheld && controls.Held(name);

    public bool ButtonPressed(string name) => !Withheld && controls.Pressed(name);

    public bool ButtonReleased(string name) => !Withheld && controls.Released(name);

    public bool AnyPadHeld(GamepadButton button) => !Withheld && AnyPadHeldNow(button);

    // The named controls keep their state from what is really held, also while the input is withheld.
    internal bool KeyHeldNow(Key key) => keys.Held((int)key);

    internal bool PointerButtonHeldNow(int button) => pointerButtons.Held(button);

    internal bool AnyPadHeldNow(GamepadButton button)
    {
        for (int i = 0; i < gamepads.Count; i++)
        {
            if (gamepads[i].Held(button))
            {
                return true;
            }
        }

        return false;
    }

    public bool AnyPadPressed(GamepadButton button)
    {
        if (Withheld)
        {
            return false;
        }

        for (int i = 0; i < gamepads.Count; i++)
        {
            if (gamepads[i].Buttons.WentDown((int)button, frame))
            {
                return true;
            }
        }

        return false;
    }

    public bool AnyPadReleased(GamepadButton button)
    {
        if (Withheld)
        {
            return false;
        }

        for (int i = 0; i < gamepads.Count; i++)
        {
            if (gamepads[i].Buttons.WentUp((int)button, frame))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The value of a pad axis past its dead zone, from whichever connected pad gives the most.</summary>
    public float StrongestPadValue(GamepadAxis axis, float deadZone) => Withheld ? 0f : StrongestPadValueNow(axis, deadZone);

    internal float StrongestPadValueNow(GamepadAxis axis, float deadZone)
    {
        float best = 0f;
        for (int i = 0; i < gamepads.Count; i++)
        {
            float v = gamepads[i].Value(axis, deadZone);
            if (MathF.Abs(v) > MathF.Abs(best))
            {
                best = v;
            }
        }

        return best;
    }

    // ----- the frame -----

    void IEngineSystem.BeginFrame()
    {
        frame++;
        fingers.DropEnded();
        RemoveUnplugged();
        wheelSteps = 0f;

        // What waited from the last frame comes first, then what arrived since, each in order.
        work.AddRange(waiting);
        work.AddRange(incoming);
        waiting.Clear();
        incoming.Clear();
        for (int i = 0; i < work.Count; i++)
        {
            if (!Apply(work[i]))
            {
                waiting.Add(work[i]);
            }
        }

        work.Clear();
        PointerDelta = pointer is { } p ? p - lastPointer : Vector2.Zero;
        lastPointer = pointer ?? lastPointer;
        if (pointer is { } at)
        {
            tilt = new Vector2(
                Math.Clamp((at.X - Screen.Width * 0.5f) / (Screen.Width * 0.5f), -1f, 1f),
                Math.Clamp((at.Y - Screen.Height * 0.5f) / (Screen.Height * 0.5f), -1f, 1f));
        }

        fingers.BuildFrame(pointerButtons, pointer, frame);
        controls.Update(this, World.Current.Clock.UnscaledDeltaTime);
    }

    private bool Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Key:
                return keys.TryApply(e.Code, e.Down, frame);
            case InputEventKind.PointerMove:
                if (pointer is null)
                {
                    lastPointer = e.Position;
                }

                pointer = e.Position;
                return true;
            case InputEventKind.PointerLeave:
                pointer = null;
                return true;
            case InputEventKind.PointerButton:
                if (e.Code == PointerButtons.Left && !e.Down && fingers.PointerFingerJustBegan)
                {
                    // Finger 0 has its still frame before it may end.
                    pointerButtons.Wait(e.Code, frame);
                    return false;
                }

                return pointerButtons.TryApply(e.Code, e.Down, frame);
            case InputEventKind.Wheel:
                wheelSteps += e.Value;
                return true;
            case InputEventKind.Touch:
                return fingers.ApplyTouch(e.TouchId, e.Position, e.Down, frame);
            case InputEventKind.PadConnected:
                Connect(e.Code, e.Name ?? "Gamepad");
                return true;
            case InputEventKind.PadDisconnected:
                return Disconnect(e.Code);
            case InputEventKind.PadAxis:
                Pad(e.Code)?.SetAxis((GamepadAxis)e.TouchId, e.Value);
                return true;
            case InputEventKind.PadButton:
                return Pad(e.Code)?.Buttons.TryApply((int)e.TouchId, e.Down, frame) ?? true;
            default:
                return true;
        }
    }

    private void Connect(int id, string name)
    {
        if (Pad(id) is null)
        {
            gamepads.Add(new Gamepad(id, name));
        }
    }

    private bool Disconnect(int id)
    {
        Gamepad? pad = Pad(id);
        if (pad is null)
        {
            return true;
        }

        // Its held buttons are let go this frame, so a held action ends; the pad leaves the list next frame.
        pad.ReleaseEverything(frame);
        pad.IsConnected = false;
        return true;
    }

    private void RemoveUnplugged()
    {
        for (int i = gamepads.Count - 1; i >= 0; i--)
        {
            if (!gamepads[i].IsConnected)
            {
                gamepads.RemoveAt(i);
            }
        }
    }

    private Gamepad? Pad(int id)
    {
        for (int i = 0; i < gamepads.Count; i++)
        {
            if (gamepads[i].Id == id && gamepads[i].IsConnected)
            {
                return gamepads[i];
            }
        }

        return null;
    }
}
