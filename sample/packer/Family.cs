using Platform.Bundles;

namespace Sample.Packer;

/// <summary>A folder of bundles that may refer to each other, with a manifest that lists them.</summary>
/// <param name="Folder">Where it lies in the packaged folder.</param>
/// <param name="Extension">Of its bundle files.</param>
public sealed record Family(string Name, string Folder, string Extension = ".bin")
{
    public static readonly Family Model = new("model", "android/model");
    public static readonly Family UI = new("ui", "android/ui", ".ui");
    public static readonly Family Sound = new("sound", "android/sound");
    public static readonly Family Pictures = new("res", "android/res");
    public static readonly Family Lua = new("lua64", "android/lua64");
    public static readonly Family Resources = new("resources", PackagedResources.Folder, PackagedResources.Extension);

    public static readonly IReadOnlyList<Family> All = [Model, UI, Sound, Pictures, Lua, Resources];

    internal void Write(IReadOnlyDictionary<string, BundleDraft> bundles, PackJob job)
    {
        var dependencies = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach (BundleDraft bundle in bundles.Values)
            dependencies[bundle.Name] = bundle.Link(bundles, job);

        Parallel.ForEach(
            bundles.Values,
            bundle => job.AddFile($"{Folder}/{bundle.Name}", bundle.ToBytes(dependencies[bundle.Name])));
        job.AddFile($"{Folder}/{Name}", new BundleManifest(dependencies).ToBundle(Name).ToBytes());
    }
}
