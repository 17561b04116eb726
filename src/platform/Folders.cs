namespace Platform;

/// <summary>The application's two data folders.</summary>
public static class Folders
{
    /// <inheritdoc cref="RuntimeOptions.PersistentFolder"/>
    public static string Persistent => Runtime.Current.Options.PersistentFolder;

    /// <inheritdoc cref="RuntimeOptions.PackagedFolder"/>
    public static string Packaged => Runtime.Current.Options.PackagedFolder;
}
