/*
 * Public placement methods funnel into Place, which fills the element's anchor record and calls
 * refreshPosition to turn it into a position. refreshPosition finds a point on the parent through
 * parentAnchorPosition, adds the stored offset, then corrects for the element's own size and
 * origin. refreshAnchorInformation runs the same sum backwards, for an element that was moved by
 * setting its position directly. A record without a parent element is measured against the screen.
 * The parent is taken from the record and never set here, so it must be in place before a
 * placement, or refreshPosition called again after it changes.
 */
namespace Aerolyn.Game.Hud;

/// <summary>
/// Placement of elements against a parent element or the screen: in fractions of the parent's size or in points,
/// from its centre, a corner or a side. Each placement is stored in the element's record and applied at once, so it
/// can be re-applied when sizes change.
/// </summary>
public static class IPositionablePositioningExtensions
{
    // ----- applying and reading back the record -----

    /// <summary>Places the element from its placement record.</summary>
    public static void refreshPosition(this IPositionable sprite)
    {
        // Extension methods can be called on a null reference, so the check has to be explicit.
        ArgumentNullException.ThrowIfNull(sprite);
        UIAnchorInfo a = sprite.anchorInfo;
        // The element's own depth is kept: the anchor point also carries the parent's Z, but using
        // that would move the element to another layer of drawing.
        float z = sprite.position.Z;
        Vector3 p = parentAnchorPosition(a.ParentUIObject, a.ParentUIyAnchor, a.ParentUIxAnchor);
        float dx, dy;
        // Pixel offsets do not depend on the parent's size, whereas percentage offsets are scaled
        // by it and so give a new distance each time this runs after a resize. In both cases the
        // conversion is chosen by the element's own anchor, not by the parent's.
        if (a.UIPrecision == UIPrecision.Pixel)
        {
            dx = UIRelative.xPixelsFrom(a.UIxAnchor, a.OffsetX);
            dy = UIRelative.yPixelsFrom(a.UIyAnchor, a.OffsetY);
        }
        else
        {
            dx = UIRelative.xPercentFrom(a.UIxAnchor, parentWidth(a.ParentUIObject), a.OffsetX);
            dy = UIRelative.yPercentFrom(a.UIyAnchor, parentHeight(a.ParentUIObject), a.OffsetY);
        }

        // The last term moves from the element's anchored edge to its origin, which is the point
        // that position describes. With p.X 100, dx 10 and an adjustment of 25, x becomes 85.
        float x = p.X + dx - UIRelative.xAnchorAdjustment(a.UIxAnchor, sprite.width, a.OriginUIxAnchor);
        // Y has the opposite signs to X because offsets count downwards while world Y grows
        // upwards. With p.Y -50, dy 10 and an adjustment of 20, y becomes -40.
        float y = p.Y - dy + UIRelative.yAnchorAdjustment(a.UIyAnchor, sprite.height, a.OriginUIyAnchor);
        sprite.position = new Vector3(x, y, z);
    }

    /// <summary>Writes the offsets that put the element where it now is back into its placement record.</summary>
    public static void refreshAnchorInformation(this IPositionable sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        UIAnchorInfo a = sprite.anchorInfo;
        Vector3 here = sprite.position;
        // Only the offsets are recomputed; parent, anchors, origin and precision are read as they
        // stand, so the record keeps its meaning and a later refreshPosition starts from the same
        // point.
        Vector3 p = parentAnchorPosition(a.ParentUIObject, a.ParentUIyAnchor, a.ParentUIxAnchor);
        // Solves the X sum of refreshPosition for dx: position 85, anchor point 100 and adjustment
        // 25 give back 10. A change to the signs in one method must be mirrored in the other.
        float dx = here.X - p.X + UIRelative.xAnchorAdjustment(a.UIxAnchor, sprite.width, a.OriginUIxAnchor);
        // This is the negative of the dy in refreshPosition: position -40, anchor point -50 and
        // adjustment 20 give -10. The minus sign in front of both OffsetY conversions below turns
        // it back into a downward offset.
        float dy = here.Y - p.Y - UIRelative.yAnchorAdjustment(a.UIyAnchor, sprite.height, a.OriginUIyAnchor);
        if (a.UIPrecision == UIPrecision.Pixel)
        {
            a.OffsetX = UIRelative.xPixelsTo(a.UIxAnchor, dx);
            a.OffsetY = -UIRelative.yPixelsTo(a.UIyAnchor, dy);
        }
        else
        {
            a.OffsetX = UIRelative.xPercentTo(a.UIxAnchor, parentWidth(a.ParentUIObject), dx);
            a.OffsetY = -UIRelative.yPercentTo(a.UIyAnchor, parentHeight(a.ParentUIObject), dy);
        }

        // Assigned back so the new offsets reach the element even if the getter handed out a copy.
        sprite.anchorInfo = a;
    }

    /// <summary>The world point of the parent's (or the screen's) edge or centre named by the two anchors.</summary>
    public static Vector3 parentAnchorPosition(IPositionable? parent, UIyAnchor yAnchor, UIxAnchor xAnchor)
    {
        Vector3 basePoint;
        float w, h;
        UIxAnchor originX;
        UIyAnchor originY;
        if (parent is null)
        {
            // The screen acts as a parent whose origin is its top-left corner, lying at world
            // zero.
            basePoint = Vector3.Zero;
            w = Screen.Width;
            h = Screen.Height;
            originX = UIxAnchor.Left;
            originY = UIyAnchor.Top;
        }
        else
        {
            basePoint = parent.position;
            w = parent.width;
            h = parent.height;
            // A parent's position describes its own origin, which need not be its top-left corner,
            // so the distance to the wanted edge is measured from that origin.
            originX = parent.anchorInfo.OriginUIxAnchor;
            originY = parent.anchorInfo.OriginUIyAnchor;
        }

        return new Vector3(
            basePoint.X + UIRelative.xAnchorAdjustment(xAnchor, w, originX),
            basePoint.Y - UIRelative.yAnchorAdjustment(yAnchor, h, originY),
            basePoint.Z);
    }

    /// <summary>
    /// Falls back to the screen only when there is no parent; a parent of zero width yields zero,
    /// not the screen's width.
    /// </summary>
    public static float parentWidth(IPositionable? parent) => parent?.width ?? Screen.Width;

    public static float parentHeight(IPositionable? parent) => parent?.height ?? Screen.Height;

    // ----- fractions of the parent's size -----

    public static void positionFromCenter(this IPositionable sprite, float percentFromTop, float percentFromLeft) =>
        positionFromCenter(sprite, percentFromTop, percentFromLeft, UIyAnchor.Center, UIxAnchor.Center);

    /// <summary>
    /// Despite the parameter names, both offsets start at the parent's centre, so zero for both
    /// puts the chosen anchor of the element exactly there.
    /// </summary>
    public static void positionFromCenter(this IPositionable sprite, float percentFromTop, float percentFromLeft,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Center, UIyAnchor.Center, xAnchor, yAnchor, UIPrecision.Percentage, percentFromLeft, percentFromTop);

    public static void positionFromTopLeft(this IPositionable sprite, float percentFromTop, float percentFromLeft) =>
        positionFromTopLeft(sprite, percentFromTop, percentFromLeft, UIyAnchor.Top, UIxAnchor.Left);

    public static void positionFromTopLeft(this IPositionable sprite, float percentFromTop, float percentFromLeft,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Left, UIyAnchor.Top, xAnchor, yAnchor, UIPrecision.Percentage, percentFromLeft, percentFromTop);

    public static void positionFromTopRight(this IPositionable sprite, float percentFromTop, float percentFromRight) =>
        positionFromTopRight(sprite, percentFromTop, percentFromRight, UIyAnchor.Top, UIxAnchor.Right);

    /// <summary>
    /// The two anchors pick the point of the element being placed, while the parent's corner stays
    /// fixed by the method. They also select how the offset is converted, so passing another anchor
    /// can change more than the alignment.
    /// </summary>
    public static void positionFromTopRight(this IPositionable sprite, float percentFromTop, float percentFromRight,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Right, UIyAnchor.Top, xAnchor, yAnchor, UIPrecision.Percentage, percentFromRight, percentFromTop);

    public static void positionFromBottomLeft(this IPositionable sprite, float percentFromBottom, float percentFromLeft) =>
        positionFromBottomLeft(sprite, percentFromBottom, percentFromLeft, UIyAnchor.Bottom, UIxAnchor.Left);

    public static void positionFromBottomLeft(this IPositionable sprite, float percentFromBottom, float percentFromLeft,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Left, UIyAnchor.Bottom, xAnchor, yAnchor, UIPrecision.Percentage, percentFromLeft, percentFromBottom);

    public static void positionFromBottomRight(this IPositionable sprite, float percentFromBottom, float percentFromRight) =>
        positionFromBottomRight(sprite, percentFromBottom, percentFromRight, UIyAnchor.Bottom, UIxAnchor.Right);

    public static void positionFromBottomRight(this IPositionable sprite, float percentFromBottom, float percentFromRight,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Right, UIyAnchor.Bottom, xAnchor, yAnchor, UIPrecision.Percentage, percentFromRight, percentFromBottom);

    /// <summary>
    /// The horizontal offset starts at the middle of the parent's top side, not at its left edge.
    /// </summary>
    public static void positionFromTop(this IPositionable sprite, float percentFromTop, float percentFromLeft,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Center, UIyAnchor.Top, xAnchor, yAnchor, UIPrecision.Percentage, percentFromLeft, percentFromTop);

    public static void positionFromBottom(this IPositionable sprite, float percentFromBottom) =>
        positionFromBottom(sprite, percentFromBottom, 0f, UIyAnchor.Bottom, UIxAnchor.Center);

    public static void positionFromBottom(this IPositionable sprite, float percentFromBottom, float percentFromLeft,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Center, UIyAnchor.Bottom, xAnchor, yAnchor, UIPrecision.Percentage, percentFromLeft, percentFromBottom);

    /// <summary>
    /// Vertically centred: the middle of the element's left side is set against the middle of the
    /// parent's left side, with no vertical offset.
    /// </summary>
    public static void positionFromLeft(this IPositionable sprite, float percentFromLeft) =>
        positionFromLeft(sprite, 0f, percentFromLeft, UIyAnchor.Center, UIxAnchor.Left);

    public static void positionFromLeft(this IPositionable sprite, float percentFromTop, float percentFromLeft,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Left, UIyAnchor.Center, xAnchor, yAnchor, UIPrecision.Percentage, percentFromLeft, percentFromTop);

    public static void positionFromRight(this IPositionable sprite, float percentFromRight) =>
        positionFromRight(sprite, 0f, percentFromRight, UIyAnchor.Center, UIxAnchor.Right);

    /// <summary>
    /// The vertical offset counts from the middle of the parent's right side, although its name
    /// says top.
    /// </summary>
    public static void positionFromRight(this IPositionable sprite, float percentFromTop, float percentFromRight,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Right, UIyAnchor.Center, xAnchor, yAnchor, UIPrecision.Percentage, percentFromRight, percentFromTop);

    // ----- points -----

    public static void pixelsFromCenter(this IPositionable sprite, int pixelsFromTop, int pixelsFromLeft) =>
        pixelsFromCenter(sprite, pixelsFromTop, pixelsFromLeft, UIyAnchor.Center, UIxAnchor.Center);

    /// <summary>
    /// The whole-number offsets widen to float in the record, which holds both kinds of offset in
    /// the same fields; the precision stored beside them tells which kind they are.
    /// </summary>
    public static void pixelsFromCenter(this IPositionable sprite, int pixelsFromTop, int pixelsFromLeft,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Center, UIyAnchor.Center, xAnchor, yAnchor, UIPrecision.Pixel, pixelsFromLeft, pixelsFromTop);

    public static void pixelsFromTopLeft(this IPositionable sprite, int pixelsFromTop, int pixelsFromLeft) =>
        pixelsFromTopLeft(sprite, pixelsFromTop, pixelsFromLeft, UIyAnchor.Top, UIxAnchor.Left);

    public static void pixelsFromTopLeft(this IPositionable sprite, int pixelsFromTop, int pixelsFromLeft,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Left, UIyAnchor.Top, xAnchor, yAnchor, UIPrecision.Pixel, pixelsFromLeft, pixelsFromTop);

    public static void pixelsFromBottomLeft(this IPositionable sprite, int pixelsFromBottom, int pixelsFromLeft) =>
        pixelsFromBottomLeft(sprite, pixelsFromBottom, pixelsFromLeft, UIyAnchor.Bottom, UIxAnchor.Left);

    public static void pixelsFromBottomLeft(this IPositionable sprite, int pixelsFromBottom, int pixelsFromLeft,
        UIyAnchor yAnchor, UIxAnchor xAnchor) =>
        Place(sprite, UIxAnchor.Left, UIyAnchor.Bottom, xAnchor, yAnchor, UIPrecision.Pixel, pixelsFromLeft, pixelsFromBottom);

    public static void positionCenter(this IPositionable sprite) =>
        pixelsFromCenter(sprite, 0, 0, UIyAnchor.Center, UIxAnchor.Center);

    // The record's parent element and origin stay; the operation decides the rest.
    private static void Place(IPositionable sprite, UIxAnchor parentX, UIyAnchor parentY, UIxAnchor ownX, UIyAnchor ownY,
        UIPrecision precision, float offsetX, float offsetY)
    {
        // Callers take the vertical offset first, but this method takes the horizontal one first.
        // For example, positionFromTopLeft(sprite, 0.1f, 0.2f) stores OffsetX 0.2 and OffsetY 0.1.
        // Both are floats, so the compiler would not notice a swap.
        ArgumentNullException.ThrowIfNull(sprite);
        UIAnchorInfo a = sprite.anchorInfo;
        a.ParentUIxAnchor = parentX;
        a.ParentUIyAnchor = parentY;
        a.UIxAnchor = ownX;
        a.UIyAnchor = ownY;
        a.UIPrecision = precision;
        a.OffsetX = offsetX;
        a.OffsetY = offsetY;
        // The record must be stored before the refresh, since refreshPosition reads it from the
        // element again.
        sprite.anchorInfo = a;
        sprite.refreshPosition();
    }
}
