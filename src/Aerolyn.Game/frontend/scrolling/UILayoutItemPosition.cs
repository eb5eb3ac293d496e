namespace Aerolyn.Game.Frontend;

/// <summary>Slides a card sideways by its offset from the focused card, driven by a progress value.</summary>
public sealed class UILayoutItemPosition : Component
{
    /// <summary>The offset of one step of direction, canvas units.</summary>
    public Vector2 slide;
    public UiRect? transf;
    public EventList onBegin = new();
    public required LayoutListItem layoutItem;
    public NormProgressTime? progress;
    public Vector2 startPos;
    public Vector2 targetPos;

    public void Setup() => startPos = layoutItem.ListPosition;

    public void SetDir(float dir)
    {
        startPos = layoutItem.ListPosition;
        targetPos = startPos + slide * dir;
        onBegin.Invoke();
    }

    public void SetFloatT(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        (transf ?? layoutItem.Rect).AnchoredPosition = startPos + (targetPos - startPos) * t;
    }
}
