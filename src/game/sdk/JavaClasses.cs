using Platform.Device;

namespace Engine;

/// <summary>The Java classes behind the Android facades.</summary>
public static class JavaClasses
{
    public const string Wrapper = "com.Vantor.kelvo.Android.u8library.PelloqSDK";
    public const string FileLoader = "com.Ostrel.utility.FileLoader";
    public const string QuickGame = "com.projectVarn.quickgamelibrary.QuickGameSDK";
    public const string QuickGameInside = "com.projectVarn.quickgameinsidelibrary.QuickGameSDK";
    public const string TalkingData = "com.projectVarn.talkingdatalibrary.TalkingDataSDK";
    public const string NativeUtil = "com.projectVarn.talkingdatalibrary.NativeUtilSDK";
    public const string ByteDance = "com.projectVarn.bytedance.GameSDK";
    public const string GdtAd = "com.projectVarn.gdtAd.GdtAdSdk";
    public const string Thinking = "com.projectVarn.thinking.ThinkingAnalysis";

    /// <summary>The system's class that describes the handset.</summary>
    public const string Build = "android.os.Build";

    /// <summary>The static method that gives a class's one object.</summary>
    public const string GetInstanceMethod = "getInstance";

    /// <summary>Null when this build lacks the class or it fails to start; its facade then does nothing.</summary>
    internal static IJavaObject? GetInstance(string className)
    {
        try
        {
            return JavaBridge.FindClass(className)?.Call(GetInstanceMethod) as IJavaObject;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
