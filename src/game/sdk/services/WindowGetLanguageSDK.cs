using System.Globalization;

namespace Engine;

/// <summary>The language of the process's culture.</summary>
public sealed class WindowGetLanguageSDK : ILanguageSDK
{
    public string? GetSystemLanguage() => CultureInfo.CurrentCulture.Name;
}
