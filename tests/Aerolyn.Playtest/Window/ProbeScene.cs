namespace Aerolyn.Playtest.Window;

/// <summary>
/// The window test's scene: a camera over wide flat ground under a plain sky, and the red input probe in front of
/// it, so that pixels say plainly what is drawn where.
/// </summary>
public static class ProbeScene
{
    public const string Name = "WindowProbe";

    /// <summary>A small picture for the window's icon, so that the way to set one is taken too.</summary>
    public const string Icon = "WindowProbeIcon";

    public static readonly Color Sky = new(0.40f, 0.62f, 0.92f);
    public static readonly Color Ground = new(0.30f, 0.48f, 0.20f);
    public static readonly Color Probe = new(0.95f, 0.10f, 0.10f);

    private const float GroundHalfSizeMetres = 2000f;
    private const float ProbeSizeMetres = 1.5f;
    private const float CameraHeightMetres = 3f;
    private const float CameraPitchDegrees = 8f;
    private const float ProbeDistanceMetres = 12f;

    /// <summary>Registers the game's content and the probe scene beside it.</summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        GameContent.Register(world);
        world.Director.Register(Name, Build);
        var icon = new Texture2D(32, 32, Icon);
        for (int y = 0; y < icon.Height; y++)
        {
            for (int x = 0; x < icon.Width; x++)
            {
                icon.SetPixel(x, y, y < icon.Height / 2 ? Sky : Probe);
            }
        }

        Resources.Add(Icon, icon);
    }

    private static void Build()
    {
        var cameraObject = new SceneObject("Probe Camera");
        cameraObject.Transform.SetPositionAndRotation(new Vector3(0, CameraHeightMetres, 0), Rotations.Euler(CameraPitchDegrees, 0, 0));
        cameraObject.Add(new Camera { clearMode = ClearMode.SolidColor, backgroundColor = Sky, farClip = 5000f });

        var sun = new SceneObject("Sun");
        sun.Transform.SetPositionAndRotation(Vector3.Zero, Rotations.Euler(50, 30, 0));
        sun.Add(new Light { castsShadows = false });

        var ground = new SceneObject("Ground");
        ground.Add(new MeshRenderer { mesh = ProbeMeshes.Ground(GroundHalfSizeMetres), materials = [Flat("ground", Ground)] });

        Transform camera = cameraObject.Transform;
        var probe = new SceneObject("Input Probe");
        probe.Transform.Position = camera.Position + (camera.Forward * ProbeDistanceMetres);
        probe.Add(new MeshRenderer { mesh = ProbeMeshes.Box(ProbeSizeMetres), materials = [Flat("probe", Probe)] });
        probe.Add(new InputProbe { across = camera });
    }

    // Flat colours come out on the screen as they are, neither lit nor fogged, so the test can look for them.
    private static Material Flat(string name, Color color) =>
        new(name) { Color = color, Lighting = Lighting.Flat, DoubleSided = true, UseVertexColors = false };
}
