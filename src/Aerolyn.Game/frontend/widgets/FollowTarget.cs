namespace Aerolyn.Game.Frontend;

/// <summary>
/// Eases its object toward a point ahead of a target every frame, covering a fraction of the distance each
/// frame. The offsets and the own rotation can be blended between two authored poses by a progress value.
/// </summary>
/// <remarks>The fraction is per frame, as the menus were tuned at 60 frames a second.</remarks>
public sealed class FollowTarget : Component
{
    public Transform? target;
    public Transform? transf;
    public Vector3 offset;
    public Vector3 startNormOffset;
    public Vector3 endNormOffset;
    public Vector3 startNormRotation;
    public Vector3 endNormRotation;
    public float targetforwardOffset = 1f;
    public float startNormForwardOffset;
    public float endNormForwardOffset;
    public bool enableOnStart = true;
    public float speed = 1f;
    public Easings.Functions easeFunc = Easings.Functions.Linear;
    public Quaternion startRot = Quaternion.Identity;
    public Quaternion endRot = Quaternion.Identity;

    private bool setUp;

    protected override void WhenEnabled()
    {
        if (setUp)
        {
            return;
        }

        setUp = true;
        transf = Transform;
        startRot = Rotations.Euler(startNormRotation);
        endRot = Rotations.Euler(endNormRotation);
        if (target is null || !enableOnStart)
        {
            Enabled = false;
        }
    }

    protected override void EachFrame()
    {
        if (target is not { Object.IsAlive: true } || transf is null)
        {
            return;
        }

        Vector3 goal = target.Position + offset + target.Forward * targetforwardOffset;
        float k = Math.Clamp(speed * Time.TimeScale, 0f, 1f);
        transf.Position += k * (goal - transf.Position);
    }

    public void Begin() => Enabled = true;

    public void SetOffsetNorm(float t)
    {
        float e = Easings.Interpolate(t, easeFunc);
        float c = Math.Clamp(e, 0f, 1f);
        offset = startNormOffset + (endNormOffset - startNormOffset) * c;
        targetforwardOffset = startNormForwardOffset + (endNormForwardOffset - startNormForwardOffset) * c;
        Transform.LocalRotation = Quaternion.Slerp(startRot, endRot, c);
    }
}
