namespace Aerolyn.Engine.Input;

/// <summary>The game's named axes and buttons, and what drives each. Built once at start-up and handed to the input.</summary>
public sealed class InputBindings
{
    private readonly Dictionary<string, AxisBinding> axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonBinding> buttons = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, AxisBinding> Axes => axes;

    public IReadOnlyDictionary<string, ButtonBinding> Buttons => buttons;

    public InputBindings Axis(string name, AxisBinding binding)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(binding);
        axes[name] = binding;
        return this;
    }

    public InputBindings Button(string name, ButtonBinding binding)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(binding);
        buttons[name] = binding;
        return this;
    }
}
