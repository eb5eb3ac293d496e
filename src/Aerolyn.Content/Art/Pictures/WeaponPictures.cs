using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Units;

namespace Aerolyn.Content.Art.Pictures;

/// <summary>
/// The icons of the five weapons, in the weapon list's order, drawn from their models: seen from the side, nose
/// to the right, in light grey on clear so that the screens can tint them.
/// </summary>
public static class WeaponPictures
{
    public const int Width = 256;
    public const int Height = 128;

    /// <summary>Frame names in the weapon list's order: guided, multi-target, bomb, air-to-ground, rocket.</summary>
    public static IReadOnlyList<string> Names { get; } =
        ["weapon_guided.png", "weapon_multi.png", "weapon_bomb.png", "weapon_ground.png", "weapon_rocket.png"];

    public static Texture2D Icon(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Names.Count);
        ModelData model = Weapons.All()[index];
        var r = new PictureRenderer(Width, Height)
        {
            Monochrome = new Vector4(0.93f, 0.94f, 0.95f, 1f),
            SunDirection = Vector3.Normalize(new Vector3(0.2f, -0.9f, 0.4f)),
            SunColour = new Vector3(0.5f, 0.5f, 0.5f),
            SkyLight = new Vector3(0.45f, 0.45f, 0.45f),
            GroundLight = new Vector3(0.2f, 0.2f, 0.2f),
            Ambient = new Vector3(0.12f, 0.12f, 0.12f),
        };

        // Nose (+z) turned to the picture's right, tipped up a touch, seen a little from above.
        Matrix4x4 pose = Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateRotationZ(0.12f);
        r.Frame(model.ModelBounds().Transformed(pose), new Vector3(0f, 0.25f, -1f), 20f, margin: 0.62f);
        r.Draw(model, pose);
        return r.Resolve(Names[index]);
    }
}
