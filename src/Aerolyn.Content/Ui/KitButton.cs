namespace Aerolyn.Content.Ui;

/// <summary>
/// The kit's button: its background takes the state's tint, and its label, icon and edge follow the state too, so a
/// hovered button lights its edge in the accent and a disabled one greys its text.
/// </summary>
public sealed class KitButton : Button
{
    public Label? label;
    public Image? icon;
    public Image? edge;
    public Color contentColor = Theme.Text;
    public Color edgeColor = Theme.Edge;

    protected override void ShowState(SelectableState state, bool instant)
    {
        base.ShowState(state, instant);
        float seconds = instant ? 0f : Theme.FadeSeconds;
        Color content = state == SelectableState.Disabled ? contentColor.WithAlpha(0.38f) : contentColor;
        label?.CrossFadeColor(content, seconds);
        icon?.CrossFadeColor(content, seconds);
        if (edge is not null)
        {
            Color e = state is SelectableState.Highlighted or SelectableState.Pressed ? Theme.Accent.WithAlpha(0.85f) : edgeColor;
            edge.CrossFadeColor(e, seconds);
        }
    }
}
