namespace Engine;

/// <summary>The language of the home channels, whatever the device says.</summary>
public sealed class AndroidGetLanguageSDK : ILanguageSDK
{
    public string? GetSystemLanguage() => ILanguageSDK.SimplifiedChinese;
}
