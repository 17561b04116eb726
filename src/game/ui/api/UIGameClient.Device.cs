/*
 * Offers the interface small services of the device: screen measures, vibration, ids, clipboard
 * and text functions. The methods are independent and keep no state here; only GetPlatformName
 * builds on another, the private emulator check.
 */
using System.Security.Cryptography;
using System.Text;
using Engine;
using Platform;
using Platform.Device;
using Platform.Widgets;

namespace UI;

// Device and text services.
public sealed partial class UIGameClient
{
    /// <summary>
    /// The least ratio of height to width for which CheckAdapter says yes; the exact value counts
    /// as tall.
    /// </summary>
    private const float TallScreenRatio = 2.16f;
    /// <summary>
    /// A fixed height, not measured, so GetStatusBarHeight answers the same on every device.
    /// </summary>
    private const int StatusBarHeight = 70;
    private const int PlatformCode = 4;

    /// <summary>Whether the screen is a tall one.</summary>
    public bool CheckAdapter() => WidgetRoot.Current.Height / WidgetRoot.Current.Width >= TallScreenRatio;

    public float GetSafeAreaHeight() => Screen.SafeArea.Height;

    public float GetStatusBarHeight()
    {
        Log.Info($"statusBarHeight:{StatusBarHeight}");
        return StatusBarHeight;
    }

    public void Vibrate() => Runtime.Current.Options.Shell.Vibrate();

    public string getDeviceId() => DeviceInfo.UniqueId;

    /// <summary>
    /// A new value on each call, as 32 hex digits without hyphens, so it can't serve to recognise a
    /// device.
    /// </summary>
    public string getUUID() => Guid.NewGuid().ToString("N");

    public int GetPlatform() => PlatformCode;

    public bool IsWebGL() => false;

    /// <summary>
    /// A single sign of an emulator in CheckIsSimulator is enough for "windows".
    /// </summary>
    public string GetPlatformName() => CheckIsSimulator() ? "windows" : "android";

    public void InviteCodeCopy(string? text) => Runtime.Current.Input.Clipboard.Text = text ?? "";

    public string InviteCodeParse() => Runtime.Current.Input.Clipboard.Text;

    /// <summary>The length in GB2312, where a Chinese character counts as two.</summary>
    public int GetStringByteLength(string s) =>
        (CodePagesEncodingProvider.Instance.GetEncoding("GB2312")
            ?? throw new NotSupportedException("GB2312 is missing."))
        .GetByteCount(s);

    /// <summary>
    /// Hashes the UTF-8 bytes and gives 32 upper-case digits; compare with a lower-case hash only
    /// when ignoring case.
    /// </summary>
    public string Md5Hex(string str) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    public void CNetGCCllect() => GC.Collect();

    public void WxTritterGC()
    {
    }

    /// <summary>Whether the device looks like a handset's emulator, as every desktop does.</summary>
    private static bool CheckIsSimulator()
    {
        string processor = DeviceInfo.Processor;
        // A missing Build class, or a radio version that is null, empty or not a string, already
        // counts as an emulator. The tests after it run only while none has matched.
        return string.IsNullOrEmpty(JavaBridge.FindClass(JavaClasses.Build)?.Call(JavaMethods.GetRadioVersion) as string) ||
               Mentions(DeviceInfo.Model, "Emulator", "Android SDK") ||
               Mentions(DeviceInfo.Name, "unknown") ||
               (DeviceInfo.Type == "Unknown" && Mentions(DeviceInfo.OperatingSystem, "x86")) ||
               Mentions(processor, "Intel", "AMD") ||
               processor.StartsWith("x86", StringComparison.OrdinalIgnoreCase) ||
               Mentions(Runtime.Current.Rendering.Device.Adapter.Name, "Intel", "VBox");

        // One matching word is enough, and case matters: "Intel" is found, "intel" is not.
        static bool Mentions(string text, params string[] words) => words.Any(text.Contains);
    }
}
