using Platform;

namespace Engine;

public partial class Utils
{
    /// <summary>Unpacks a zip file over a folder, replacing files of the same name.</summary>
    /// <returns>
    /// 0, or -1 when the archive is unreadable, damaged or unsafe; then nothing of it is in the folder.
    /// </returns>
    public static int TOOLUnCompress(string zipPath, string outputFolder)
    {
        try
        {
            PackageInstaller.Install(zipPath, outputFolder);
            return 0;
        }
        catch (Exception exception)
        {
            Log.Error($"{zipPath} cannot be unpacked: {exception.Message}");
            return -1;
        }
    }
}
