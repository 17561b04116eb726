namespace Engine;

/// <summary>Packaged files and the app store.</summary>
public interface IUtilitySDK
{
    /// <summary>A whole file of the packaged data folder, or null.</summary>
    byte[]? LoadBytes(string path);

    void JumpToAppStore(string? url, string? marketPkg);

    string? GetAppPackageName();
}
