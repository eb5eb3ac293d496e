/*
 * Checks that ShadowRegion.Fit covers a stretch of the camera's view with a shadow map, at a
 * useful texel size and on a grid fixed in the world. Lens supplies the field of view and clip
 * distances, while the eye and its rotation are passed to Fit separately. ToMap carries a world
 * point into map space, where 0 to 1 on X, Y and Z is inside. xUnit makes a new instance for each
 * test case, so each has its own engine, disposed at its end.
 */
namespace Aerolyn.Tests.Engine.Rendering;

public sealed class ShadowRegionTests : IDisposable
{
    private readonly EngineFixture engine = new();

    private const int MapSize = 1024;
    /// <summary>
    /// The way the light travels, downwards; subtracting it from a point moves toward the sun.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.3f));

    public void Dispose() => engine.Dispose();

    private static Camera Lens() => new SceneObject("eye").Add(new Camera { fieldOfView = 55f, nearClip = 0.2f, farClip = 5000f });

    private static Vector3 ToMap(in ShadowRegion region, Vector3 world) => Vector3.Transform(world, region.WorldToShadow);

    [Theory]
    [InlineData(0.2f, 25f, true)]
    [InlineData(25f, 250f, true)]
    [InlineData(0.2f, 25f, false)]
    [InlineData(40f, 400f, false)]
    public void EveryCornerOfTheStretchAndCastersTowardTheSunLieInsideTheMap(float from, float to, bool zeroToOne)
    {
        Camera lens = Lens();
        var eye = new Vector3(-26f, 1.75f, -3f);
        Quaternion look = Rotations.Euler(8f, -90f, 0f);
        ShadowRegion region = ShadowRegion.Fit(eye, look, lens, 16f / 9f, from, to, Sun, MapSize, zeroToOne);
        // Half the view's height and width at one metre; the 55 must match the field of view in
        // Lens. At 25 m this gives about 13.0 m and 23.1 m.
        float tanY = MathF.Tan(55f * 0.5f * Rotations.DegToRad), tanX = tanY * 16f / 9f;
        foreach (float d in new[] { from, to })
        {
            foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            {
                Vector3 corner = eye + Vector3.Transform(new Vector3(sx * tanX * d, sy * tanY * d, d), look);
                // The second point is a caster sunward of the corner, just within the back reach:
                // it may lie outside the view and still throw a shadow into it.
                foreach (Vector3 p in new[] { corner, corner - Sun * (ShadowRegion.BackReachMetres * 0.99f) })
                {
                    Vector3 m = ToMap(region, p);
                    Assert.InRange(m.X, 0f, 1f);
                    Assert.InRange(m.Y, 0f, 1f);
                    Assert.InRange(m.Z, 0f, 1f);
                    Assert.True(region.CasterFrustum.Intersects(new Bounds(p, new Vector3(0.01f))), "caster box misses " + p);
                }
            }
        }
    }

    [Fact]
    public void TheNearCascadeGivesARoomTexelsOfAFewCentimetres()
    {
        Camera lens = Lens();
        float reach = 250f;
        ShadowRegion near = ShadowRegion.Fit(Vector3.Zero, Quaternion.Identity, lens, 16f / 9f, 0.2f, reach * ShadowRegion.NearShare, Sun, MapSize, true);
        ShadowRegion whole = ShadowRegion.Fit(Vector3.Zero, Quaternion.Identity, lens, 16f / 9f, 0.2f, reach, Sun, MapSize, true);

        // Texels a few centimetres wide keep the steps of a wall's shadow edge below a pixel or two in a room.
        Assert.InRange(near.TexelMetres, 0.01f, 0.06f);
        Assert.True(whole.TexelMetres > near.TexelMetres * 8f);

        // The bias never lifts a shadow further off its caster than a few texels of its own map.
        float depthMetres = near.TexelMetres * MapSize + ShadowRegion.BackReachMetres;
        // DepthBias.X is a fraction of the map's depth; multiplied by depthMetres it becomes
        // metres, here 4 to 15 cm.
        Assert.InRange(near.DepthBias.X * depthMetres, 0.04f, 0.15f);
    }

    [Fact]
    public void TheTexelGridStaysFixedInTheWorldAsTheCameraSlides()
    {
        // Shadow edges crawl when the map's texels move with the camera; snapped, a fixed point keeps its place within its texel.
        Camera lens = Lens();
        var fixedPoint = new Vector3(3f, 0f, 12f);
        float? fraction = null;
        for (int step = 0; step < 12; step++)
        {
            var eye = new Vector3(step * 0.013f, 1.5f, step * 0.007f);
            ShadowRegion region = ShadowRegion.Fit(eye, Quaternion.Identity, lens, 16f / 9f, 0.2f, 25f, Sun, MapSize, true);
            Vector3 m = ToMap(region, fixedPoint) * MapSize;
            // Packs both fractions into one number: 0.25 across and 0.5 down give 5.25. Whole
            // texels are dropped, since the map may shift by those.
            float f = m.X - MathF.Floor(m.X) + (m.Y - MathF.Floor(m.Y)) * 10f;
            fraction ??= f;
            Assert.Equal(fraction.Value, f, 2);
        }
    }
}
