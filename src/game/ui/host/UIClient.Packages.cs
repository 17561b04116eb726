/*
 * Adds widget packages to the shared registry and removes them again. AddPackageIfNot does its
 * work within the call, taking bundles through AddFromBundle, whereas AddPackageAsyncIfNot
 * requests two bundles and adds the package once both have arrived. RemovePackage refuses the
 * packages that the game itself uses.
 */
using Engine;
using Platform;
using Platform.Bundles;
using Platform.Widgets;
using Varn;

namespace UI;

public partial class UIClient
{
    private const string GuidePackage = "Guide";
    private const string GlobalPackage = "GlobalPublic";
    private const string LoadingPackage = UILoadingView.C_RESOBJECT;

    /// <summary>Adds a widget package and its direct dependencies, as far as they are not there yet.</summary>
    public virtual void AddPackageIfNot(string packageName)
    {
        if (Packages.Has(packageName) || AddFromBundle(packageName) is not { } package)
            return;

        foreach (string dependency in package.Dependencies.Where(name => !Packages.Has(name)))
        {
            // The loading view's package is added from resources, so its name has to be told apart
            // before a bundle is looked up.
            if (dependency == LoadingPackage)
                Packages.AddFromResources(UILoadingView.C_RESPACKAGE);
            else
                AddFromBundle(dependency);
        }
    }

    /// <summary>
    /// Adds a package from its description and its atlas bundle. Without both, the action never runs.
    /// </summary>
    public void AddPackageAsyncIfNot(string packageName, Action? onComplete)
    {
        if (Packages.Has(packageName))
        {
            onComplete?.Invoke();
            return;
        }

        // Both loads share these two variables through Arrive. The bundle that comes first is only
        // stored; the second arrival finds both set and adds the package, so their order does not
        // matter.
        Bundle? description = null;
        Bundle? resources = null;
        Load(packageName + "_fui", bundle => description = bundle);
        Load(packageName + "_atlas0", bundle => resources = bundle);

        void Load(string bundleName, Action<Bundle?> store) => GameInstance.Instance.ResourceManager.AsyncLoadBundle(
            bundleName, null, (_, info, _) => Arrive(store, info?.assetBundle), -1, false, false);

        void Arrive(Action<Bundle?> store, Bundle? bundle)
        {
            store(bundle);
            if (description is null || resources is null)
                return;
            Packages.Add(description, resources);
            onComplete?.Invoke();
        }
    }

    /// <summary>Removes a package, unless the game itself still needs it.</summary>
    public void RemovePackage(string packageName)
    {
        // The guide package is protected only while a tutorial battle is the current game, the
        // other two at all times.
        bool isInUse = packageName is GlobalPackage or LoadingPackage ||
                       (packageName == GuidePackage && World.Instance?.CurrGame is GuideBattleScene);
        if (!isInUse)
            Packages.Remove(packageName);
    }

    /// <summary>
    /// After a null, AddPackageIfNot gives up if the package itself was not found, but goes on to
    /// the next name if it was a dependency.
    /// </summary>
    private static WidgetPackage? AddFromBundle(string packageName)
    {
        if (GameInstance.Instance.ResourceManager.SyncLoadBundleUI(ResType.UIPanel, packageName) is { } bundle)
            return Packages.Add(bundle);

        Log.Error("AddPackageIfNot ab is null:" + packageName);
        return null;
    }
}
