namespace Platform;

/// <summary>Named texts that whoever starts the application leaves for its scripts.</summary>
public static class LaunchOptions
{
    /// <returns>Null for an option that was not given.</returns>
    public static string? Get(string name) => Runtime.Current.Options.LaunchOptions.GetValueOrDefault(name);
}
