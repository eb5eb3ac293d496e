/*
 * Keeps the colours of the graphics under this object in step with a toggle. The first enable
 * gathers the graphics, subscribes to the toggle and applies its present state; after that each
 * change event recolours them. The subscription outlasts disabling and ends on destruction.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>Recolours a toggle's graphics by its state: icons and other graphics lit when on, grey when off.</summary>
public sealed class OptionToggleGraphics : Component
{
    public Toggle? Toggle;
    public Color DisabledColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color EnabledColor = Color.White;
    public Color EnabledIconColor = new(0f, 1f, 1f, 1f);
    public List<Graphic> _graphics = [];

    private bool setUp;

    protected override void WhenEnabled()
    {
        if (setUp)
        {
            return;
        }

        setUp = true;
        // Gathered once, inactive ones included, so graphics added under the object later are not
        // recoloured.
        _graphics = Object.GetAllInChildren<Graphic>(includeInactive: true);
        if (Toggle is not null)
        {
            Toggle.onValueChanged.AddListener(OnToggleChanged);
            OnToggleChanged(Toggle.IsOn);
        }
    }

    protected override void WhenDestroyed() => Toggle?.onValueChanged.RemoveListener(OnToggleChanged);

    public void OnToggleChanged(bool isOn)
    {
        foreach (Graphic graphic in _graphics)
        {
            graphic.Color = !isOn ? DisabledColor : graphic is Image ? EnabledIconColor : EnabledColor;
        }
    }
}
