/*
 * Tests the reference counting of asset bundles that AssetManager loads, at once or over several
 * frames, together with the bundles they depend on. The constructor starts a test game and
 * registers a manifest and four empty bundles, while "absent" and "absent-too" are named but never
 * added. The tests step the game to advance asynchronous loads and read the shared
 * AssetBundleCache, whose count must return to zero once every load is matched by an unload.
 */
using Engine;
using Platform.Bundles;
using Platform.Scene;
using static GameTests.Assets.TestBundles;

namespace GameTests.Assets;

public sealed class AssetManagerTests : IDisposable
{
    private readonly TestGame _game = new TestGame().StartEngine();
    private readonly AssetManager _family;

    public AssetManagerTests()
    {
        var dependencies = new Dictionary<string, string[]>
        {
            ["x"] = ["a", "absent", "b"],
            ["y"] = ["a"],
            ["absent-too"] = ["a", "b"],
        };
        _game.AddBundle("test", new BundleManifest(dependencies).ToBundle("test"));
        foreach (string name in new[] { "x", "y", "a", "b" })
            _game.AddBundle("test", new BundleWriter(name));
        _family = AssetManager.Open("test", new SceneObject().Add<LoaderBehaviour>());
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Dependencies_stay_until_their_bundle_is_unloaded()
    {
        AssetBundleInfo? entry = _family.LoadAssetBundle("x", false);
        _family.LoadAssetBundle("x", false);
        // The second load raises only the count of x; its dependencies are taken once, and the
        // missing one does not make the load fail.
        Assert.Equal([2, 1, 1], Counts("x", "a", "b"));

        _family.UnloadAssetBundle("x");
        Assert.Equal([1, 1, 1], Counts("x", "a", "b"));

        _family.UnloadAssetBundle("x");
        Assert.Equal(0, AssetBundleCache.Count);
        Assert.True(entry?.assetBundle.IsUnloaded);
    }

    [Fact]
    public void A_load_that_fails_or_is_stopped_gives_its_dependencies_back()
    {
        List<AssetBundleInfo?> results = [_family.LoadAssetBundle("absent-too", false)];
        _family.LoadAssetBundleAsyn("absent-too", (entry, _) => results.Add(entry), null);
        _game.Step(10);
        Assert.Equal([null, null], results);
        Assert.Equal(0, AssetBundleCache.Count);

        _family.LoadAssetBundleAsyn("x", (entry, _) => results.Add(entry), null);
        // Waits until the load is half done, with a dependency held but x not yet delivered, and
        // stops it there. The callback must then never run, and a must leave the cache.
        _game.StepUntil(() => AssetBundleCache.InCache("a"));
        _family.MonoHost?.StopAllRoutines();
        _game.Step(10);
        Assert.Equal((2, 0), (results.Count, AssetBundleCache.Count));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Overlapping_loads_share_one_entry_and_one_set_of_dependencies(int framesBeforeTheSynchronousLoad)
    {
        List<AssetBundleInfo?> entries = [];
        _family.LoadAssetBundleAsyn("x", (entry, _) => entries.Add(entry), null);
        _family.LoadAssetBundleAsyn("x", (entry, _) => entries.Add(entry), null);
        _family.LoadAssetBundleAsyn("y", null, null);
        _game.Step(framesBeforeTheSynchronousLoad);
        entries.Add(_family.LoadAssetBundle("x", false));
        // The load of y has no callback, so only the count of running loads tells when it is over.
        _game.StepUntil(() => entries.Count == 3 && _family.asynBundleCount == 0);

        Assert.Single(entries.Distinct());
        // Three loads of x and one of y; a is held once for each of the two, and b only for x.
        Assert.Equal([3, 1, 2, 1], Counts("x", "y", "a", "b"));
        Array.ForEach(["x", "x", "x", "y"], _family.UnloadAssetBundle);
        Assert.Equal(0, AssetBundleCache.Count);
    }

    [Fact]
    public void A_pinned_bundle_outlasts_its_last_release()
    {
        // Without this, one load and one unload would empty the cache.
        _family.DoNotReleaseTitle = "b";
        AssetBundleInfo? entry = _family.LoadAssetBundle("b", false);

        _family.UnloadAssetBundle("b");

        Assert.Same(entry, AssetBundleCache.GetBundleCache("b"));
        Assert.False(entry?.assetBundle.IsUnloaded);
    }

    [Fact]
    public void The_unused_asset_wait_ends_on_the_eleventh_frame_and_a_stopped_one_blocks_no_other()
    {
        _family.UnloadUnused(null);
        // The stopped wait must not leave a state behind that makes later calls think one is still
        // running.
        _family.MonoHost?.StopAllRoutines();
        List<float> first = [], second = [];

        _family.UnloadUnused(first.Add);
        _family.UnloadUnused(second.Add);
        _game.Step(10);
        Assert.Equal([0], first);
        // The second call comes while the first is waiting and reaches 1 without the full wait;
        // the first gets there only with the next step, the eleventh.
        Assert.Equal([0, 1], second);

        _game.Step();
        Assert.Equal([0, 1], first);
    }
}
