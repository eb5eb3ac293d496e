/*
 * Converts offsets between values measured from an anchor and signed pixels along an axis. The
 * "From" methods turn points or fractions into pixels, and the "To" methods undo them when given
 * the same anchor. The two adjustment tables give the pixel distance between two reference points
 * of one element.
 */
namespace Aerolyn.Game.Hud;

/// <summary>The arithmetic of placement: points to pixels and back, fractions of a size, and anchor adjustments.</summary>
public static class UIRelative
{
    /// <summary>
    /// Right flips the sign, so positive values run leftward from that edge: at a factor of 2, 10
    /// points become -20 pixels, and xPixelsTo turns -20 back into 10.
    /// </summary>
    public static float xPixelsFrom(UIxAnchor anchor, float v) => anchor == UIxAnchor.Right ? -v * UI.scaleFactor : v * UI.scaleFactor;

    public static float yPixelsFrom(UIyAnchor anchor, float v) => anchor == UIyAnchor.Bottom ? -v * UI.scaleFactor : v * UI.scaleFactor;

    public static float xPixelsTo(UIxAnchor anchor, float v) => anchor == UIxAnchor.Right ? -v / UI.scaleFactor : v / UI.scaleFactor;

    public static float yPixelsTo(UIyAnchor anchor, float v) => anchor == UIyAnchor.Bottom ? -v / UI.scaleFactor : v / UI.scaleFactor;

    public static float xPercentFrom(UIxAnchor anchor, float size, float v) => anchor == UIxAnchor.Right ? -v * size : v * size;

    public static float yPercentFrom(UIyAnchor anchor, float size, float v) => anchor == UIyAnchor.Bottom ? -v * size : v * size;

    /// <summary>
    /// A zero size yields 0 instead of the infinity or NaN a float division would give.
    /// </summary>
    public static float xPercentTo(UIxAnchor anchor, float size, float v) =>
        size == 0f ? 0f : anchor == UIxAnchor.Right ? -v / size : v / size;

    public static float yPercentTo(UIyAnchor anchor, float size, float v) =>
        size == 0f ? 0f : anchor == UIyAnchor.Bottom ? -v / size : v / size;

    /// <summary>How far the edge or centre named by <paramref name="anchor"/> lies from the element's reference point.</summary>
    public static float xAnchorAdjustment(UIxAnchor anchor, float width, UIxAnchor origin) => (anchor, origin) switch
    {
        (UIxAnchor.Left, UIxAnchor.Right) => -width,
        (UIxAnchor.Left, UIxAnchor.Center) => -width / 2f,
        (UIxAnchor.Right, UIxAnchor.Left) => width,
        (UIxAnchor.Right, UIxAnchor.Center) => width / 2f,
        (UIxAnchor.Center, UIxAnchor.Left) => width / 2f,
        (UIxAnchor.Center, UIxAnchor.Right) => -width / 2f,
        _ => 0f,
    };

    /// <summary>
    /// Downward is positive: for a height of 40, Bottom seen from Top is 40 and Center seen from
    /// Bottom is -20. Equal anchors give 0.
    /// </summary>
    public static float yAnchorAdjustment(UIyAnchor anchor, float height, UIyAnchor origin) => (anchor, origin) switch
    {
        (UIyAnchor.Top, UIyAnchor.Bottom) => -height,
        (UIyAnchor.Top, UIyAnchor.Center) => -height / 2f,
        (UIyAnchor.Bottom, UIyAnchor.Top) => height,
        (UIyAnchor.Bottom, UIyAnchor.Center) => height / 2f,
        (UIyAnchor.Center, UIyAnchor.Top) => height / 2f,
        (UIyAnchor.Center, UIyAnchor.Bottom) => -height / 2f,
        _ => 0f,
    };
}
