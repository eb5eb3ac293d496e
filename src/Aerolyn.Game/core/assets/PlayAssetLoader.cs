namespace Aerolyn.Game.Core;

/// <summary>Makes the templates of each asset pack, one a frame, then says so.</summary>
public sealed class PlayAssetLoader : Component
{
    public List<AssetBundleDescriptor> assetBundles = [];

    public static bool AssetsLoaded { get; private set; }

    /// <summary>Never set: the desktop's packs cannot fail to arrive.</summary>
    public static bool IsLoadingFailed { get; private set; }

    protected override void WhenCreated()
    {
        AssetsLoaded = false;
        Object.KeepAcrossLoads();
    }

    protected override void WhenStarted() => Run(LoadAll());

    private IEnumerable<Wait> LoadAll()
    {
        foreach (AssetBundleDescriptor bundle in assetBundles)
        {
            foreach (Template template in bundle.templatesInstantiatedEditor ?? [])
            {
                template.Instantiate(Vector3.Zero, Quaternion.Identity, Transform);
                yield return Wait.EndOfFrame;
            }
        }

        AssetsLoaded = true;
    }
}
