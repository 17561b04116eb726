namespace Engine;

/// <summary>The completion of a queued load. After a failure both the entry and the asset are null.</summary>
public delegate void LoadDelegate(AssetLoader request, AssetBundleInfo? entry, object? asset);

/// <summary>One request to the <see cref="ResourceManager"/>.</summary>
public sealed class AssetLoader(LoadDelegate? onComplete, object? param, int loadIndex)
{
    /// <summary>A <see cref="ResType"/>.</summary>
    public byte nType { get; init; } = ResType.None;

    /// <summary>Empty when only the bundle is wanted.</summary>
    public string strAssetName { get; init; } = "";

    public string strAssetBundle { get; init; } = "";

    public LoadDelegate? onComplete { get; set; } = onComplete;

    public bool bHaveTargetByOnComplete { get; } = onComplete?.Target is not null;

    /// <summary>The requester's own, handed back untouched; so is <see cref="nLoadIndex"/>.</summary>
    public object? param { get; } = param;

    public int nLoadIndex { get; } = loadIndex;
}
