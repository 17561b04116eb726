/*
 * Tests how pictures get from bundle files into UI loaders, and who holds the bundle meanwhile.
 * The constructor saves one bundle with a 2x2 picture into the running game's update folder.
 * Setting a loader's Url asks for the picture, stepping the game lets the load finish, and the
 * bundle's reference count then shows whether sharing, failing, disposing or cleaning up lost or
 * leaked a reference. One test drives a cache entry by hand to reach an exact order of events.
 */
using Engine;
using Platform.Bundles;
using Platform.Graphics;
using UI;
using static GameTests.Assets.TestBundles;

namespace GameTests.Assets;

public sealed class PictureLoadingTests : IDisposable
{
    private const string Url = "Icon/Hero01.png";
    private const string BundleName = "icon/hero01.bin";

    private readonly TestGame _game = new TestGame().StartEngine();

    public PictureLoadingTests() =>
        _game.AddBundle("res", new BundleWriter(BundleName).Add("hero01", "texture", new Texture(2, 2).EncodePng()));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both results are lower case. With a dot, the bundle name is cut there and gets .bin, even
    /// when the dot sits in a folder: v1.2/Hero gives v1.bin. Without a dot no .bin is added.
    /// </summary>
    [Theory]
    [InlineData("Icon/Hero01.png", "hero01", "icon/hero01.bin")]
    [InlineData("Hero01", "hero01", "hero01")]
    [InlineData("v1.2/Hero", "v1.2/hero", "v1.bin")]
    public void An_address_gives_the_asset_and_its_bundle(string url, string name, string bundle) =>
        Assert.Equal((name, bundle), (Utils.GetResName(url, out string path), path));

    [Fact]
    public void Loaders_share_one_load_and_the_last_to_let_go_unloads_it()
    {
        UIGLoader[] loaders = [new() { Url = Url }, new() { Url = Url }];
        _game.StepUntil(() => loaders.All(loader => loader.Texture != null));
        // Created after the load has ended, and its texture is read without stepping a frame, so a
        // cached picture must be served at once.
        var latecomer = new UIGLoader { Url = Url };
        Texture? texture = latecomer.Texture;
        Assert.Same(loaders[0].Texture, texture);

        Array.ForEach(loaders, loader => loader.Dispose());
        Assert.Equal([1], Counts(BundleName));
        Assert.False(texture?.IsDisposed);

        // Here the last user lets go by a change of address instead of Dispose; both must give the
        // reference back.
        latecomer.Url = "";
        Assert.Equal([0], Counts(BundleName));
        Assert.True(texture?.IsDisposed);
    }

    [Fact]
    public void Missing_pictures_are_reported_and_do_not_stop_the_queue()
    {
        // This bundle exists but holds no asset, so lost0 fails later than lost1 to lost19, which
        // have no bundle at all.
        _game.AddBundle("res", new BundleWriter("lost0.bin"));
        UIGLoader[] lost = [.. Enumerable.Range(0, 20).Select(index => new UIGLoader { Url = $"lost{index}.png" })];
        var found = new UIGLoader { Url = Url };

        _game.Step(60);
        // Asks again for an address that has already failed; the new loader must be told too, not
        // left waiting.
        var again = new UIGLoader { Url = "lost0.png" };
        _game.Step(10);

        Assert.All(lost.Append(again), loader => Assert.True(loader.HasFailed));
        Assert.NotNull(found.Texture);
        Assert.Equal(1, AssetBundleCache.Count);
    }

    [Fact]
    public void A_standing_painting_loads_at_once_and_keeps_its_picture_when_another_loader_lets_go()
    {
        UIGameClient.Instance.BattleLoadingStandPaintingName = "left,right";
        // The initializer assigns Name before Url, so the name is known when the address arrives.
        // No frame is stepped before the texture is checked.
        var painting = new UIGLoader { Name = "left", Url = Url };
        Assert.NotNull(painting.Texture);

        var icon = new UIGLoader { Url = Url };
        _game.Step(2);
        Assert.Same(painting.Texture, icon.Texture);
        icon.Dispose();

        Assert.Equal([1], Counts(BundleName));
        Assert.False(painting.Texture.IsDisposed);
    }

    [Fact]
    public void A_loader_disposed_before_it_was_served_takes_no_count_from_one_that_was()
    {
        var entry = new UIExternalResData(BundleName, Url, new AssetManager());
        entry.LoadResComplete(new Texture(2, 2));
        UIGLoader shown = new(), gone = new();
        entry.Load(shown);
        entry.RefreshTexture();

        // Disposed between Load and RefreshTexture, this loader is still waiting when the entry
        // serves its queue. Counting it, or subtracting for it, would move CiteCount away from 1.
        entry.Load(gone);
        gone.Dispose();
        entry.RefreshTexture();

        Assert.Equal(1, entry.CiteCount);
        Assert.True(entry.CheckLoad(shown));
        Assert.False(entry.CheckLoad(gone));
    }

    [Fact]
    public void A_clean_up_during_a_load_loses_neither_the_picture_nor_a_reference()
    {
        var before = new UIGLoader { Url = Url };
        // No frame has passed, so the first load is still in flight when the clean-up comes.
        ResourceManager.Instance.Cleanup(releaseCommon: false);
        var after = new UIGLoader { Url = Url };

        _game.Step(10);
        Assert.NotNull(before.Texture);
        Assert.NotNull(after.Texture);

        // Both loaders are still alive here; a count above 0 would mean the interrupted load took
        // a reference that nobody gives back.
        ResourceManager.Instance.Cleanup(releaseCommon: false);
        Assert.Equal([0], Counts(BundleName));
    }
}
