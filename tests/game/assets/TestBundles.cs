using Engine;
using Platform.Bundles;

namespace GameTests.Assets;

internal static class TestBundles
{
    /// <summary>Puts a bundle into a family's hot-update folder.</summary>
    public static void AddBundle(this TestGame game, string family, BundleWriter bundle) =>
        bundle.Save(game.UpdateFile("android/" + family));

    /// <summary>The references on each bundle; 0 for one that is not loaded.</summary>
    public static int[] Counts(params string[] bundles) =>
        Array.ConvertAll(bundles, name => AssetBundleCache.GetBundleCache(name)?.ReferencedCount ?? 0);
}
