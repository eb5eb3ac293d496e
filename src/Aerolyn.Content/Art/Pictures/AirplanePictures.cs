using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Pictures;

/// <summary>
/// Pictures of the player's jets drawn from their models: a square icon in light grey on clear, seen from above
/// and ahead so the outline tells them apart (the store's row tints it by the kind of airplane), and a thumbnail
/// in livery against the sky.
/// </summary>
public static class AirplanePictures
{
    public const int IconSize = 256;
    public const int ThumbnailWidth = 512;
    public const int ThumbnailHeight = 288;

    /// <summary>The icon's frame name for an airframe.</summary>
    public static string IconName(string airframe) => "airplane_" + airframe + ".png";

    public static string ThumbnailName(string airframe) => "airplane_thumb_" + airframe + ".png";

    public static Texture2D Icon(JetDesign design)
    {
        ArgumentNullException.ThrowIfNull(design);
        ModelData model = JetModeller.Build(design).Airframe;
        var r = new PictureRenderer(IconSize, IconSize)
        {
            Monochrome = new Vector4(0.92f, 0.93f, 0.95f, 1f),
            SunDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f)),
            SunColour = new Vector3(0.55f, 0.55f, 0.55f),
            SkyLight = new Vector3(0.4f, 0.4f, 0.4f),
            GroundLight = new Vector3(0.2f, 0.2f, 0.2f),
            Ambient = new Vector3(0.12f, 0.12f, 0.12f),
        };

        // Nose up the picture, turned a little and seen from high in front, as a card shows an airplane.
        Matrix4x4 pose = Matrix4x4.CreateRotationY(-0.55f);
        Bounds box = model.ModelBounds().Transformed(pose);
        r.Frame(box, new Vector3(0f, 1f, -0.55f), 26f, margin: 0.86f, up: Vector3.UnitZ);
        r.Draw(model, pose);
        return r.Resolve(IconName(design.Id));
    }

    public static Texture2D Thumbnail(JetDesign design)
    {
        ArgumentNullException.ThrowIfNull(design);
        ModelData model = JetModeller.Build(design).Airframe;
        var r = new PictureRenderer(ThumbnailWidth, ThumbnailHeight);
        Color top = Color.FromBytes(58, 108, 170), horizon = Color.FromBytes(196, 216, 232);
        r.Background((_, v) => Color.Lerp(top, horizon, MathF.Pow(v, 0.8f)));
        Matrix4x4 pose = Matrix4x4.CreateFromYawPitchRoll(0f, 0f, -0.18f);
        r.Frame(model.ModelBounds().Transformed(pose), new Vector3(0.8f, 0.35f, 0.75f), 28f, margin: 0.8f);
        r.Draw(model, pose);
        return r.Resolve(ThumbnailName(design.Id));
    }
}
