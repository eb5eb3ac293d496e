namespace Aerolyn.Game.Core;

/// <summary>Marks an object instantiated by reference; its asset is let go when the object is destroyed.</summary>
public sealed class ReleaseInstanceOnDestroy : Component
{
    /// <summary>The reference the object was made from.</summary>
    public AssetReference? LoadOperationHandle;

    public static void AddTo(SceneObject obj, AssetReference handle)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Add(new ReleaseInstanceOnDestroy { LoadOperationHandle = handle });
    }

    // Templates are built from code, so nothing is held once the object goes; the reference is simply dropped.
    protected override void WhenDestroyed() => LoadOperationHandle = null;
}
