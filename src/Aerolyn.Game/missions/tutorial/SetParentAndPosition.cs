namespace Aerolyn.Game.Missions;

/// <summary>Puts an object under a parent, at the parent's origin and facing.</summary>
public sealed class SetParentAndPosition : Component
{
    public Transform? transf;
    public Transform? parent;

    public void SetPosition()
    {
        if (transf is null)
        {
            return;
        }

        transf.SetParent(parent, keepWorldPose: false);
        transf.LocalPosition = Vector3.Zero;
        transf.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The same as <see cref="SetPosition"/>; the reference is not used.</summary>
    public void SetTransformAndParent(Transform reference) => SetPosition();
}
