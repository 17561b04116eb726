using System.Xml.Linq;
using Platform.Bundles;

namespace Platform.Widgets;

/// <summary>The widget packages of the running application.</summary>
public static class Packages
{
    private static PackageLibrary Library => WidgetRoot.Current.Library;

    public static bool Has(string name) => Library.Find(name) != null;

    public static WidgetPackage Add(Bundle bundle) => Add(bundle, bundle);

    /// <summary>Adds a package whose atlases lie in another bundle than its description.</summary>
    public static WidgetPackage Add(Bundle description, Bundle atlases)
    {
        RawAsset json = description.Load<RawAsset>(WidgetPackage.DescriptionAsset)
            ?? throw new FormatException("The bundle holds no widget package.");
        return Library.Add(new WidgetPackage(json.Bytes, name => atlases.Load<RawAsset>(name)?.Bytes));
    }

    /// <summary>Adds a package that ships inside the application, such as "UI/LoadingResource".</summary>
    public static WidgetPackage AddFromResources(string path) =>
        Add(PackagedResources.Open(path) ?? throw new FileNotFoundException($"There is no widget package \"{path}\"."));

    public static void Remove(string name) => Library.Remove(name);

    public static void RemoveAll() => Library.RemoveAll();

    /// <inheritdoc cref="PackageLibrary.Create"/>
    public static Panel Create(string package, string component) => Library.Create(package, component);

    /// <inheritdoc cref="PackageLibrary.SetTranslations"/>
    public static void SetTranslations(XElement? document) => Library.SetTranslations(document);
}
