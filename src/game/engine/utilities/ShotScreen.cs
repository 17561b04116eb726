using System.Collections;
using Platform;
using Platform.Graphics;
using Platform.Scene;

/// <summary>Saves a picture of the screen to the cache folder one second after it starts.</summary>
public sealed class ShotScreen : Behaviour
{
    private const float DelaySeconds = 1f;

    private readonly string ssname = "shareShot.png";
    private string strImagaPath = "";

    public string StrImagePath
    {
        get => strImagaPath;
        set => strImagaPath = value;
    }

    public void ShotScreenMethod()
    {
        Log.Info("开始截屏");
        StartRoutine(Capture(strImagaPath));
    }

    /// <summary>The saved picture; a blank one of the screen's size when the file holds none.</summary>
    public Texture GetTextureByPath()
    {
        Texture texture = Texture.Decode(GetImageByte(strImagaPath)) ?? new Texture(Screen.Width, Screen.Height);
        Log.Info($"text=============={texture.Name}");
        return texture;
    }

    public byte[] GetImageByte(string imagePath) => File.ReadAllBytes(imagePath);

    protected override void OnCreate() => strImagaPath = Path.Join(Folders.Cache, ssname);

    protected override void OnStart() => StartRoutine(ShootAfterDelay());

    private static IEnumerator Capture(string path)
    {
        Log.Info($"sspath==={path}");
        File.Delete(path);
        yield return Wait.EndOfFrame;

        using Texture picture = Rendering.Current.CaptureScreen();
        File.WriteAllBytes(path, picture.EncodePng());
        Log.Info("截屏成功");
    }

    private IEnumerator ShootAfterDelay()
    {
        yield return Wait.Seconds(DelaySeconds);
        ShotScreenMethod();
    }
}
