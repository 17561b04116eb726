using Platform;

namespace Engine;

/// <summary>The utilities where the packaged data folder is an ordinary folder and there is no store.</summary>
public class BaseUtilitySDK : IUtilitySDK
{
    public virtual byte[]? LoadBytes(string path)
    {
        string file = Folders.Packaged + "/" + path;
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    public virtual void JumpToAppStore(string? url, string? marketPkg)
    {
    }

    public virtual string? GetAppPackageName() => "";
}
