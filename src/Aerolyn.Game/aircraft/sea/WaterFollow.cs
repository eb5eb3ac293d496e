/*
 * Start detaches the sea, finds the target by tag and caches the shared material; with no target
 * the component disables itself. Each physics step then turns the target's height into a fraction
 * from 0 to 1, which sets the scale, the tiling and the scroll speed together. Scroll position and
 * shine time build up across steps, and the results go to the material last, so the sea still
 * moves without one.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>
/// Keeps the sea under the player, scales it and its tiling with the altitude, scrolls its textures against the
/// flight at a speed tied to the jet's, and pulses its shininess.
/// </summary>
public sealed class WaterFollow : Component
{
    private const string MainTexture = "_MainTex_ST";
    private const string BumpTexture = "_BumpMap_ST";
    private const string Shininess = "_Shininess";

    public string targetTag = "Player";

    public Transform? target;

    public Transform? transf;

    public Vector3 maxScale = new(10f, 1f, 10f);

    public Vector3 minScale = Vector3.One;

    public Vector2 maxTiles = new(40f, 40f);

    public Vector2 minTiles = new(4f, 4f);

    public Vector2 scrollDir;

    public Vector2 scrollPos;

    public float scrollSpeed;

    public float minSpeed;

    public float scrollTexConstant = 0.001f;

    /// <summary>Altitude at which the sea is at its largest, metres.</summary>
    public float maxHeight = 10000f;

    /// <summary>The sea's height.</summary>
    public float yPos;

    public float shiningSpeed = 1f;

    public float constSpeed = 300f;

    public float currShineTime;

    public MeshRenderer? rend;

    public Material? mat;

    public MoverController? airpMovement;

    public Vector2 currOffset;

    protected override void WhenStarted()
    {
        transf = Transform;
        // Without a parent, the local scale set each step is also the world scale.
        transf.SetParent(null, keepWorldPose: true);
        SceneObject? found = SceneObject.FindWithTag(targetTag);
        if (found is null)
        {
            Enabled = false;
            return;
        }

        target = found.Transform;
        mat = rend?.SharedMaterial;
        scrollSpeed = constSpeed;
        airpMovement = MoverController.Instance;
    }

    protected override void EachPhysicsStep()
    {
        if (target is null || !target.Object.IsAlive || transf is null)
        {
            return;
        }

        Vector3 p = target.Position;
        // With the defaults and yPos 0, a height of 2500 gives 0.25: scale 3.25 across and 13
        // tiles.
        float altT = MathX.Clamp01((p.Y - yPos) / maxHeight);
        transf.LocalScale = minScale + (maxScale - minScale) * altT;
        transf.Position = new Vector3(p.X, yPos, p.Z);
        if (airpMovement.Exists())
        {
            scrollSpeed = airpMovement.throttle;
        }

        Vector3 forward = target.Forward;
        // Not normalised, so a steep climb or dive scrolls less.
        scrollDir = new Vector2(forward.X, forward.Z);
        Vector2 tiles = minTiles + (maxTiles - minTiles) * altT;
        // Half the tiling, negated, keeps the middle of a 0 to 1 texture range fixed while the
        // tile count changes.
        currOffset = tiles * -0.5f;
        float k = scrollTexConstant;
        // Blends from scrollSpeed at sea level to minSpeed at maxHeight, both scaled by k; 300
        // with k 0.001 gives 0.3 at the bottom.
        float speed = scrollSpeed * k + altT * (minSpeed * k - scrollSpeed * k);
        scrollPos += -scrollDir * (speed * Time.FixedDeltaTime);
        Vector2 offset = currOffset + scrollPos;
        // Only the value sent is wrapped, while scrollPos keeps its full sum; -20.3 becomes -0.3,
        // the same place on a repeating texture.
        offset = new Vector2(Wrap(offset.X), Wrap(offset.Y));
        currShineTime += shiningSpeed * Time.FixedDeltaTime;
        if (mat is null)
        {
            return;
        }

        var scaleOffset = new Vector4(tiles.X, tiles.Y, offset.X, offset.Y);
        mat.SetVector(MainTexture, scaleOffset);
        mat.SetVector(BumpTexture, scaleOffset);
        mat.SetFloat(Shininess, ShineAt(currShineTime));
    }

    /// <summary>A texture offset past 1 either way drops its whole part.</summary>
    public static float Wrap(float value) => MathF.Abs(value) > 1f ? value - MathF.Truncate(value) : value;

    /// <summary>Shininess between 0.3 and 1.</summary>
    public static float ShineAt(float time) => MathF.Abs(MathF.Sin(time)) * 0.7f + 0.3f;
}
