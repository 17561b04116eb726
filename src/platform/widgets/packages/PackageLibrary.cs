using System.Xml.Linq;
using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>The packages that are held, and the translation of their texts.</summary>
public sealed class PackageLibrary(Func<PictureLoader> createLoader)
{
    private const string Scheme = "ui://";

    private readonly Dictionary<string, WidgetPackage> _packages = [];
    private readonly Dictionary<string, string> _translations = [];

    public WidgetPackage? Find(string name) => _packages.GetValueOrDefault(name);

    /// <returns>
    /// The package now held under that name: one that was there already stays, as widgets may show it.
    /// </returns>
    public WidgetPackage Add(WidgetPackage package) =>
        _packages.TryAdd(package.Name, package) ? package : _packages[package.Name];

    /// <summary>Widgets that were made from the package stay, without its images.</summary>
    public void Remove(string name)
    {
        if (_packages.Remove(name, out WidgetPackage? package))
            package.ReleaseTextures();
    }

    public void RemoveAll()
    {
        foreach (string name in _packages.Keys.ToArray())
            Remove(name);
    }

    /// <exception cref="FormatException">
    /// The component, or something that it names, is missing or malformed.
    /// </exception>
    public Panel Create(string package, string component) => ComponentBuilder.Build(this, package, component, depth: 0);

    /// <summary>
    /// Replaces the translations by the "text" elements of a document; null brings the built-in texts back.
    /// </summary>
    public void SetTranslations(XElement? document)
    {
        _translations.Clear();
        foreach (XElement text in document?.Elements("text") ?? [])
        {
            if (text.Attribute("source") is { } source)
                _translations[source.Value] = text.Value;
        }
    }

    public string Translate(string text) => _translations.GetValueOrDefault(text, text);

    internal static bool IsUrl(string address) => address.StartsWith(Scheme, StringComparison.Ordinal);

    internal PictureLoader CreateLoader()
    {
        PictureLoader loader = createLoader();
        loader.Library = this;
        return loader;
    }

    internal Sprite? FindImage(string url) => Resolve(url) is var (package, item) ? package.FindImage(item) : null;

    internal Panel? CreateFromUrl(string url) =>
        Resolve(url) is var (package, item) && package.FindComponent(item) != null ? Create(package.Name, item) : null;

    private (WidgetPackage Package, string Item)? Resolve(string url)
    {
        if (!IsUrl(url))
            return null;

        string path = url[Scheme.Length..];
        if (path.Split('/', 2) is [var name, var item])
            return Find(name) is { } named ? (named, item) : null;

        foreach (WidgetPackage package in _packages.Values)
        {
            if (package.FindAlias(path) is { } aliased)
                return (package, aliased);
        }
        return null;
    }
}
