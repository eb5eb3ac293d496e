namespace Aerolyn.Game.Core;

/// <summary>Releases the instance its object was made by when the object is destroyed.</summary>
public sealed class ReleaseInstanceOnDestroy : Component
{
    public InstanceLoad? LoadOperationHandle;

    public static void AddTo(SceneObject obj, InstanceLoad handle)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Add(new ReleaseInstanceOnDestroy { LoadOperationHandle = handle });
    }

    protected override void WhenDestroyed() => LoadOperationHandle?.Release();
}
