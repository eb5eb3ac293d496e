/*
 * Turns key, pointer and pad state into the values behind the game's named axes and buttons. Use
 * maps each bound name to a slot in a set of parallel arrays, Update refills those slots once a
 * frame, and the lookups by name just read them. InputSystem calls Update at the end of
 * BeginFrame, because the bindings are worked out from device state that the frame's events must
 * have changed first. An unbound name reads as at rest.
 */
namespace Aerolyn.Engine.Input;

/// <summary>The values of the game's named axes and buttons, worked out once a frame from the devices.</summary>
internal sealed class VirtualControls
{
    private readonly Dictionary<string, int> axisIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> buttonIndex = new(StringComparer.Ordinal);
    /// <summary>
    /// Survives Use, so a name is reported once in the life of this object, whether it was asked
    /// for as an axis or a button.
    /// </summary>
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private AxisBinding[] axisBindings = [];
    /// <summary>
    /// The smoothed key part of each axis, carried from frame to frame. It stays apart from
    /// axisValues so that pad and pointer input cannot feed back into the ramp.
    /// </summary>
    private float[] keyValues = [];
    private float[] axisValues = [];
    private ButtonBinding[] buttonBindings = [];
    private bool[] held = [];
    private bool[] wasHeld = [];

    /// <summary>
    /// The new arrays start at rest, so a button that is down during the swap counts as pressed at
    /// the next Update.
    /// </summary>
    public void Use(InputBindings bindings)
    {
        axisIndex.Clear();
        buttonIndex.Clear();
        axisBindings = new AxisBinding[bindings.Axes.Count];
        keyValues = new float[axisBindings.Length];
        axisValues = new float[axisBindings.Length];
        int i = 0;
        foreach ((string name, AxisBinding binding) in bindings.Axes)
        {
            axisIndex[name] = i;
            axisBindings[i++] = binding;
        }

        buttonBindings = new ButtonBinding[bindings.Buttons.Count];
        held = new bool[buttonBindings.Length];
        wasHeld = new bool[buttonBindings.Length];
        i = 0;
        foreach ((string name, ButtonBinding binding) in bindings.Buttons)
        {
            buttonIndex[name] = i;
            buttonBindings[i++] = binding;
        }
    }

    public void Update(InputSystem input, float seconds)
    {
        for (int i = 0; i < axisBindings.Length; i++)
        {
            axisValues[i] = AxisValue(input, axisBindings[i], ref keyValues[i], seconds);
        }

        for (int i = 0; i < buttonBindings.Length; i++)
        {
            // The old state has to be saved before it is overwritten, since Pressed and Released
            // compare the two.
            wasHeld[i] = held[i];
            held[i] = IsHeld(input, buttonBindings[i]);
        }
    }

    public float Axis(string name) => axisIndex.TryGetValue(name, out int i) ? axisValues[i] : Unknown(name, "axis", 0f);

    public bool Held(string name) => buttonIndex.TryGetValue(name, out int i) ? held[i] : Unknown(name, "button", false);

    public bool Pressed(string name) =>
        buttonIndex.TryGetValue(name, out int i) ? held[i] && !wasHeld[i] : Unknown(name, "button", false);

    public bool Released(string name) =>
        buttonIndex.TryGetValue(name, out int i) ? !held[i] && wasHeld[i] : Unknown(name, "button", false);

    /// <summary>Forgets what is held (a lost focus), without reporting releases.</summary>
    public void Clear()
    {
        // Both held arrays are cleared together: with held alone cleared, Released would be true
        // for whatever had been down.
        Array.Clear(keyValues);
        Array.Clear(axisValues);
        Array.Clear(held);
        Array.Clear(wasHeld);
    }

    /// <summary>
    /// With a KeySensitivity of 3 and frames of 0.1 s, a held positive key ramps 0.3, 0.6, 0.9, 1.
    /// The result is not clamped, so a fast pointer can take it past 1.
    /// </summary>
    private static float AxisValue(InputSystem input, AxisBinding binding, ref float keyValue, float seconds)
    {
        // Opposite keys held together cancel to 0, and the ramp then falls back at KeyGravity.
        float target = (AnyHeld(input, binding.Positive) ? 1f : 0f) - (AnyHeld(input, binding.Negative) ? 1f : 0f);
        if (target == 0f)
        {
            keyValue = MathX.MoveTowards(keyValue, 0f, binding.KeyGravity * seconds);
        }
        else
        {
            // From -0.6 toward 1 with a step of 0.3, snapping gives 0.3 this frame; without it the
            // ramp only gets to -0.3.
            if (binding.Snap && keyValue != 0f && MathF.Sign(keyValue) != MathF.Sign(target))
            {
                keyValue = 0f;
            }

            keyValue = MathX.MoveTowards(keyValue, target, binding.KeySensitivity * seconds);
        }

        float value = keyValue;
        if (binding.Pad is { } axis)
        {
            float pad = input.StrongestPadValueNow(axis, binding.PadDeadZone);
            value = Strongest(value, binding.InvertPad ? -pad : pad);
        }

        if (binding.Pointer != PointerAxis.None)
        {
            // The delta is already one frame's movement, so it is not multiplied by seconds.
            Vector2 delta = input.PointerDelta;
            value = Strongest(value, (binding.Pointer == PointerAxis.X ? delta.X : delta.Y) * binding.PointerScale);
        }

        return value;
    }

    private static bool IsHeld(InputSystem input, ButtonBinding binding)
    {
        if (AnyHeld(input, binding.Keys))
        {
            return true;
        }

        for (int i = 0; i < binding.PointerButtons.Count; i++)
        {
            if (input.PointerButtonHeldNow(binding.PointerButtons[i]))
            {
                return true;
            }
        }

        for (int i = 0; i < binding.PadButtons.Count; i++)
        {
            if (input.AnyPadHeldNow(binding.PadButtons[i]))
            {
                return true;
            }
        }

        for (int i = 0; i < binding.PadTriggers.Count; i++)
        {
            // With a dead zone of 0 the threshold is compared with the raw pull, taken from the
            // pad that pulls hardest.
            if (input.StrongestPadValueNow(binding.PadTriggers[i], 0f) >= ButtonBinding.TriggerThreshold)
            {
                return true;
            }
        }

        return false;
    }

    private static bool AnyHeld(InputSystem input, IReadOnlyList<Key> keys)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            if (input.KeyHeldNow(keys[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Compares sizes but keeps the sign; on a tie a stays, so keys win over an equal pad value.
    /// </summary>
    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private T Unknown<T>(string name, string kind, T none)
    {
        // A misspelt name would otherwise read as a control nobody touches.
        if (warned.Add(name))
        {
            Log.Warning("No input " + kind + " is named \"" + name + "\".");
        }

        return none;
    }
}
