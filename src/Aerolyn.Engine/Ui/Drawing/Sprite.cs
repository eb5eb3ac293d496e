namespace Aerolyn.Engine.Ui;

/// <summary>
/// A picture cut from a texture: a rectangle of texels (from the top left), the borders that stay unscaled when the
/// picture is sliced (left, bottom, right, top, in texels), and how many texels make one canvas unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, int x, int y, int width, int height, string name = "sprite")
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Name = name;
    }

    /// <summary>The whole texture as one sprite.</summary>
    public static Sprite Of(Texture2D texture, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, 0, 0, texture.Width, texture.Height, name ?? texture.Name);
    }

    public string Name { get; set; }

    public Texture2D Texture { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Unscaled borders for slicing: left, bottom, right, top, in texels.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Texels per canvas unit: a sprite drawn at its natural size covers Width / this units.</summary>
    public float TexelsPerUnit { get; init; } = 1f;

    /// <summary>The pivot as a normalized point of the sprite, for pictures placed by their own pivot.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size => new(Width / TexelsPerUnit, Height / TexelsPerUnit);

    public float U0 => X / (float)Texture.Width;

    public float V0 => Y / (float)Texture.Height;

    public float U1 => (X + Width) / (float)Texture.Width;

    public float V1 => (Y + Height) / (float)Texture.Height;

    public override string ToString() => Name;
}
