namespace Platform.Bundles;

/// <summary>An open file of named assets. Each asset is read on first use, once. Names ignore case.</summary>
public sealed class Bundle
{
    private readonly Dictionary<string, Bundle>? _openBundles = Runtime.CurrentOrNull?.OpenBundles;
    private readonly BundleIndex _index;
    private readonly Dictionary<string, byte[]> _files;
    private readonly ILookup<string, BundleIndex.Entry> _entries;
    private readonly Dictionary<BundleIndex.Entry, object?> _assets = [];

    internal Bundle(BundleFile file)
    {
        (_index, _files) = file;
        _entries = _index.Assets.ToLookup(entry => entry.Name, StringComparer.OrdinalIgnoreCase);
        _openBundles?[Name] = this;
    }

    /// <summary>How many bundles of different names are open.</summary>
    public static int OpenCount => Runtime.Current.OpenBundles.Count;

    /// <summary>The bundle's path inside its family.</summary>
    public string Name => _index.Name;

    /// <summary>The bundles that must be open while this one's assets are loaded.</summary>
    public IReadOnlyList<string> Dependencies => _index.Dependencies;

    public bool IsUnloaded { get; private set; }

    /// <summary>Null when the file is missing or corrupt.</summary>
    public static Bundle? Open(string path) => BundleFile.Read(path) is { } file ? new Bundle(file) : null;

    /// <summary>Reads the file off the main thread; the result is null when it is missing or corrupt.</summary>
    public static BundleOpening OpenAsync(string path) => new(path);

    public bool Contains(string name) => !IsUnloaded && _entries.Contains(name);

    /// <summary>The first asset of that name, or null.</summary>
    public object? Load(string name) => Load<object>(name);

    /// <summary>The first asset of that name and type, or null. An unreadable asset is logged and gives null.</summary>
    public T? Load<T>(string name) where T : class => LoadEach(name).OfType<T>().FirstOrDefault();

    /// <summary>Every readable asset, in the order of the index.</summary>
    public IReadOnlyList<object> LoadAll() => [.. _index.Assets.Select(Read).OfType<object>()];

    /// <summary>Closes the bundle. The assets loaded so far stay usable unless they are to go with it.</summary>
    public void Unload(bool withAssets)
    {
        if (withAssets)
        {
            foreach (IDisposable asset in _assets.Values.OfType<IDisposable>())
                asset.Dispose();
        }

        IsUnloaded = true;
        _assets.Clear();
        _files.Clear();
        if (_openBundles?.GetValueOrDefault(Name) == this)
            _openBundles.Remove(Name);
    }

    internal static Bundle? Find(string name) => Runtime.Current.OpenBundles.GetValueOrDefault(name);

    internal IEnumerable<object> LoadEach(string name) => _entries[name].Select(Read).OfType<object>();

    private object? Read(BundleIndex.Entry entry)
    {
        if (IsUnloaded)
            return null;
        if (_assets.TryGetValue(entry, out object? known))
            return known;

        // Stored first, so that a circle of references ends at null and a broken asset is reported once.
        _assets[entry] = null;
        try
        {
            var source = new AssetSource(this, entry.Name, _files[entry.File]);
            return _assets[entry] = AssetReaders.For(entry.Kind).Read(source);
        }
        catch (Exception error)
        {
            Log.Error($"The asset \"{entry.Name}\" of \"{Name}\" cannot be read: {error.Message}");
            return null;
        }
    }
}
