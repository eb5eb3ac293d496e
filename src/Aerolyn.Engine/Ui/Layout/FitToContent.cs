namespace Aerolyn.Engine.Ui;

/// <summary>How a fitter sizes its rectangle along an axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rectangle to what its content asks for: a label to its text, a list to its rows.</summary>
public sealed class FitToContent : Component, ILayoutController
{
    private FitMode horizontal;
    private FitMode vertical;

    public FitMode Horizontal
    {
        get => horizontal;
        set
        {
            horizontal = value;
            UiLayout.MarkForRebuild(Object?.Get<UiRect>());
        }
    }

    public FitMode Vertical
    {
        get => vertical;
        set
        {
            vertical = value;
            UiLayout.MarkForRebuild(Object?.Get<UiRect>());
        }
    }

    protected internal override void WhenEnabled() => UiLayout.MarkForRebuild(Object.Get<UiRect>());

    public void SetLayoutHorizontal() => Fit(0, horizontal);

    public void SetLayoutVertical() => Fit(1, vertical);

    private void Fit(int axis, FitMode mode)
    {
        UiRect? rect = Object.Get<UiRect>();
        if (rect is null || mode == FitMode.Unconstrained)
        {
            return;
        }

        float size = mode == FitMode.MinSize ? UiLayout.MinSize(rect, axis) : UiLayout.PreferredSize(rect, axis);
        Vector2 current = rect.Rect.Size;
        if (axis == 0)
        {
            rect.SetSize(new Vector2(size, current.Y));
        }
        else
        {
            rect.SetSize(new Vector2(current.X, size));
        }
    }
}
