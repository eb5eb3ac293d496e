/*
 * Holds four margins in whole pixels: the constructor multiplies each point value by
 * UI.scaleFactor, so a margin of 10 at a factor of 2 is stored as 20. Equality, hashing and the
 * operators all work on the stored pixels.
 */
namespace Aerolyn.Game.Hud;

/// <summary>Inner margins given in points and kept in pixels of the current tier.</summary>
public readonly struct UIEdgeInsets : IEquatable<UIEdgeInsets>
{
    public readonly int top;
    public readonly int left;
    public readonly int bottom;
    public readonly int right;

    /// <summary>
    /// Pass points here; values already in pixels would be scaled a second time.
    /// </summary>
    public UIEdgeInsets(int top, int left, int bottom, int right)
    {
        this.top = top * UI.scaleFactor;
        this.left = left * UI.scaleFactor;
        this.bottom = bottom * UI.scaleFactor;
        this.right = right * UI.scaleFactor;
    }

    public bool Equals(UIEdgeInsets other) =>
        top == other.top && left == other.left && bottom == other.bottom && right == other.right;

    public override bool Equals(object? obj) => obj is UIEdgeInsets other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(top, left, bottom, right);

    public static bool operator ==(UIEdgeInsets a, UIEdgeInsets b) => a.Equals(b);

    public static bool operator !=(UIEdgeInsets a, UIEdgeInsets b) => !a.Equals(b);
}
