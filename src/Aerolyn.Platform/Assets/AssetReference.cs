namespace Aerolyn.Platform;

/// <summary>
/// A reference to an asset of the asset-delivery system by key: an asset or an object template among the
/// resources. It is valid from its first load or instantiation until its asset is released.
/// </summary>
public sealed class AssetReference
{
    private AssetLoad? load;

    public AssetReference(string runtimeKey) => RuntimeKey = runtimeKey;

    public string RuntimeKey { get; }

    /// <summary>The loaded asset; none while nothing was loaded or after a release.</summary>
    public object? Asset => load?.Result;

    /// <summary>How many times the asset was released, for tests and the asset budget.</summary>
    public int Releases { get; private set; }

    public bool IsValid() => load is not null;

    /// <summary>Whether the key names an asset of the delivery system.</summary>
    public bool RuntimeKeyIsValid() => !string.IsNullOrEmpty(RuntimeKey) && Resources.Contains(RuntimeKey);

    public AssetLoad LoadAssetAsync<T>()
        where T : class
    {
        load ??= new AssetLoad(() => Resources.Load<T>(RuntimeKey));
        return load;
    }

    public void ReleaseAsset()
    {
        if (load is null)
        {
            return;
        }

        load = null;
        Releases++;
    }

    /// <summary>Makes an instance of the referenced template; the handle releases it.</summary>
    public InstanceLoad InstantiateAsync(Transform? parent, bool instantiateInWorldSpace) =>
        new(() =>
        {
            Template? template = Resources.Load<Template>(RuntimeKey);
            if (template is null)
            {
                return null;
            }

            SceneObject made = template.Instantiate();
            made.Transform.SetParent(parent, keepWorldPose: instantiateInWorldSpace);
            return made;
        });

    public InstanceLoad InstantiateAsync(Vector3 position, Quaternion rotation, Transform? parent) =>
        new(() => Resources.Load<Template>(RuntimeKey)?.Instantiate(position, rotation, parent));

    public override string ToString() => RuntimeKey;
}

/// <summary>A load of an asset; the desktop's assets are at hand, so it is done once first asked.</summary>
public sealed class AssetLoad
{
    private readonly Func<object?> make;
    private bool done;
    private object? result;

    internal AssetLoad(Func<object?> make) => this.make = make;

    public bool IsDone => done;

    public object? Result => WaitForCompletion();

    public object? WaitForCompletion()
    {
        if (!done)
        {
            result = make();
            done = true;
        }

        return result;
    }
}

/// <summary>An instantiation by reference, and the handle by which its instance is released.</summary>
public sealed class InstanceLoad
{
    private readonly Func<SceneObject?> make;
    private bool done;
    private SceneObject? result;

    internal InstanceLoad(Func<SceneObject?> make) => this.make = make;

    public bool IsReleased { get; private set; }

    public SceneObject? WaitForCompletion()
    {
        if (!done)
        {
            result = make();
            done = true;
        }

        return result;
    }

    /// <summary>Releases the instance: its object goes at the end of the frame.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        if (result is { IsAlive: true } obj && !obj.IsBeingDestroyed)
        {
            SceneObject.Destroy(obj);
        }
    }
}
