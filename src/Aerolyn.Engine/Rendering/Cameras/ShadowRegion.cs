namespace Aerolyn.Engine.Rendering;

/// <summary>
/// The sun's view over one stretch of a camera's view, for one cascade of the sun's shadow. The region is a sphere
/// around that stretch, so it keeps its size as the camera turns, and its centre moves in whole texels, so the
/// shadow's edges do not crawl as the camera moves.
/// </summary>
public readonly record struct ShadowRegion
{
    /// <summary>
    /// The share of the shadow's reach that the near cascade covers. The view's first few metres hold the cockpit,
    /// the jet behind the chase camera and whole rooms; one map over the full reach gives them texels half a metre
    /// wide, whose steps show as saw teeth along every wall.
    /// </summary>
    public const float NearShare = 0.1f;

    /// <summary>How far toward the sun casters still shade the region, in metres.</summary>
    public const float BackReachMetres = 1000f;

    /// <summary>The least bias on faces square to the sun, in metres, before the map's texels are counted.</summary>
    private const float LeastBiasMetres = 0.05f;

    /// <summary>The largest bias on faces square to the sun, in metres; more would lift shadows off their casters.</summary>
    private const float MostBiasMetres = 0.15f;

    /// <summary>The bias added for each unit of a face's slope to the sun, in texels of the map.</summary>
    private const float SlopeBiasTexels = 1.5f;

    /// <summary>From world space to the sun's clip space, for drawing the casters.</summary>
    public Matrix4x4 ViewProjection { get; init; }

    /// <summary>From world space to this region's map: xy in 0..1, z the stored depth 0..1.</summary>
    public Matrix4x4 WorldToShadow { get; init; }

    /// <summary>The box the casters must meet to be drawn.</summary>
    public Frustum CasterFrustum { get; init; }

    /// <summary>The width of one texel of the map on the ground, in metres.</summary>
    public float TexelMetres { get; init; }

    /// <summary>
    /// How far a receiver is pushed toward the sun before it is tested, as a share of the map's depth: x a fixed
    /// part, y a part per unit of the slope of the face to the sun. Kept in metres and texels and turned into depth
    /// here, because the map's depth reaches a kilometre and more toward the sun: a bias fixed in depth units would
    /// be metres thick, and lift every shadow off its caster and away to the side.
    /// </summary>
    public Vector2 DepthBias { get; init; }

    /// <summary>
    /// Places the sun's view over the stretch of a camera's view from <paramref name="from"/> to
    /// <paramref name="to"/> metres ahead, for a square map <paramref name="size"/> texels on a side. Clip depth for
    /// drawing runs 0..1 when <paramref name="zeroToOneDepth"/>, else -1..1.
    /// </summary>
    public static ShadowRegion Fit(Vector3 eye, Quaternion cameraRotation, Camera camera, float aspect, float from, float to,
        Vector3 sunDirection, int size, bool zeroToOneDepth)
    {
        ArgumentNullException.ThrowIfNull(camera);
        float tanY = MathF.Tan(camera.fieldOfView * 0.5f * Rotations.DegToRad), tanX = tanY * aspect;
        float spread = MathF.Sqrt(tanX * tanX + tanY * tanY);
        float mid = (from + to) * 0.5f;
        Vector3 centre = eye + Vector3.Transform(Vector3.UnitZ, cameraRotation) * mid;

        // The sphere through the stretch's farthest corners; a little over, so its rim is never sampled.
        float farCorner = Hypot(to - mid, to * spread), nearCorner = Hypot(mid - from, from * spread);
        float radius = MathF.Max(farCorner, nearCorner) * 1.02f;

        Quaternion sunRotation = Rotations.LookRotation(sunDirection, MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        Matrix4x4 sunView = Camera.ViewFrom(Vector3.Zero, sunRotation);

        // Snap the centre to whole texels in the sun's view.
        float texel = radius * 2f / size;
        Vector3 c = Vector3.Transform(centre, sunView);
        c.X = MathF.Floor(c.X / texel) * texel;
        c.Y = MathF.Floor(c.Y / texel) * texel;

        float zNear = c.Z - radius - BackReachMetres, zFar = c.Z + radius;
        Matrix4x4 ortho = Matrix4x4.Identity;
        ortho.M11 = 1f / radius;
        ortho.M22 = 1f / radius;
        ortho.M41 = -c.X / radius;
        ortho.M42 = -c.Y / radius;
        if (zeroToOneDepth)
        {
            ortho.M33 = 1f / (zFar - zNear);
            ortho.M43 = -zNear / (zFar - zNear);
        }
        else
        {
            ortho.M33 = 2f / (zFar - zNear);
            ortho.M43 = -(zFar + zNear) / (zFar - zNear);
        }

        Matrix4x4 viewProjection = sunView * ortho;

        // To texture space: xy from -1..1 to 0..1, depth as stored (0..1 either way).
        Matrix4x4 toTexture = Matrix4x4.CreateScale(0.5f, 0.5f, zeroToOneDepth ? 1f : 0.5f) *
                              Matrix4x4.CreateTranslation(0.5f, 0.5f, zeroToOneDepth ? 0f : 0.5f);

        Matrix4x4.Invert(sunView, out Matrix4x4 sunToWorld);
        Vector3 boxCentre = Vector3.Transform(new Vector3(c.X, c.Y, (zNear + zFar) * 0.5f), sunToWorld);
        float depthMetres = zFar - zNear;
        float least = MathF.Min(LeastBiasMetres + texel, MostBiasMetres);
        return new ShadowRegion
        {
            ViewProjection = viewProjection,
            WorldToShadow = viewProjection * toTexture,
            CasterFrustum = Frustum.FromBox(boxCentre, sunRotation, new Vector3(radius, radius, depthMetres * 0.5f)),
            TexelMetres = texel,
            DepthBias = new Vector2(least, texel * SlopeBiasTexels) / depthMetres,
        };
    }

    private static float Hypot(float a, float b) => MathF.Sqrt(a * a + b * b);
}
