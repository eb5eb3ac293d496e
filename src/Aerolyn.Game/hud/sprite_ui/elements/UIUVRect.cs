namespace Aerolyn.Game.Hud;

/// <summary>
/// Where a frame lies in its atlas, in texture coordinates (origin at the bottom left) and in atlas pixels (origin at
/// the top left), with what is needed to cut a copy of it at one side.
/// </summary>
public struct UIUVRect : IEquatable<UIUVRect>
{
    // Two rects are the same frame when their corners differ by less than this squared distance.
    private const float SameFrameSquaredDistance = 9.99999944e-11f;

    public Vector2 lowerLeftUV;
    public Vector2 uvDimensions;
    public UIClippingPlane clippingPlane;
    public IntRect frame;
    public Vector2 _originalCoordinates;
    public int _originalWidth;

    public UIUVRect(int x, int y, int width, int height, Vector2 textureSize)
    {
        lowerLeftUV = new Vector2(x / textureSize.X, 1f - (y + height) / textureSize.Y);
        uvDimensions = new Vector2(width / textureSize.X, height / textureSize.Y);
        clippingPlane = UIClippingPlane.None;
        frame = new IntRect(x, y, width, height);
        _originalCoordinates = new Vector2(x, y);
        _originalWidth = width;
    }

    public static UIUVRect zero => default;

    public readonly float getWidth(Vector2 textureSize) => textureSize.X * uvDimensions.X;

    public readonly float getHeight(Vector2 textureSize) => textureSize.Y * uvDimensions.Y;

    /// <summary>A copy showing only the visible part (in atlas pixels) of the uncut frame, cut at the given side.</summary>
    public readonly UIUVRect rectClippedToBounds(float width, float height, UIClippingPlane plane, Vector2 textureSize)
    {
        UIUVRect r = this;
        r.clippingPlane = plane;
        float texW = textureSize.X, texH = textureSize.Y;
        switch (plane)
        {
            case UIClippingPlane.Top:
                r.uvDimensions = new Vector2(width / texW, height / texH);
                break;
            case UIClippingPlane.Left:
                r.lowerLeftUV = new Vector2(
                    (_originalCoordinates.X + (_originalWidth - width)) / texW, 1f - (_originalCoordinates.Y + height) / texH);
                r.uvDimensions = new Vector2(width / texW, height / texH);
                break;
            case UIClippingPlane.Bottom:
            case UIClippingPlane.Right:
                r.lowerLeftUV = new Vector2(_originalCoordinates.X / texW, 1f - (_originalCoordinates.Y + height) / texH);
                r.uvDimensions = new Vector2(width / texW, height / texH);
                break;
        }

        return r;
    }

    public readonly bool Equals(UIUVRect other) =>
        Vector2.DistanceSquared(lowerLeftUV, other.lowerLeftUV) < SameFrameSquaredDistance &&
        Vector2.DistanceSquared(uvDimensions, other.uvDimensions) < SameFrameSquaredDistance;

    public override readonly bool Equals(object? obj) => obj is UIUVRect other && Equals(other);

    public override readonly int GetHashCode() =>
        lowerLeftUV.X.GetHashCode() ^ (lowerLeftUV.Y.GetHashCode() << 2) ^ uvDimensions.X.GetHashCode() ^
        (uvDimensions.Y.GetHashCode() << 2);

    public override readonly string ToString() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "x: {0}, y: {1}, w: {2}, h: {3}",
            lowerLeftUV.X, lowerLeftUV.Y, uvDimensions.X, uvDimensions.Y);

    public static bool operator ==(UIUVRect left, UIUVRect right) => left.Equals(right);

    public static bool operator !=(UIUVRect left, UIUVRect right) => !left.Equals(right);
}
