namespace Aerolyn.Engine.Ui;

/// <summary>The tweens the interface and the scenes use: moves, fades, colours and scales.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the transform to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.Vector3(transform.Object, transform.Position, position, seconds, p => transform.Position = p);
    }

    /// <summary>Moves the transform to a position in its parent.</summary>
    public static Tween MoveLocalTo(this Transform transform, Vector3 position, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.Vector3(transform.Object, transform.LocalPosition, position, seconds, p => transform.LocalPosition = p);
    }

    public static Tween ScaleTo(this Transform transform, Vector3 scale, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.Vector3(transform.Object, transform.LocalScale, scale, seconds, s => transform.LocalScale = s);
    }

    /// <summary>Scales only along x: a flip when the goal is negative.</summary>
    public static Tween ScaleXTo(this Transform transform, float x, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.Float(transform.Object, transform.LocalScale.X, x, seconds,
            v => transform.LocalScale = transform.LocalScale with { X = v });
    }

    /// <summary>Moves a rectangle's anchored position.</summary>
    public static Tween MoveAnchoredTo(this UiRect rect, Vector2 position, float seconds)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.Vector2(rect, rect.AnchoredPosition, position, seconds, p => rect.AnchoredPosition = p);
    }

    /// <summary>Moves a rectangle's anchored x alone.</summary>
    public static Tween MoveAnchoredXTo(this UiRect rect, float x, float seconds)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.Float(rect, rect.AnchoredPosition.X, x, seconds,
            v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v });
    }

    /// <summary>Moves a rectangle's anchored x from one value to another (the start given, not taken).</summary>
    public static Tween MoveAnchoredX(this UiRect rect, float from, float to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.Float(rect, from, to, seconds, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v });
    }

    /// <summary>Fades the graphic's own alpha.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tween.Float(graphic, graphic.Alpha, alpha, seconds, a => graphic.Alpha = a);
    }

    /// <summary>Fades the graphic's own colour.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float seconds)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tween.Color(graphic, graphic.Color, color, seconds, c => graphic.Color = c);
    }

    /// <summary>Fades a whole group.</summary>
    public static Tween FadeTo(this UiGroup group, float alpha, float seconds)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Tween.Float(group, group.Alpha, alpha, seconds, a => group.Alpha = a);
    }

    /// <summary>Fades a group between two given alphas (the start given, not taken).</summary>
    public static Tween Fade(this UiGroup group, float from, float to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Tween.Float(group, from, to, seconds, a => group.Alpha = a);
    }
}
