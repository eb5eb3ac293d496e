namespace Aerolyn.Game.Frontend;

/// <summary>Turns its object to face a target every frame: the main camera, a tagged object or one set by code.</summary>
public sealed class LookAtTarget : Component
{
    public Transform? target;
    public Transform? transf;
    public bool lookToMainCamera;
    public bool lookAtTag;
    public string lookTag = "";

    private bool setUp;

    protected override void WhenEnabled()
    {
        // The target is chosen once: a spot hidden and shown again keeps the one it was given.
        if (setUp)
        {
            return;
        }

        setUp = true;
        if (lookToMainCamera)
        {
            target = MainCamera.Current?.Transform;
        }
        else if (lookAtTag && SceneObject.FindWithTag(lookTag) is { } tagged)
        {
            target = tagged.Transform;
        }

        transf = Transform;
    }

    protected override void EachFrame()
    {
        // A target that went away is not looked at; nothing else changes.
        if (target is { Object.IsAlive: true } && transf is not null)
        {
            transf.LookAt(target.Position);
        }
    }
}
