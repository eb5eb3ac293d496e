/*
 * Holds fixed size values that UiLayout reads through ILayoutSize when it queries an element's
 * minimum, preferred and flexible sizes. Nothing is computed here, so both measure methods are
 * empty. Changing a size or the ignore flag, or enabling or disabling the component, marks the
 * tree for a new layout pass.
 */
namespace Aerolyn.Engine.Ui;

/// <summary>Overrides the sizes the layout sees for its element, or takes it out of its group's layout.</summary>
public sealed class LayoutElement : Component, ILayoutSize
{
    private bool ignoreLayout;
    /// <summary>
    /// UiLayout skips negative values, so -1 leaves that size to the element's other components,
    /// while 0 is a real answer that overrides them.
    /// </summary>
    private float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1,
        flexibleHeight = -1;

    /// <summary>The group leaves this element where it is.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => Set(ref ignoreLayout, value);
    }

    public float MinWidth
    {
        get => minWidth;
        set => Set(ref minWidth, value);
    }

    public float MinHeight
    {
        get => minHeight;
        set => Set(ref minHeight, value);
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => Set(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => Set(ref preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Set(ref flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Set(ref flexibleHeight, value);
    }

    /// <summary>
    /// Outranks the 0 of a LayoutGroup on the same object, so a size set here wins over the
    /// measured one.
    /// </summary>
    public int LayoutPriority { get; set; } = 1;

    public void MeasureHorizontal()
    {
    }

    public void MeasureVertical()
    {
    }

    protected internal override void WhenEnabled() => UiLayout.MarkForRebuild(Object.Get<UiRect>());

    protected internal override void WhenDisabled() => UiLayout.MarkForRebuild(Object.Get<UiRect>());

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            // Object may still be null here; MarkForRebuild then gets null and returns.
            UiLayout.MarkForRebuild(Object?.Get<UiRect>());
        }
    }
}
