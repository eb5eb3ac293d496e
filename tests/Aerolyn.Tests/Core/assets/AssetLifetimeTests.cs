/*
 * Checks how long loaded assets live: those of a scene go shortly after it unloads unless loaded
 * again, and an instance goes with its object. WithScenes prepares two empty scenes and two
 * resources, and the tests then switch scenes, run frames and ask each reference whether it is
 * still valid. The pack loader test stands apart, with its own engine, and counts templates made
 * per frame.
 */
namespace Aerolyn.Tests.Core.Assets;

public sealed class AssetLifetimeTests
{
    /// <summary>
    /// Empty because only the identity of the loaded object matters.
    /// </summary>
    private sealed class Thumbnail
    {
    }

    /// <summary>
    /// The caller must dispose the engine. The keys "thumb" and "jet" are the ones the tests'
    /// references name.
    /// </summary>
    private static EngineFixture WithScenes(out SceneDirector director)
    {
        var engine = new EngineFixture();
        director = engine.World.Director;
        director.Register("First", () => { });
        director.Register("Second", () => { });
        AssetsWithAutomaticUnload.InitializeOnLoadMethod();
        Resources.Add("thumb", new Thumbnail());
        Resources.Add("jet", new Template("jet", () => new SceneObject("jet")));
        return engine;
    }

    [Fact]
    public void Assets_are_released_a_frame_after_their_scene_unloads_unless_the_next_scene_loads_them()
    {
        using EngineFixture engine = WithScenes(out SceneDirector director);
        // Both references name the same asset, yet validity and releases are tracked for each
        // reference, so one can be dropped while the other stays.
        var kept = new AssetReference("thumb");
        var dropped = new AssetReference("thumb");
        director.LoadNow("First");
        Thumbnail first = AssetsWithAutomaticUnload.LoadAssetWithAutomaticUnload<Thumbnail>(kept)!;
        Assert.Same(first, AssetsWithAutomaticUnload.LoadAssetWithAutomaticUnload<Thumbnail>(kept));
        AssetsWithAutomaticUnload.LoadAssetWithAutomaticUnload<Thumbnail>(dropped);

        director.Load("Second");
        engine.Frame();
        // Loading again in the new scene, before the next two frames run, is what keeps this
        // reference; the other is not asked for and is released once.
        Assert.NotNull(AssetsWithAutomaticUnload.LoadAssetWithAutomaticUnload<Thumbnail>(kept));
        engine.Frames(2);
        Assert.True(kept.IsValid());
        Assert.False(dropped.IsValid());
        Assert.Equal(0, kept.Releases);
        Assert.Equal(1, dropped.Releases);
        Assert.Null(AssetsWithAutomaticUnload.LoadAssetWithAutomaticUnload<Thumbnail>(new AssetReference("")));
    }

    [Fact]
    public void Reloading_the_same_scene_keeps_what_it_loaded_again()
    {
        using EngineFixture engine = WithScenes(out SceneDirector director);
        var reference = new AssetReference("thumb");
        director.LoadNow("First");
        AssetsWithAutomaticUnload.LoadAssetWithAutomaticUnload<Thumbnail>(reference);
        director.Reload();
        engine.Frame();
        // The reload unloads the scene like any switch, so only this second load carries the
        // reference over. The later switch has no such load, and the reference goes.
        AssetsWithAutomaticUnload.LoadAssetWithAutomaticUnload<Thumbnail>(reference);
        engine.Frames(3);
        Assert.True(reference.IsValid());

        director.Load("Second");
        engine.Frames(3);
        Assert.False(reference.IsValid());
    }

    [Fact]
    public void An_instance_is_released_with_its_object()
    {
        using EngineFixture engine = WithScenes(out SceneDirector director);
        SceneObject jet = AssetsWithAutomaticUnload.InstantiateWithAutomaticUnload(new AssetReference("jet"), null, false)!;
        // Fetched while the object still exists, because the component holding it is destroyed
        // along with the jet.
        InstanceLoad handle = jet.Get<ReleaseInstanceOnDestroy>()!.LoadOperationHandle!;
        SceneObject.Destroy(jet);
        engine.Frame();
        Assert.True(handle.IsReleased);
        Assert.Null(AssetsWithAutomaticUnload.InstantiateWithAutomaticUnload(new AssetReference("nothing"), null, false));
    }

    [Fact]
    public void The_pack_loader_makes_one_template_a_frame()
    {
        using var engine = new EngineFixture();
        var made = new Template("unit", () => new SceneObject("unit"));
        var loader = new SceneObject("loader").Add(new PlayAssetLoader
        {
            assetBundles =
            [
                new AssetBundleDescriptor { templatesInstantiatedEditor = [made, made] },
                new AssetBundleDescriptor { templatesInstantiatedEditor = null },
                new AssetBundleDescriptor { templatesInstantiatedEditor = [made, made, made] },
            ],
        });
        Assert.False(PlayAssetLoader.AssetsLoaded);
        engine.Frames(3);
        Assert.False(PlayAssetLoader.AssetsLoaded);
        // The packs hold 2, 0 and 3 templates, the null list counting as none. At one a frame,
        // three frames cannot finish the five, but six can.
        engine.Frames(3);
        Assert.True(PlayAssetLoader.AssetsLoaded);
        Assert.Equal(5, loader.Transform.ChildCount);
    }
}
