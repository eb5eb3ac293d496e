namespace Aerolyn.Game.Hud;

/// <summary>Rectangles given in percent of the screen (or of another rectangle) turned into pixels.</summary>
public static class RectUtility
{
    /// <summary>x and width in percent of the screen width, y and height in percent of its height.</summary>
    public static Rect PropToRect(Rect prop) => PropToRect(prop, new Rect(0f, 0f, Screen.Width, Screen.Height));

    public static Rect PropToRect(Rect prop, Rect reference) => new(
        prop.X / 100f * reference.Width, prop.Y / 100f * reference.Height,
        prop.Width / 100f * reference.Width, prop.Height / 100f * reference.Height);

    /// <summary>As <see cref="PropToRect(Rect)"/>, then a square of side height percent of the screen height.</summary>
    public static Rect PropToRectHSqr(Rect prop)
    {
        Rect r = PropToRect(prop);
        return r with { Width = r.Height };
    }

    /// <summary>A square of side height percent of the screen height whose right edge lies x percent of the width from the right.</summary>
    public static Rect PropToRect_RightHSqr(Rect prop)
    {
        float side = prop.Height / 100f * Screen.Height;
        return new Rect(Screen.Width - prop.X / 100f * Screen.Width - side, prop.Y / 100f * Screen.Height, side, side);
    }
}
