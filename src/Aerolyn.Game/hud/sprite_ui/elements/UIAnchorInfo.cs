namespace Aerolyn.Game.Hud;

/// <summary>
/// Where an element sits: against which parent (none is the screen), from which of its edges, in which direction
/// the offsets count, where the element's own reference point lies, and the offsets themselves.
/// </summary>
public struct UIAnchorInfo
{
    public IPositionable? ParentUIObject;
    public UIxAnchor ParentUIxAnchor;
    public UIyAnchor ParentUIyAnchor;
    public UIxAnchor UIxAnchor;
    public UIyAnchor UIyAnchor;
    public UIxAnchor OriginUIxAnchor;
    public UIyAnchor OriginUIyAnchor;
    public UIPrecision UIPrecision;
    public float OffsetX;
    public float OffsetY;

    /// <summary>No parent, everything at the top left, point offsets of 0.</summary>
    public static UIAnchorInfo DefaultAnchorInfo() => new()
    {
        ParentUIObject = null,
        ParentUIxAnchor = UIxAnchor.Left,
        ParentUIyAnchor = UIyAnchor.Top,
        UIxAnchor = UIxAnchor.Left,
        UIyAnchor = UIyAnchor.Top,
        OriginUIxAnchor = UIxAnchor.Left,
        OriginUIyAnchor = UIyAnchor.Top,
        UIPrecision = UIPrecision.Pixel,
        OffsetX = 0f,
        OffsetY = 0f,
    };
}
