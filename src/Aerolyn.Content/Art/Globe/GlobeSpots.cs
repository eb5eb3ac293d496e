using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Globe;

/// <summary>
/// The pieces of a mission spot on the globe, sized for the globe's unit radius and facing +z (the spot's facing
/// component turns its forward to the camera): the marker disc, a ring that pulses round a focused spot, a
/// "new" burst, and the pop-up dialog board with its thumbnail, text anchors and select plate, which plays
/// "showOut" when it opens and "showIn" when it closes.
/// </summary>
public static class GlobeSpots
{
    public const string Marker = "Marker";
    public const string Pulse = "Pulse";
    public const string NewLabel = "NewLabel";
    public const string Dialog = "Dialog";
    public const string Thumb = "Thumb";
    public const string SelectPlate = "SelectPlate";

    /// <summary>Where the dialog's texts go (points on the board, left-aligned at the board's text column).</summary>
    public const string NameAnchor = "NameText";
    public const string RewardAnchor = "RewardText";
    public const string TypeAnchor = "TypeText";
    public const string ProgressAnchor = "ProgressText";
    public const string SelectAnchor = "SelectText";

    public const string ShowClip = "showOut";
    public const string HideClip = "showIn";
    public const string PulseClip = "pulse";

    /// <summary>The marker's width, in globe radii.</summary>
    public const float MarkerSize = 0.075f;

    /// <summary>How far the spot's pieces stand off the ground toward the viewer, so the globe never cuts them.</summary>
    public const float StandOff = 0.03f;

    private const float BoardWidth = 0.62f;
    private const float BoardHeight = 0.34f;
    private const float BoardLift = 0.24f;
    private const int Picture = 128;

    private static readonly Lazy<Material> OpenLook = new(() => Look("Globe/SpotOpen", DotPicture("#FFFFFF", "#2F8FE0")));
    private static readonly Lazy<Material> LockedLook = new(() => Look("Globe/SpotLocked", LockPicture()));
    private static readonly Lazy<Material> CheckedLook = new(() => Look("Globe/SpotChecked", CheckPicture()));
    private static readonly Lazy<Material> FreeLook = new(() => Look("Globe/SpotFree", DotPicture("#FFF3C4", "#E3A81E")));
    private static readonly Lazy<Material> PulseLook = new(() => Look("Globe/SpotPulse", RingPicture(), BlendMode.Additive));
    private static readonly Lazy<Material> NewLook = new(() => Look("Globe/SpotNew", BurstPicture()));
    private static readonly Lazy<Material> BoardLook = new(() => Look("Globe/DialogBoard", BoardPicture()));
    private static readonly Lazy<Material> PlateLook = new(() => Look("Globe/DialogSelect", PlatePicture()));

    /// <summary>A mission open to be flown.</summary>
    public static Material OpenMaterial => OpenLook.Value;

    public static Material LockedMaterial => LockedLook.Value;

    /// <summary>A completed mission with no rank kept.</summary>
    public static Material CheckedMaterial => CheckedLook.Value;

    /// <summary>An optional (free) mission.</summary>
    public static Material FreeMaterial => FreeLook.Value;

    /// <summary>The thumbnail's material before the mission's own is put on it.</summary>
    public static Material ThumbMaterial => BoardLook.Value;

    /// <summary>The spot's pieces; the dialog starts switched off.</summary>
    public static ModelData Build()
    {
        var m = new ModelData("Spot");
        var z = new Vector3(0f, 0f, StandOff);
        m.AddMesh(Marker, null, Quad(MarkerSize, MarkerSize), OpenMaterial, z);
        m.AddMesh(Pulse, null, Quad(MarkerSize * 1.6f, MarkerSize * 1.6f), PulseLook.Value, z * 0.9f);
        m.AddClip(new Clip(PulseClip, ClipWrap.Loop)
            .Vector(Pulse, PoseChannel.Scale, (0f, new Vector3(0.7f)), (1.2f, new Vector3(1.5f)))
            .Keys(Pulse, ClipChannel.ColorA, new CurveKey(0f, 0.9f), new CurveKey(1.2f, 0f)));
        m.AddMesh(NewLabel, null, Quad(MarkerSize * 0.8f, MarkerSize * 0.8f), NewLook.Value, z + new Vector3(MarkerSize * 0.55f, MarkerSize * 0.55f, 0.002f));

        m.Add(new ModelPart { Name = Dialog, LocalPosition = z + new Vector3(0f, BoardLift, 0.01f), Active = false });
        m.AddMesh("Board", Dialog, Quad(BoardWidth, BoardHeight), BoardLook.Value);
        float thumb = BoardHeight * 0.62f;
        m.AddMesh(Thumb, Dialog, Quad(thumb, thumb), ThumbMaterial, new Vector3(-BoardWidth * 0.5f + thumb * 0.5f + 0.025f, 0.02f, 0.002f));
        m.AddMesh(SelectPlate, Dialog, Quad(BoardWidth * 0.42f, BoardHeight * 0.2f), PlateLook.Value, new Vector3(BoardWidth * 0.2f, -BoardHeight * 0.34f, 0.002f));
        float textX = -BoardWidth * 0.5f + thumb + 0.05f;
        m.AddPoint(NameAnchor, Dialog, new Vector3(textX, BoardHeight * 0.33f, 0.004f));
        m.AddPoint(TypeAnchor, Dialog, new Vector3(textX, BoardHeight * 0.16f, 0.004f));
        m.AddPoint(RewardAnchor, Dialog, new Vector3(textX, BoardHeight * 0.02f, 0.004f));
        m.AddPoint(ProgressAnchor, Dialog, new Vector3(textX, -BoardHeight * 0.12f, 0.004f));
        m.AddPoint(SelectAnchor, Dialog, new Vector3(BoardWidth * 0.2f, -BoardHeight * 0.34f, 0.006f));

        // Opening springs the board up from the spot; closing folds it back into it.
        m.AddClip(new Clip(ShowClip).Vector(string.Empty, PoseChannel.Scale, (0f, new Vector3(0.1f)), (0.18f, new Vector3(1.08f)), (0.28f, Vector3.One)), Dialog);
        m.AddClip(new Clip(HideClip).Vector(string.Empty, PoseChannel.Scale, (0f, Vector3.One), (0.2f, new Vector3(0.05f))), Dialog);
        return m;
    }

    /// <summary>A quad of a width and height centred on the origin, facing +z.</summary>
    private static MeshBuilder Quad(float width, float height)
    {
        var b = new MeshBuilder();
        float w = width * 0.5f, h = height * 0.5f;

        // Clockwise seen from +z: the face's front looks toward the viewer the spot is turned to.
        b.AddTexturedQuad(new(w, -h, 0f), new(w, h, 0f), new(-w, h, 0f), new(-w, -h, 0f), Vector4.One, new Vector4(0f, 0f, 1f, 1f));
        return b;
    }

    private static Material Look(string name, Texture2D picture, BlendMode blend = BlendMode.Blended) => new(name)
    {
        MainTexture = picture,
        Blend = blend,
        Lighting = Lighting.Flat,
        WritesDepth = false,
        RenderQueue = 40,
    };

    private static Texture2D Draw(string name, int w, int h, Func<float, float, Color> paint)
    {
        Texture2D t = TextureKit.Paint(name, w, h, paint, repeat: false);
        t.Filter = TextureFilter.Trilinear;
        return t;
    }

    private static Color Hex(string hex) => Color.TryParseHex(hex, out Color c) ? c : Color.White;

    /// <summary>A bright rim round a glowing coloured centre.</summary>
    private static Texture2D DotPicture(string rim, string centre) => Draw("Globe/Dot", Picture, Picture, (u, v) =>
    {
        Color c = TextureKit.Over(Color.Clear, new Color(0f, 0f, 0f, 0.35f), TextureKit.Disc(u, v, 0.5f, 0.53f, 0.46f, 0.04f));
        c = TextureKit.Over(c, Hex(rim), TextureKit.Disc(u, v, 0.5f, 0.5f, 0.42f, 0.02f));
        return TextureKit.Over(c, Hex(centre), TextureKit.Disc(u, v, 0.5f, 0.5f, 0.3f, 0.02f));
    });

    private static Texture2D LockPicture() => Draw("Globe/Locked", Picture, Picture, (u, v) =>
    {
        Color c = TextureKit.Over(Color.Clear, Hex("#5A6068"), TextureKit.Disc(u, v, 0.5f, 0.5f, 0.44f, 0.02f));
        c = TextureKit.Over(c, Hex("#D7DCE0"), TextureKit.Ring(u, v, 0.5f, 0.4f, 0.12f, 0.05f));
        c = TextureKit.Over(c, Hex("#D7DCE0"), TextureKit.RoundBox(u, v, 0.5f, 0.58f, 0.18f, 0.14f, 0.03f));
        return TextureKit.Over(c, Hex("#5A6068"), TextureKit.Disc(u, v, 0.5f, 0.57f, 0.035f, 0.01f));
    });

    private static Texture2D CheckPicture() => Draw("Globe/Checked", Picture, Picture, (u, v) =>
    {
        Color c = TextureKit.Over(Color.Clear, Hex("#2E9E57"), TextureKit.Disc(u, v, 0.5f, 0.5f, 0.44f, 0.02f));
        float tick = MathF.Max(Segment(u, v, 0.3f, 0.52f, 0.45f, 0.67f, 0.06f), Segment(u, v, 0.45f, 0.67f, 0.72f, 0.34f, 0.06f));
        return TextureKit.Over(c, Color.White, tick);
    });

    private static Texture2D RingPicture() => Draw("Globe/PulseRing", Picture, Picture, (u, v) =>
        new Color(0.55f, 0.85f, 1f, TextureKit.Ring(u, v, 0.5f, 0.5f, 0.4f, 0.06f, 0.03f)));

    private static Texture2D BurstPicture() => Draw("Globe/New", Picture, Picture, (u, v) =>
    {
        float x = u - 0.5f, y = v - 0.5f;
        float r = MathF.Sqrt(x * x + y * y) * 2f, a = MathF.Atan2(y, x);
        float edge = 0.78f + 0.16f * MathF.Cos(a * 10f);
        Color c = TextureKit.Over(Color.Clear, Hex("#FFC93C"), Math.Clamp((edge - r) / 0.04f, 0f, 1f));
        return TextureKit.Over(c, Hex("#FFFFFF"), TextureKit.Disc(u, v, 0.5f, 0.5f, 0.14f, 0.02f));
    });

    private static Texture2D BoardPicture() => Draw("Globe/Board", 256, 140, (u, v) =>
    {
        Color c = TextureKit.Over(Color.Clear, new Color(0.06f, 0.1f, 0.16f, 0.88f), TextureKit.RoundBox(u, v, 0.5f, 0.5f, 0.48f, 0.46f, 0.06f));
        return TextureKit.Over(c, new Color(0.45f, 0.75f, 1f, 0.9f), TextureKit.RoundBox(u, v, 0.5f, 0.5f, 0.48f, 0.46f, 0.06f) - TextureKit.RoundBox(u, v, 0.5f, 0.5f, 0.47f, 0.44f, 0.055f));
    });

    private static Texture2D PlatePicture() => Draw("Globe/Plate", 128, 40, (u, v) =>
        TextureKit.Over(Color.Clear, Hex("#2F8FE0"), TextureKit.RoundBox(u, v, 0.5f, 0.5f, 0.47f, 0.4f, 0.18f)));

    /// <summary>1 on a line segment of a given half thickness, soft-edged.</summary>
    private static float Segment(float u, float v, float x0, float y0, float x1, float y1, float half)
    {
        var p = new Vector2(u, v);
        var a = new Vector2(x0, y0);
        var d = new Vector2(x1 - x0, y1 - y0);
        float t = Math.Clamp(Vector2.Dot(p - a, d) / d.LengthSquared(), 0f, 1f);
        float dist = Vector2.Distance(p, a + d * t);
        return Math.Clamp((half - dist) / 0.012f + 0.5f, 0f, 1f);
    }
}
