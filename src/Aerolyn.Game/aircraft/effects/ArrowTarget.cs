namespace Aerolyn.Game.Aircraft;

/// <summary>The target arrow: keeps its apparent size with the distance to the player and slides closer when near.</summary>
public sealed class ArrowTarget : Component
{
    public Transform? target;

    public Transform? transf;

    /// <summary>Last measured distance, metres.</summary>
    public float distance;

    public float size;

    /// <summary>Scale per metre.</summary>
    public float distConst = 0.001f;

    public float maxDistance = 3000f;

    /// <summary>Local position at distance 0.</summary>
    public Vector3 endPos;

    /// <summary>Local position at <see cref="maxDistance"/>.</summary>
    public Vector3 startPos;

    public bool move;

    protected override void WhenStarted()
    {
        transf = Transform;
        target = MoverController.Instance?.Transform;
        FollowAirplane.Instance?.EnableArrowCam(true);
    }

    protected override void EachFrame()
    {
        if (target is null || !target.Object.IsAlive || transf is null)
        {
            return;
        }

        distance = Vector3.Distance(transf.Position, target.Position);
        size = distance * distConst;
        transf.LocalScale = new Vector3(size, size, size);
        if (move)
        {
            float t = MathX.Clamp01(distance / maxDistance);
            transf.LocalPosition = endPos + (startPos - endPos) * t;
        }
    }
}
