/*
 * Builds UIAnimation objects for one element property and starts them at once on the UI root. The
 * named helpers only pick the property and pass on to fromTo or to. The to overloads go through
 * animate, which reads the element's present value as the other end and then also reaches fromTo.
 * Each path ends in Start, which runs the animation's enumerator on UI.instance and hands the
 * UIAnimation back, so the root must exist before these calls.
 */
namespace Aerolyn.Game.Hud;

/// <summary>The animations the screens start on sprite-layer elements; each runs on the root in scaled game time.</summary>
public static class UIObjectAnimationExtensions
{
    public static UIAnimation alphaFromTo(this UIObject sprite, float duration, float start, float target, Func<float, float> ease) =>
        fromTo(sprite, duration, UIAnimationProperty.Alpha, start, target, ease);

    public static UIAnimation colorTo(this UIObject sprite, float duration, Color target, Func<float, float> ease) =>
        to(sprite, duration, UIAnimationProperty.Color, target, ease);

    public static UIAnimation colorFromTo(this UIObject sprite, float duration, Color start, Color target, Func<float, float> ease) =>
        fromTo(sprite, duration, UIAnimationProperty.Color, start, target, ease);

    public static UIAnimation eulerAnglesFromTo(this UIObject sprite, float duration, Vector3 start, Vector3 target,
        Func<float, float> ease) =>
        fromTo(sprite, duration, UIAnimationProperty.EulerAngles, start, target, ease);

    public static UIAnimation scaleTo(this UIObject sprite, float duration, Vector3 target, Func<float, float> ease) =>
        to(sprite, duration, UIAnimationProperty.Scale, target, ease);

    public static UIAnimation scaleFromTo(this UIObject sprite, float duration, Vector3 start, Vector3 target,
        Func<float, float> ease) =>
        fromTo(sprite, duration, UIAnimationProperty.Scale, start, target, ease);

    /// <summary>Moves the element's local position.</summary>
    public static UIAnimation positionFromTo(this UIObject sprite, float duration, Vector3 start, Vector3 target,
        Func<float, float> ease) =>
        fromTo(sprite, duration, UIAnimationProperty.Position, start, target, ease);

    /// <summary>
    /// The type of start and target picks the fromTo overload, so the property has to match it; the
    /// helpers above pair a float with Alpha, a Color with Color and a Vector3 with the rest.
    /// </summary>
    public static UIAnimation fromTo(this UIObject sprite, float duration, UIAnimationProperty property, float start, float target,
        Func<float, float> ease) =>
        Start(new UIAnimation(sprite, duration, property, start, target, ease, true));

    public static UIAnimation fromTo(this UIObject sprite, float duration, UIAnimationProperty property, Color start, Color target,
        Func<float, float> ease) =>
        Start(new UIAnimation(sprite, duration, property, start, target, ease, true));

    public static UIAnimation fromTo(this UIObject sprite, float duration, UIAnimationProperty property, Vector3 start,
        Vector3 target, Func<float, float> ease) =>
        Start(new UIAnimation(sprite, duration, property, start, target, ease, true));

    /// <summary>
    /// The start is sprite.color whatever property is named, because the Color overload of animate
    /// reads nothing else.
    /// </summary>
    public static UIAnimation to(this UIObject sprite, float duration, UIAnimationProperty property, Color target,
        Func<float, float> ease) =>
        animate(sprite, true, duration, property, target, ease);

    /// <summary>
    /// Use this with Position, Scale or EulerAngles, the properties whose current Vector3 animate
    /// can read as the start.
    /// </summary>
    public static UIAnimation to(this UIObject sprite, float duration, UIAnimationProperty property, Vector3 target,
        Func<float, float> ease) =>
        animate(sprite, true, duration, property, target, ease);

    /// <summary>From the current colour to the given one (true), or from the given one back to the current (false).</summary>
    public static UIAnimation animate(this UIObject sprite, bool animateTo, float duration, UIAnimationProperty property,
        Color value, Func<float, float> ease)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Color current = sprite.color;
        return animateTo ? fromTo(sprite, duration, property, current, value, ease) : fromTo(sprite, duration, property, value, current, ease);
    }

    /// <summary>From the current value of the property to the given one (true), or from the given one back (false).</summary>
    public static UIAnimation animate(this UIObject sprite, bool animateTo, float duration, UIAnimationProperty property,
        Vector3 value, Func<float, float> ease)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        // Read once, at the call. Alpha and Color have no Vector3 reading here and give the zero
        // vector.
        Vector3 current = property switch
        {
            UIAnimationProperty.Position => sprite.localPosition,
            UIAnimationProperty.Scale => sprite.scale,
            UIAnimationProperty.EulerAngles => sprite.eulerAngles,
            _ => Vector3.Zero,
        };
        // For a Scale now at (1, 1, 1) and a value of (2, 2, 2), true grows the element from 1 to
        // 2, while false starts it at 2 and brings it back to 1.
        return animateTo ? fromTo(sprite, duration, property, current, value, ease) : fromTo(sprite, duration, property, value, current, ease);
    }

    private static UIAnimation Start(UIAnimation animation)
    {
        // The animation advances only while a root runs its enumerator, so a missing root fails
        // here with an exception instead of returning an animation that never moves.
        UI root = UI.instance ?? throw new InvalidOperationException("Sprite-layer animations need a live UI root.");
        root.Run(animation.animate());
        return animation;
    }
}
