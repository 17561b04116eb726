/*
 * Maps each asset kind to the one reader that decodes it, starting with this assembly's readers,
 * among which a repeated kind throws.
 */
using System.Reflection;

namespace Platform.Bundles;

/// <summary>The readers of all asset kinds: the platform's own and those of registered assemblies.</summary>
public static class AssetReaders
{
    private static readonly Dictionary<string, IAssetReader> ByKind =
        Implementations.Of<IAssetReader>().ToDictionary(reader => reader.Kind);

    public static void Register(Assembly assembly)
    {
        // Assignment lets a registered reader replace an earlier one of the same kind.
        foreach (IAssetReader reader in Implementations.Of<IAssetReader>(assembly))
            ByKind[reader.Kind] = reader;
    }

    public static bool Knows(string kind) => ByKind.ContainsKey(kind);

    internal static IAssetReader For(string kind) =>
        ByKind.GetValueOrDefault(kind) ?? throw new InvalidDataException($"The kind \"{kind}\" is unknown.");
}
