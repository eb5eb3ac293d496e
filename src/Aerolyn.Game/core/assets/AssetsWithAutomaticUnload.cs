namespace Aerolyn.Game.Core;

/// <summary>
/// Gives every asset loaded by reference a lifetime without bookkeeping at the call sites: it belongs to the scene
/// active when it was loaded and is released a frame after that scene unloads, unless a scene loaded it again in
/// between. Instances carry a <see cref="ReleaseInstanceOnDestroy"/> instead.
/// </summary>
public static class AssetsWithAutomaticUnload
{
    private static State? state;
    private static World? stateWorld;

    private static State S
    {
        get
        {
            if (state is null || !ReferenceEquals(stateWorld, World.Current))
            {
                state = new State();
                stateWorld = World.Current;
            }

            return state;
        }
    }

    /// <summary>Start-up hook once the first scene has loaded: follows the scene changes from now on.</summary>
    public static void InitializeOnLoadMethod()
    {
        State s = S;
        SceneDirector director = World.Current.Director;
        s.currentScene = director.Active?.BuildIndex ?? 0;
        director.ActiveChanged += static (_, next) => S.currentScene = next.BuildIndex;
        director.Unloaded += static scene => HandleSceneUnloaded(scene).Forget();
    }

    public static void MarkAssetReferenceAsLoaded(AssetReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        State s = S;
        foreach ((int scene, HashSet<AssetReference> set) in s.perScene)
        {
            if (scene != s.currentScene)
            {
                set.Remove(reference);
            }
        }

        s.perScene.GetOrConstruct(s.currentScene).Add(reference);
        s.lastMarked[reference] = ++s.stamp;
    }

    public static AssetLoad LoadAssetAsyncWithAutomaticUnload<T>(AssetReference reference)
        where T : class
    {
        MarkAssetReferenceAsLoaded(reference);
        return reference.LoadAssetAsync<T>();
    }

    /// <summary>The asset, loaded at once when needed; none for an empty or invalid reference.</summary>
    public static T? LoadAssetWithAutomaticUnload<T>(AssetReference? reference)
        where T : class
    {
        if (reference is null)
        {
            return null;
        }

        if (reference.IsValid())
        {
            MarkAssetReferenceAsLoaded(reference);
            object? asset = reference.Asset;
            return asset is null ? null : (T)asset;
        }

        return reference.RuntimeKeyIsValid() ? LoadAssetAsyncWithAutomaticUnload<T>(reference).WaitForCompletion() as T : null;
    }

    public static SceneObject? InstantiateWithAutomaticUnload(AssetReference reference, Transform? parent, bool instantiateInWorldSpace)
    {
        ArgumentNullException.ThrowIfNull(reference);
        return Attach(reference.InstantiateAsync(parent, instantiateInWorldSpace));
    }

    public static SceneObject? InstantiateWithAutomaticUnload(AssetReference reference, Vector3 position, Quaternion rotation,
        Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(reference);
        return Attach(reference.InstantiateAsync(position, rotation, parent));
    }

    public static T? InstantiateWithAutomaticUnload<T>(AssetReference reference, Transform? parent, bool instantiateInWorldSpace)
        where T : class => InstantiateWithAutomaticUnload(reference, parent, instantiateInWorldSpace)?.Get<T>();

    public static T? InstantiateWithAutomaticUnload<T>(AssetReference reference, Vector3 position, Quaternion rotation,
        Transform? parent)
        where T : class => InstantiateWithAutomaticUnload(reference, position, rotation, parent)?.Get<T>();

    /// <summary>
    /// A frame after a scene unloads, its references are released, except those marked again since the unload: a
    /// scene reloaded under the same index (a retry, a change of language) keeps what it loaded anew.
    /// </summary>
    private static async Task HandleSceneUnloaded(Scene scene)
    {
        State s = S;
        int index = scene.BuildIndex;
        long unloadedAt = s.stamp;
        await NextFrame.Wait();
        if (!s.perScene.TryGetValue(index, out HashSet<AssetReference>? set))
        {
            return;
        }

        var kept = new List<AssetReference>();
        foreach (AssetReference reference in set)
        {
            if (s.lastMarked.GetValueOrDefault(reference) > unloadedAt)
            {
                kept.Add(reference);
            }
            else if (reference.IsValid())
            {
                reference.ReleaseAsset();
            }
        }

        set.Clear();
        set.UnionWith(kept);
    }

    private static SceneObject? Attach(InstanceLoad handle)
    {
        SceneObject? made = handle.WaitForCompletion();
        if (made is not null)
        {
            ReleaseInstanceOnDestroy.AddTo(made, handle);
        }

        return made;
    }

    private sealed class State
    {
        public readonly Dictionary<int, HashSet<AssetReference>> perScene = [];
        public readonly Dictionary<AssetReference, long> lastMarked = [];
        public int currentScene;
        public long stamp;
    }
}
