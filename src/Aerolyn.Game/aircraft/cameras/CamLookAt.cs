namespace Aerolyn.Game.Aircraft;

/// <summary>Turns its camera toward a target with damping, after the frame's other work.</summary>
public sealed class CamLookAt : Component
{
    public Transform? target;

    public Vector3 offset;

    public float damping = 2f;

    public void SetTarget(Transform t) => target = t;

    protected override void AfterEachFrame()
    {
        if (target is null || !target.Object.IsAlive)
        {
            return;
        }

        Quaternion look = Rotations.LookRotation(target.Position + offset - Transform.Position);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, MathX.Clamp01(Time.DeltaTime * damping));
    }
}
