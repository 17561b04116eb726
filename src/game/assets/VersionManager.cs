using Platform;
using Util;

namespace Engine;

/// <summary>Knows the installed versions and reads files, the hot-update copy first.</summary>
public sealed class VersionManager : TSingleton<VersionManager>
{
    // TODO: channel and version files; read the packaged copy through the SDK facade.
    public byte[]? ReadFileAllBytes(string path)
    {
        string[] copies = [Path.Join(Folders.Persistent, "Version", path), Path.Join(Folders.Packaged, path)];
        return copies.FirstOrDefault(File.Exists) is { } file ? File.ReadAllBytes(file) : null;
    }
}
