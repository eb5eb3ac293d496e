namespace Aerolyn.Game.Core;

/// <summary>
/// Loads and instantiates assets by reference. Every object instantiated here carries a
/// <see cref="ReleaseInstanceOnDestroy"/>, which lets its asset go when the object is destroyed.
/// </summary>
public static class AssetsWithAutomaticUnload
{
    /// <summary>An instance under a parent, at the template's own local pose or keeping its world pose.</summary>
    public static SceneObject? InstantiateWithAutomaticUnload(AssetReference reference, Transform? parent, bool instantiateInWorldSpace)
    {
        ArgumentNullException.ThrowIfNull(reference);
        if (reference.Template is not { } template)
        {
            return null;
        }

        SceneObject made = template.Instantiate();
        if (parent is not null)
        {
            made.Transform.SetParent(parent, keepWorldPose: instantiateInWorldSpace);
        }

        ReleaseInstanceOnDestroy.AddTo(made, reference);
        return made;
    }

    /// <summary>An instance at a world pose, optionally under a parent.</summary>
    public static SceneObject? InstantiateWithAutomaticUnload(AssetReference reference, Vector3 position, Quaternion rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(reference);
        if (reference.Template is not { } template)
        {
            return null;
        }

        SceneObject made = template.Instantiate(position, rotation, parent);
        ReleaseInstanceOnDestroy.AddTo(made, reference);
        return made;
    }

    public static T? InstantiateWithAutomaticUnload<T>(AssetReference reference, Transform? parent, bool instantiateInWorldSpace)
        where T : class => InstantiateWithAutomaticUnload(reference, parent, instantiateInWorldSpace)?.Get<T>();

    public static T? InstantiateWithAutomaticUnload<T>(AssetReference reference, Vector3 position, Quaternion rotation, Transform? parent)
        where T : class => InstantiateWithAutomaticUnload(reference, position, rotation, parent)?.Get<T>();
}
