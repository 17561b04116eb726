using Platform.Bundles;

namespace Platform.Lua;

/// <summary>Finds the source of modules: "ui.Login" is the asset "ui/Login" of one of the registered bundles.</summary>
/// <param name="fromBundles">False reads "lua/ui/Login.lua" of the packaged folder instead.</param>
public class ScriptLoader(bool fromBundles)
{
    private readonly OrderedDictionary<string, Bundle> _bundles = [];

    public IEnumerable<string> BundleNames => _bundles.Keys;

    /// <summary>Takes the bundle over. One that had this name before is closed.</summary>
    public void AddBundle(string name, Bundle bundle)
    {
        if (_bundles.TryGetValue(name, out Bundle? replaced) && replaced != bundle)
            replaced.Unload(withAssets: true);
        _bundles[name] = bundle;
    }

    public byte[]? Read(string module)
    {
        string name = module.Replace('.', '/');
        if (fromBundles)
            return _bundles.Values.Select(each => each.Load<RawAsset>(name)).OfType<RawAsset>().FirstOrDefault()?.Bytes;

        string path = Path.Join(Folders.Packaged, "lua", name + ".lua");
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    internal void Close()
    {
        foreach (Bundle bundle in _bundles.Values)
            bundle.Unload(withAssets: true);
        _bundles.Clear();
    }
}
