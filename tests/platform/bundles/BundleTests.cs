/*
 * Writes bundles to a temporary folder and reads them back to check opening, loading, unloading
 * and dependency lists. BundleWriter makes the files and Bundle opens them, at once or as an
 * opening that finishes during a runtime step. Open is the shared shortcut for bundles that must
 * be valid.
 */
using Platform.Bundles;
using Platform.Graphics;
using TestSupport;
using Color32 = Platform.Color32;

namespace PlatformTests.Bundles;

public sealed class BundleTests : IDisposable
{
    private readonly TestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_missing_or_truncated_bundle_opens_as_null_both_ways()
    {
        // The first half lacks its end and the second its beginning, so damage on either side is
        // covered.
        byte[] whole = new BundleWriter("a.bin").Add("x", RawAsset.Kind, "text").ToBytes();
        string[] paths =
        [
            _runtime.Folder["absent.bin"],
            _runtime.Folder.Write("empty.bin", ""),
            _runtime.Folder.Write("half.bin", whole[..(whole.Length / 2)]),
            _runtime.Folder.Write("tail.bin", whole[(whole.Length / 2)..]),
        ];

        // The openings are started together and get one step to finish. A failure must still end
        // as done, with no bundle, or a waiting caller would hang.
        BundleOpening[] openings = Array.ConvertAll(paths, Bundle.OpenAsync);
        _runtime.Step();

        Assert.All(paths, path => Assert.Null(Bundle.Open(path)));
        Assert.All(openings, opening => Assert.True(opening is { IsDone: true, Bundle: null }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loaded_assets_go_with_the_bundle_only_when_asked(bool withAssets)
    {
        byte[] png = Texture.Solid(2, 2, Color32.White).EncodePng();
        // Both assets are called "Dot", so the requested type has to pick the texture. The lookups
        // below also differ in case and must give the same instance.
        Bundle bundle = Open(new BundleWriter("a.bin").Add("Dot", RawAsset.Kind, "notes").Add("Dot", "texture", png));
        var texture = Assert.IsType<Texture>(bundle.Load<Texture>("dot"));
        Assert.Same(texture, bundle.Load<Texture>("DOT"));

        bundle.Unload(withAssets);

        // A texture that was already loaded outlives its bundle unless the caller asks for it to
        // go too.
        Assert.Equal(withAssets, texture.IsDisposed);
        Assert.Null(bundle.Load("dot"));
        Assert.Equal(0, Bundle.OpenCount);
    }

    [Fact]
    public void A_manifest_gives_the_dependencies_of_all_levels_once_each_and_survives_a_circle()
    {
        // The circle is x to b and back to x, and c is reached through both a and b.
        var direct = new Dictionary<string, string[]>
        {
            ["x"] = ["a", "b"], ["a"] = ["c"], ["b"] = ["c", "x"], ["c"] = [],
        };

        var manifest = Open(new BundleManifest(direct).ToBundle("model"))
            .Load<BundleManifest>(BundleManifest.AssetName);

        Assert.NotNull(manifest);
        Assert.Equal(["x", "a", "b", "c"], manifest.Bundles);
        // Dependencies come before what needs them: c is listed ahead of a, appears once although
        // b needs it too, and x is not its own dependency.
        Assert.Equal(["c", "a", "b"], manifest.DependenciesOf("x"));
        Assert.Empty(manifest.DependenciesOf("unknown"));
    }

    private Bundle Open(BundleWriter writer) => Assert.IsType<Bundle>(Bundle.Open(writer.Save(_runtime.Folder.Path)));
}
