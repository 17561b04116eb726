using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Engine;

// The lenient parsers: a text that does not parse, a missing list and an index outside it all give 0.
public partial class Utils
{
    /// <summary>True for every text but "0", the empty one included.</summary>
    public static bool GetBool(string? vaule) => vaule is not (null or "0");

    public static uint GetUInt(string? vaule) => ParseOrZero<uint>(vaule);

    public static int GetInt(string? vaule) => ParseOrZero<int>(vaule);

    public static long GetLong(string? vaule) => ParseOrZero<long>(vaule);

    public static float GetFloat(string? vaule) => ParseOrZero<float>(vaule);

    public static bool GetBool(IReadOnlyList<string?>? vaule, int index) => GetBool(vaule?.ElementAtOrDefault(index));

    public static int GetInt(IReadOnlyList<string?>? vaule, int index) => GetInt(GetString(vaule, index));

    public static long GetLong(IReadOnlyList<string?>? vaule, int index) => GetLong(GetString(vaule, index));

    public static float GetFloat(IReadOnlyList<string?>? vaule, int index) => GetFloat(GetString(vaule, index));

    public static string GetString(IReadOnlyList<string?>? vaule, int index) => vaule?.ElementAtOrDefault(index) ?? "";

    /// <summary>Splits at the last separator. A side that is empty leaves its variable as it was.</summary>
    public static bool GetSplitStringByLast(string strSrc, char splitChar, ref string strKey, ref string strValue)
    {
        int position = strSrc.LastIndexOf(splitChar);
        if (position < 0)
            return false;

        if (position > 0)
            strKey = strSrc[..position];
        if (position + 1 < strSrc.Length)
            strValue = strSrc[(position + 1)..];
        return true;
    }

    /// <returns>False for a missing or empty text; a malformed one throws.</returns>
    public static bool GetXML(string? text, [NotNullWhen(true)] out XElement? xml)
    {
        xml = string.IsNullOrEmpty(text) ? null : XElement.Parse(text);
        return xml != null;
    }

    /// <returns>False for missing bytes; malformed ones throw.</returns>
    public static bool TryParse(byte[]? bytes, [NotNullWhen(true)] out XElement? root)
    {
        root = bytes == null ? null : XElement.Parse(GetUTF8StringWithoutBom(bytes));
        return root != null;
    }

    /// <summary>A byte-order mark that is all there is counts as text.</summary>
    [return: NotNullIfNotNull(nameof(buffer))]
    public static string? GetUTF8StringWithoutBom(byte[]? buffer)
    {
        if (buffer == null)
            return null;

        ReadOnlySpan<byte> mark = Encoding.UTF8.Preamble;
        bool marked = buffer.Length > mark.Length && buffer.AsSpan().StartsWith(mark);
        return Encoding.UTF8.GetString(buffer.AsSpan(marked ? mark.Length : 0));
    }

    private static T ParseOrZero<T>(string? text) where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out T number) ? number : default;
}
