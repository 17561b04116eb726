namespace Engine;

/// <summary>The language of the device.</summary>
public interface ILanguageSDK
{
    const string SimplifiedChinese = "zh-Hans";

    string? GetSystemLanguage();
}
