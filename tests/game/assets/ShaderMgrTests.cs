/*
 * Tests how the shader manager fills its table from the shader bundle and answers lookups by name.
 * Each test first prepares the bundle file, then starts the engine, then precaches and steps the
 * game until the manager reports that it is loaded. One test follows a good bundle through
 * clean-ups, the other a broken file, which must not block the model requests waiting behind the
 * shaders.
 */
using Engine;
using Platform.Bundles;
using Platform.Graphics;

namespace GameTests.Assets;

public sealed class ShaderMgrTests : IDisposable
{
    private const string Shaders = "shader/shader.bin";
    private const string Custom = "test/Glow";

    /// <summary>
    /// Not started here, unlike in tests that need no special shaders: the bundle must be in its
    /// folder before StartEngine.
    /// </summary>
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_bundles_shaders_answer_by_name_the_last_of_a_name_wins_and_the_bundle_stays_pinned_until_quit()
    {
        // Both shaders carry the same inner name under different asset names, so the later one,
        // Colored, must replace Textured.
        var bundle = new BundleWriter(Shaders)
            .Add("first", "shader", $$"""{ "Name": "{{Custom}}", "Program": "Textured" }""")
            .Add("second", "shader", $$"""{ "Name": "{{Custom}}", "Program": "Colored" }""")
            .Add("all", "shaderset", """["varn/Sprite"]""");
        _game.AddBundle("model", bundle);
        _game.StartEngine();
        ShaderMgr shaders = PrecacheAndWait();

        Assert.Equal(ShaderProgram.Colored, ShaderMgr.Find(Custom)?.Program);
        ResourceManager.Instance.Cleanup(releaseCommon: false);
        Assert.True(AssetBundleCache.GetBundleCache(Shaders)?.bDoNotRelease);

        // Cleanup takes the pin off the bundle, yet shaders already read from it must still be
        // found afterwards.
        shaders.Cleanup();
        Assert.False(shaders.IsLoaded);
        Assert.False(AssetBundleCache.GetBundleCache(Shaders)?.bDoNotRelease ?? false);
        Assert.Equal(ShaderProgram.Colored, ShaderMgr.Find(Custom)?.Program);
    }

    [Fact]
    public void Without_its_bundle_the_precache_still_ends_and_lookups_fall_back_to_the_built_in_shaders()
    {
        // The file exists but can't be read as a bundle, which tests a failing load rather than a
        // missing file.
        File.WriteAllText(_game.UpdateFile($"android/model/{Shaders}"), "not a bundle");
        _game.StartEngine();
        var completed = new List<string>();
        // Queued before the precache, so it completes only if the failed shader load still opens
        // the queue. Its own bundle doesn't exist either, but a failure also calls back.
        ResourceManager.Instance.AsyncLoadModel(
            ResType.Effect, "none", null, (_, _, _) => completed.Add("model request"));

        PrecacheAndWait();
        _game.StepUntil(() => completed.Count == 1);

        Assert.Null(AssetBundleCache.GetBundleCache(Shaders));
        Assert.Same(Shader.Sprites, ShaderMgr.Find(Shader.Sprites.Name));
        Assert.Null(ShaderMgr.Find(Custom));
    }

    /// <summary>
    /// Needs a started engine. Returns only once IsLoaded is set, which happens after a failed load
    /// as well.
    /// </summary>
    private ShaderMgr PrecacheAndWait()
    {
        ShaderMgr shaders = ShaderMgr.Instance;
        shaders.Precache();
        _game.StepUntil(() => shaders.IsLoaded);
        return shaders;
    }
}
