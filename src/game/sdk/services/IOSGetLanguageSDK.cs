namespace Engine;

/// <summary>The language of the iOS set, whatever the device says.</summary>
public sealed class IOSGetLanguageSDK : ILanguageSDK
{
    public string? GetSystemLanguage() => ILanguageSDK.SimplifiedChinese;
}
