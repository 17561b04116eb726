namespace Engine;

// Where the picture that a loader names is found.
public partial class Utils
{
    /// <summary>The asset's name for a picture's address: "Icon/Hero01.png" gives "hero01".</summary>
    /// <param name="resPath">Its bundle inside the "res" family: "icon/hero01.bin".</param>
    public static string GetResName(string text, out string resPath)
    {
        text = text.ToLowerInvariant();
        int dot = text.LastIndexOf('.');
        resPath = dot < 0 ? text : text[..(dot + 1)] + "bin";

        int start = text.LastIndexOf('/') + 1;
        int end = dot < 0 ? text.Length : dot;
        return end > start ? text[start..end] : text;
    }

    /// <param name="resPath">The bundle inside the data folders: "android/res/icon/hero01.bin".</param>
    public static void GetResName(string text, out string resName, out string resPath)
    {
        resName = GetResName(text, out string pathInFamily);
        resPath = $"{ConstDefine.osDir}/res/{pathInFamily}";
    }
}
