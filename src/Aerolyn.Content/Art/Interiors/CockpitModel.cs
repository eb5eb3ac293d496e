using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Interiors;

/// <summary>
/// The pilot's view from inside the jet: the instrument panel under its glare shield, with round gauges, an
/// attitude ball and two screens, the head-up display's glass above it, the canopy's frame round the view, side
/// consoles and the stick. The pilot's eye is at the origin looking along +z; the panel hangs under its own
/// pivot so that it can lean with the stick. It is drawn by its own camera over the outside view.
/// </summary>
public static class CockpitModel
{
    public const string PilotEye = "PilotEye";
    public const string Panel = "Panel";
    public const string Frame = "Frame";
    public const string Glass = "HudGlass";

    /// <summary>Where the panel's pivot sits from the eye.</summary>
    public static readonly Vector3 PanelPivot = new(0f, -0.34f, 0.78f);

    private const float PanelWidth = 1.1f;
    private const float PanelHeight = 0.42f;

    private static readonly Vector4 Matte = Paint.Hex("#2A2F34");
    private static readonly Vector4 MatteLight = Paint.Hex("#3A4147");
    private static readonly Vector4 FrameGrey = Paint.Hex("#5A6168");

    private static readonly Lazy<Material> GaugeLook = new(() => Flat("Cockpit/Gauge", CockpitPictures.Gauge()));
    private static readonly Lazy<Material> AttitudeLook = new(() => Flat("Cockpit/Attitude", CockpitPictures.Attitude()));
    private static readonly Lazy<Material> RadarLook = new(() => Flat("Cockpit/Radar", CockpitPictures.RadarScreen()));
    private static readonly Lazy<Material> MapLook = new(() => Flat("Cockpit/Map", CockpitPictures.MapScreen()));
    private static readonly Lazy<Material> GlassLook = new(() =>
    {
        Material m = ArtMaterials.Textured("Cockpit/HudGlass", CockpitPictures.HudSymbols(), Lighting.Flat, BlendMode.Additive);
        m.DoubleSided = true;
        return m;
    });

    public static ModelData Build()
    {
        var m = new ModelData("Cockpit");
        m.AddPoint(PilotEye, null, Vector3.Zero);
        m.AddMesh(Panel, null, PanelBody(), ArtMaterials.Lit, PanelPivot);

        // Gauges and screens on the panel's face, a hair in front of it.
        Quaternion tilt = PanelTilt;
        Vector3 Face(float x, float y) => Vector3.Transform(new Vector3(x, y, -0.045f), tilt);
        m.Add(new ModelPart { Name = "Radar", Parent = Panel, Mesh = Square(0.26f).ToMesh("Cockpit/RadarScreen"), Material = RadarLook.Value, LocalPosition = Face(-0.33f, 0.02f), LocalRotation = tilt });
        m.Add(new ModelPart { Name = "Map", Parent = Panel, Mesh = Square(0.26f).ToMesh("Cockpit/MapScreen"), Material = MapLook.Value, LocalPosition = Face(0.33f, 0.02f), LocalRotation = tilt });
        m.Add(new ModelPart { Name = "Attitude", Parent = Panel, Mesh = Square(0.16f).ToMesh("Cockpit/AttitudeBall"), Material = AttitudeLook.Value, LocalPosition = Face(0f, 0.07f), LocalRotation = tilt });
        Mesh gauge = Square(0.095f).ToMesh("Cockpit/GaugeFace");
        float[] gaugeX = [-0.12f, 0.12f, -0.06f, 0.06f];
        float[] gaugeY = [0.07f, 0.07f, -0.1f, -0.1f];
        for (int i = 0; i < gaugeX.Length; i++)
        {
            m.Add(new ModelPart { Name = "Gauge" + i, Parent = Panel, Mesh = gauge, Material = GaugeLook.Value, LocalPosition = Face(gaugeX[i], gaugeY[i]), LocalRotation = tilt });
        }

        m.AddMesh(Frame, null, CanopyFrame(), ArtMaterials.Lit);
        var glass = new MeshBuilder();
        const float W = 0.13f, H = 0.11f;
        glass.AddTexturedQuad(new(-W, -H, 0f), new(-W, H, 0f), new(W, H, 0f), new(W, -H, 0f), new Vector4(0.4f, 1f, 0.55f, 0.85f), new Vector4(0f, 0f, 1f, 1f));
        m.AddMesh(Glass, null, glass, GlassLook.Value, new Vector3(0f, -0.06f, 0.62f));
        return m;
    }

    // The panel's face leans back toward the pilot.
    private static Quaternion PanelTilt => Rotations.Euler(18f, 0f, 0f);

    private static Material Flat(string name, Texture2D picture)
    {
        // Round faces keep their corners clear; they are laid over the panel, lit by their own light.
        return new Material(name) { MainTexture = picture, Lighting = Lighting.Unlit, UseVertexColors = false, Blend = BlendMode.Blended, WritesDepth = false };
    }

    /// <summary>A square facing the eye (-z), centred on the origin.</summary>
    private static MeshBuilder Square(float size)
    {
        var b = new MeshBuilder();
        float h = size * 0.5f;

        // Clockwise seen from the eye, which looks along +z: left is -x.
        b.AddTexturedQuad(new(-h, -h, 0f), new(-h, h, 0f), new(h, h, 0f), new(h, -h, 0f), Vector4.One, new Vector4(0f, 0f, 1f, 1f));
        return b;
    }

    private static Func<Vector3, Vector3, Vector4> Solid(Vector4 c) => (_, _) => c;

    private static MeshBuilder PanelBody()
    {
        var b = new MeshBuilder();
        Quaternion tilt = PanelTilt;

        // The panel board, the glare shield's hood over it, and the centre pedestal below.
        Shapes.Box(b, Vector3.Zero, new Vector3(PanelWidth, PanelHeight, 0.06f), tilt, Solid(Matte));
        Shapes.Box(b, Vector3.Transform(new Vector3(0f, PanelHeight * 0.5f + 0.02f, -0.09f), tilt), new Vector3(PanelWidth + 0.04f, 0.04f, 0.22f), Solid(MatteLight));
        Shapes.Box(b, new Vector3(0f, -PanelHeight * 0.5f - 0.18f, 0.02f), new Vector3(0.34f, 0.36f, 0.2f), Solid(Matte));

        // Bezels round the screens, a row of small switches and warning lamps.
        foreach (float x in new[] { -0.33f, 0.33f })
        {
            Shapes.Box(b, Vector3.Transform(new Vector3(x, 0.02f, -0.03f), tilt), new Vector3(0.3f, 0.3f, 0.02f), tilt, Solid(Paint.Hex("#1A1D20")));
        }

        for (int i = 0; i < 8; i++)
        {
            Vector4 lamp = i == 2 ? Paint.Hex("#D9A21E") : i == 5 ? Paint.Hex("#2E9E57") : Paint.Hex("#4A5056");
            Shapes.Box(b, Vector3.Transform(new Vector3(-0.21f + i * 0.06f, -0.17f, -0.035f), tilt), new Vector3(0.03f, 0.02f, 0.02f), tilt, Solid(lamp));
        }

        // The stick, between the pilot's knees.
        Shapes.Cylinder(b, new Vector3(0f, -0.5f, -0.35f), new Vector3(0f, -0.2f, -0.4f), 0.018f, 8, Solid(Matte), smooth: true);
        Shapes.Box(b, new Vector3(0f, -0.17f, -0.41f), new Vector3(0.05f, 0.09f, 0.05f), Solid(Paint.Hex("#1A1D20")));
        return b;
    }

    private static MeshBuilder CanopyFrame()
    {
        var b = new MeshBuilder();

        // The windscreen's two posts and its arch, then the side rails at shoulder height with the consoles.
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Cylinder(b, new Vector3(side * 0.5f, -0.32f, 0.72f), new Vector3(side * 0.32f, 0.3f, 0.55f), 0.025f, 6, Solid(FrameGrey));
            Shapes.Cylinder(b, new Vector3(side * 0.32f, 0.3f, 0.55f), new Vector3(side * 0.42f, 0.36f, -0.1f), 0.03f, 6, Solid(FrameGrey));
            Shapes.Box(b, new Vector3(side * 0.58f, -0.38f, 0.15f), new Vector3(0.16f, 0.06f, 1.2f), Solid(Matte));
            Shapes.Box(b, new Vector3(side * 0.56f, -0.34f, 0.1f), new Vector3(0.12f, 0.02f, 0.5f), Solid(MatteLight));
        }

        Shapes.Cylinder(b, new Vector3(-0.32f, 0.3f, 0.55f), new Vector3(0.32f, 0.3f, 0.55f), 0.02f, 6, Solid(FrameGrey));
        return b;
    }
}
