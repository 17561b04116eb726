namespace App;

/// <summary>The folder that outlives the process.</summary>
internal static class DataFolder
{
    /// <exception cref="LaunchException">It cannot be made.</exception>
    public static void Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"the data folder {path} cannot be made; name another with --data");
        }
    }
}
