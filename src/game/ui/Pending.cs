// TODO: stand-ins for members that are still to be written; a real member hides its stand-in.
using Engine;
using Platform;
using Platform.Bundles;

namespace UI;

/// <summary>
/// The type in which the done callback of AsyncLoadBundle receives a bundle; both the entry and its
/// bundle may be null.
/// </summary>
internal sealed record PendingEntry(Bundle? bundle);

/// <summary>
/// Extension members, called as if they belonged to the three managers. They hold no state, so each
/// getter gives a fixed value.
/// </summary>
internal static class PendingMembers
{
    extension(SoundManager sound)
    {
        // The setter drops the value: after writing 0.5, a read still gives 0.
        public float musicVolume { get => 0; set { } }
        public float soundVolume { get => 0; set { } }
        public void PlayEffect(int id, bool once) { }
        public void PlayMusic(int id) { }
        public void FadeOutStopMusic(float seconds) { }
        public void StopMusic() { }
    }

    extension(ResourceManager resources)
    {
        public void AsyncLoadBundle(string name, object? param, Action<object, PendingEntry?, object?> done, int index, int priority, bool common) { }
    }

    extension(VersionManager versions)
    {
        public string? Channel => null;
        public string? AppVersion => null;
        public string ResVersion => "0";
        public int isUseAd => 0;
        public int AndroidApiLevel => 0;
        public string? cdnUrl => null;
        public void GetHttpRequest(string url, Action<string>? callback) { }

        // Answers true without looking at the disk, so the caller cannot take it as proof that the
        // file exists. The path is the name joined to the packaged folder, whatever allowPackaged
        // says.
        public bool IsResFileExist(string name, out string path, bool allowPackaged)
        {
            path = Path.Join(Folders.Packaged, name);
            return true;
        }
    }
}
