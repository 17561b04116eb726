namespace Platform.Bundles;

/// <summary>
/// Turns the bytes of one kind of asset into its object. Every implementation in this assembly is used without
/// registration. An asset that is <see cref="IDisposable"/> is disposed by an unload that takes the assets along.
/// </summary>
public interface IAssetReader
{
    /// <summary>The kind as bundle indexes name it.</summary>
    string Kind { get; }

    /// <summary>Throws when the asset is malformed. References must be resolved now: the bundle may close.</summary>
    object Read(AssetSource source);
}
