using Engine;
using Platform.Device;

namespace App;

/// <summary>Stands in, on a desktop, for the Java classes of an Android build.</summary>
public static class DesktopSdk
{
    private static readonly string[] ChannelClasses =
    [
        JavaClasses.Wrapper, JavaClasses.QuickGame, JavaClasses.QuickGameInside, JavaClasses.ByteDance,
        JavaClasses.GdtAd, JavaClasses.TalkingData, JavaClasses.Thinking,
    ];

    /// <param name="devChannel">Whether the file loader answers with the channel that is not a release.</param>
    public static void Register(JavaBridge bridge, bool devChannel = false)
    {
        var channel = new DesktopChannel(bridge);
        foreach (string className in ChannelClasses)
            bridge.Register(className, channel);

        var system = new DesktopSystem(devChannel);
        bridge.Register(JavaClasses.FileLoader, system);
        bridge.Register(JavaClasses.NativeUtil, system);
        bridge.Register(JavaClasses.Build, system);
    }
}
