namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// What keeps a built theatre around a flying jet: the sky dome centred on it, so that the sun's disc stays
/// where its light comes from however far the jet flies, and the sea surface under it, widening and coarsening
/// its ripples with height and scrolling them so that they hold still on the water.
/// </summary>
public static class TheatreFollowers
{
    /// <summary>The tag of the jet's model, which the sea looks up when it starts.</summary>
    public const string JetTag = "Player";

    /// <summary>How fast the sun's glitter on the sea swells and fades, radians a second.</summary>
    private const float ShineRadiansPerSecond = 0.35f;

    /// <summary>
    /// At the far scale a ripple tile is twice as wide, so the scroll that holds it still is half the jet's speed;
    /// the follower eases toward this fixed speed with height, the speed of a jet at cruise, metres a second.
    /// </summary>
    private const float FarScrollSpeed = 120f;

    /// <summary>Adds the followers to a theatre's sky and, when it has one, its sea; the sky follows the jet given.</summary>
    public static void Place(SceneObject theatreRoot, Transform jet)
    {
        ArgumentNullException.ThrowIfNull(theatreRoot);
        ArgumentNullException.ThrowIfNull(jet);
        if (theatreRoot.Transform.Find(TheatreBuilder.SkyName) is { } sky)
        {
            sky.Object.Add(new SkysphereFollow { target = jet });
        }

        if (theatreRoot.Transform.Find(TheatreBuilder.SeaName) is { } sea)
        {
            sea.Object.Add(new WaterFollow
            {
                targetTag = JetTag,
                rend = sea.Object.Get<MeshRenderer>(),
                minScale = new Vector3(SeaSurface.NearScale, 1f, SeaSurface.NearScale),
                maxScale = new Vector3(SeaSurface.FarScale, 1f, SeaSurface.FarScale),
                minTiles = new Vector2(SeaSurface.NearTiles),
                maxTiles = new Vector2(SeaSurface.FarTiles),
                maxHeight = SeaSurface.FollowHeight,

                // Tiles per metre of surface near the water: a texture offset of this much per metre flown keeps
                // the ripples fixed to the world under a jet that the surface follows.
                scrollTexConstant = SeaSurface.NearTiles / (2f * SeaSurface.NearScale),
                minSpeed = FarScrollSpeed,
                shiningSpeed = ShineRadiansPerSecond,
            });
        }
    }
}
