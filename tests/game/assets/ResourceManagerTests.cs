/*
 * Tests the queue that loads models from bundles: when it opens, in what order it serves requests,
 * and how references are given back. Four small effect bundles are written before each test.
 * Requests go through the Request helper, and OnLoaded turns each completion into a short text, so
 * the order of _completed is the order of completions. No request completes until the shaders are
 * loaded or OnLoadShaderDone is called, so tests that aren't about the shaders call it first.
 */
using Engine;
using Platform.Bundles;
using static GameTests.Assets.TestBundles;

namespace GameTests.Assets;

public sealed class ResourceManagerTests : IDisposable
{
    private const string Shaders = "shader/shader.bin";

    private readonly TestGame _game = new TestGame().StartEngine();
    private readonly ResourceManager _resources = ResourceManager.Instance;
    private readonly List<string> _completed = [];

    public ResourceManagerTests()
    {
        // The asset carries the last part of the name and its text the whole name: fx/d becomes
        // asset d with text "fx/d" in effect/fx/d.bin.
        foreach (string name in new[] { "a", "b", "c", "fx/d" })
        {
            var bundle = new BundleWriter($"effect/{name}.bin");
            _game.AddBundle("model", bundle.Add(Path.GetFileName(name), RawAsset.Kind, name));
        }
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Requests_wait_for_the_shaders_which_outlast_a_world_switch_and_a_restart()
    {
        // Neither the shaders nor OnLoadShaderDone has come yet, so ten frames must pass without a
        // completion.
        Request("a");
        _game.Step(10);
        Assert.Empty(_completed);

        _resources.LoadCommonRes();
        _game.StepUntil(() => _completed.Count == 1);
        _resources.Cleanup(releaseCommon: false);
        Assert.Equal([1, 0], Counts(Shaders, "effect/a.bin"));

        // The shaders survived the clean-up, so this second call finds them loaded and must still
        // let request b through.
        _resources.LoadCommonRes();
        Request("b");
        _game.StepUntil(() => _completed.Count == 2);
        _resources.Dispose();
        Assert.Equal(0, AssetBundleCache.Count);
    }

    [Fact]
    public void Two_loads_start_per_frame_the_urgent_first_and_requests_for_one_bundle_share_a_load()
    {
        _resources.OnLoadShaderDone();
        Request("a", tag: "older");
        Request("b");
        // Differs from the first request only in letter case and in naming its asset, so both must
        // end up on effect/a.bin with a single reference.
        Request("A", tag: "newer", asset: "a");
        Request("c", urgent: true);

        // Stops at the first frame with a loaded bundle. The urgent c, though asked for last, and
        // a have taken the two starts, so b is still at 0.
        _game.StepUntil(() => AssetBundleCache.Count > 0);
        Assert.Equal([1, 0, 1], Counts("effect/a.bin", "effect/b.bin", "effect/c.bin"));

        _game.StepUntil(() => _completed.Count == 4);
        Assert.Equal(["c", "newer a", "older a", "b"], _completed);
    }

    [Fact]
    public void Failures_complete_with_nothing_and_a_throwing_completion_strands_nobody()
    {
        _resources.OnLoadShaderDone();
        Request("absent");
        // The bundle is there but the asset is not; this must complete with a null entry, just
        // like the missing bundle above.
        Request("a", asset: "absent");
        Request("a");
        // Newer requests for an asset complete before older ones, so this throw comes before the
        // plain request for a, which must still complete.
        _resources.AsyncLoadModel(ResType.Effect, "a", null, (_, _, _) => throw new InvalidOperationException());

        _game.Step(20);

        Assert.Equal(["failed", "failed", "a"], _completed);
    }

    [Fact]
    public void Each_released_load_gives_back_one_reference_and_a_surplus_none()
    {
        _resources.OnLoadShaderDone();
        for (int i = 0; i < 3; i++)
            _resources.SyncLoadModel(ResType.Effect, "a");
        // Three loads and this Retain make 4. The extra reference belongs to no load, so
        // ClearModel must not take it.
        AssetBundleCache.GetBundleCache("effect/a.bin")?.Retain();

        _resources.ClearModel("effect/a.bin");
        Assert.Equal([4], Counts("effect/a.bin"));
        // ClearModel only notes the release; the count drops from 4 to 3 in the next frame.
        _game.Step();
        Assert.Equal([3], Counts("effect/a.bin"));

        // Five releases meet the two loads that are left: 3 - 2 = 1, and the three surplus calls
        // take nothing.
        for (int i = 0; i < 5; i++)
            _resources.ClearModel("effect/a.bin");
        _game.Step();
        Assert.Equal([1], Counts("effect/a.bin"));
    }

    [Fact]
    public void A_cached_model_outlives_its_bundle_and_a_clean_up_which_drops_the_requests_in_flight()
    {
        _resources.OnLoadShaderDone();
        // Asks by type and in mixed case; the later lookup by ResType and lower case must find the
        // same object.
        var model = Assert.IsType<RawAsset>(_resources.GetModelSync(typeof(Varn.FxEffect), "Fx/D"));
        // Still in flight when Cleanup runs, so its completion must never come.
        Request("a");
        _game.Step();
        Assert.Equal([0], Counts("effect/fx/d.bin"));

        _resources.Cleanup(releaseCommon: false);
        _game.Step(10);

        Assert.Same(model, _resources.GetModelSync(ResType.Effect, "fx/d"));
        Assert.Empty(_completed);
    }

    private void Request(string name, string tag = "", string asset = "", bool urgent = false) =>
        _resources.AsyncLoadModel(ResType.Effect, name, tag, OnLoaded, asset, priority: urgent);

    /// <summary>
    /// A null entry stands for failure whatever the tag. Trim removes the space that a missing tag
    /// leaves in front: "newer" with text a gives "newer a", no tag gives "a".
    /// </summary>
    private void OnLoaded(AssetLoader request, AssetBundleInfo? entry, object? asset) =>
        _completed.Add(entry is null ? "failed" : $"{request.param} {(asset as RawAsset)?.Text}".Trim());
}
