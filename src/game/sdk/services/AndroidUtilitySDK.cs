/*
 * Replaces the folder-based utilities with calls to one Java object, looked up when the facade is
 * built.
 */
using Platform.Device;

namespace Engine;

/// <summary>The utilities of the Java file loader.</summary>
public sealed class AndroidUtilitySDK : BaseUtilitySDK
{
    private readonly IJavaObject? _loader = JavaClasses.GetInstance(JavaClasses.FileLoader);

    /// <summary>
    /// Null means either no loader or an answer that is not a byte array.
    /// </summary>
    public override byte[]? LoadBytes(string path) => _loader?.Call(JavaMethods.LoadBytes, path) as byte[];

    public override void JumpToAppStore(string? url, string? marketPkg) =>
        _loader?.Call(JavaMethods.JumpToAppStore, url, marketPkg);

    /// <summary>
    /// Can be null, where the base gives an empty string.
    /// </summary>
    public override string? GetAppPackageName() => _loader?.Call(JavaMethods.GetAppPackageName) as string;
}
