namespace Platform.Bundles;

/// <summary>
/// Assets that ship with the application and never come by update, such as "UI/LoadingResource". Each path is a
/// bundle, which stays open once it has been used.
/// </summary>
public static class PackagedResources
{
    /// <summary>Inside the packaged data folder.</summary>
    public const string Folder = "Resources";

    public const string Extension = ".bin";

    /// <summary>The asset that is named like the last part of the path, or null.</summary>
    public static T? Load<T>(string path) where T : class => Open(path)?.Load<T>(Path.GetFileName(path));

    public static Bundle? Open(string path) => OpenFile(path.ToLowerInvariant() + Extension);

    private static Bundle? OpenFile(string name)
    {
        if (Bundle.Find(name) is { } open)
            return open;

        Bundle? bundle = Bundle.Open(Path.Join(Folders.Packaged, Folder, name));
        foreach (string dependency in bundle?.Dependencies ?? [])
            OpenFile(dependency);
        return bundle;
    }
}
