/*
 * Turns SDK calls that the game makes by method name into the replies it expects. Call takes a
 * leading string argument, switches on the method and passes any reply to Answer, which sends it
 * through the bridge to a handler on SDKMono. Replies therefore travel as messages, while the
 * return value is null except when the instance itself is asked for.
 */
using System.Text.Json;
using Engine;
using Platform;
using Platform.Device;
using Platform.Input;

namespace App;

/// <summary>
/// Every channel's login, ad and analytics SDK at once: a guest account per data folder, and videos that reward
/// without being shown. Calls that need no answer are accepted and ignored.
/// </summary>
internal sealed class DesktopChannel(JavaBridge bridge) : IJavaObject
{
    private const string Success = "1";

    public object? Call(string method, params ReadOnlySpan<object?> arguments)
    {
        // A missing, null or non-string first argument becomes empty text, so the cases below need
        // no null check.
        string text = arguments is [string first, ..] ? first : "";
        switch (method)
        {
            case JavaClasses.GetInstanceMethod:
                return this;
            case JavaMethods.InitSdk:
                Answer(nameof(SDKMono.QGInitCallback), Success);
                break;
            case JavaMethods.Login or JavaMethods.U8Login:
                // The local's name becomes the JSON key: a login with "abc" is answered with
                // {"uid":"abc"}, and renaming the local would change the message.
                string uid = text.Length > 0 ? text : DeviceInfo.UniqueId;
                Answer(nameof(SDKMono.LoginCallback), JsonSerializer.Serialize(new { uid }));
                break;
            case JavaMethods.Logout:
                Answer(nameof(SDKMono.LogoutCallback));
                break;
            case JavaMethods.GetCountryInfo:
                Answer(nameof(SDKMono.GetCountryInfo), JsonSerializer.Serialize(new { country = "" }));
                break;
            case JavaMethods.LoadRewardedAd or JavaMethods.LoadRewardAd:
                Answer(nameof(SDKMono.VideoLoadCallBack), Success);
                break;
            case JavaMethods.ShowVideoAd or JavaMethods.ShowRewardAd:
                // The show message goes out before the one that reports success.
                Answer(nameof(SDKMono.VideoShow));
                Answer(nameof(SDKMono.VideoFinishCallback), Success);
                break;
            case JavaMethods.OpenBrowser:
                Application.OpenAddress(text);
                break;
            case JavaMethods.Copy:
                Keyboard.Clipboard = text;
                break;
        }
        return null;
    }

    private void Answer(string handler, string text = "") => bridge.Send(nameof(SDKMono), handler, text);
}
