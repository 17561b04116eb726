using Engine;
using Platform;
using Platform.Device;

namespace App;

/// <summary>Answers for the Java file loader and for the classes that describe the handset.</summary>
internal sealed class DesktopSystem(bool devChannel) : IJavaObject
{
    private const string ChannelFile = "Channel.ver";
    private const string DevChannelFile = "Channel.dev.ver";

    public object? Call(string method, params ReadOnlySpan<object?> arguments)
    {
        if (method == JavaMethods.JumpToAppStore && arguments is [string url, ..])
            Application.OpenAddress(url);

        return method switch
        {
            JavaClasses.GetInstanceMethod => this,
            JavaMethods.LoadBytes when devChannel && arguments is [ChannelFile] => LoadPackaged(DevChannelFile),
            JavaMethods.LoadBytes when arguments is [string path] => LoadPackaged(path),
            JavaMethods.GetAppPackageName => "varn",
            JavaMethods.GetSystemLanguage => "en",

            // Having no radio is how the game tells a computer from a handset.
            JavaMethods.GetRadioVersion => "",
            _ => null,
        };
    }

    /// <summary>Like the files of an app's archive, these have no way out of their folder.</summary>
    private static byte[]? LoadPackaged(string path)
    {
        string file = Path.Join(Folders.Packaged, path);
        return !path.Split('/').Contains("..") && File.Exists(file) ? File.ReadAllBytes(file) : null;
    }
}
