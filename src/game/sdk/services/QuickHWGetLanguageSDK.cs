using Platform.Device;

namespace Engine;

/// <summary>Asks the Java side for the language.</summary>
public sealed class QuickHWGetLanguageSDK : ILanguageSDK
{
    private readonly IJavaObject? jc = JavaBridge.FindClass(JavaClasses.NativeUtil);

    public string? GetSystemLanguage() => jc?.Call(JavaMethods.GetSystemLanguage) as string;
}
