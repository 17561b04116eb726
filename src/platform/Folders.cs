namespace Platform;

/// <summary>The application's data folders.</summary>
public static class Folders
{
    /// <inheritdoc cref="RuntimeOptions.PersistentFolder"/>
    public static string Persistent => Runtime.Current.Options.PersistentFolder;

    /// <inheritdoc cref="RuntimeOptions.PackagedFolder"/>
    public static string Packaged => Runtime.Current.Options.PackagedFolder;

    /// <summary>For files that may be lost at any time. It is made when it is first asked for.</summary>
    public static string Cache => Directory.CreateDirectory(Path.Join(Persistent, "Cache")).FullName;
}
