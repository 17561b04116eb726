using System.Numerics;
using App;
using Desktop;
using Engine;
using Platform;
using Platform.Graphics;
using SDL;
using TestSupport;

namespace AppTests;

/// <summary>
/// The start scene and the game's assets on real OpenGL, inside the test's process and without a display. The screen
/// is 540 x 960, so a world unit is 50 pixels. Use it on one thread only.
/// </summary>
internal sealed class GlScene : RuntimeDriver
{
    private readonly GameWindow _window;
    private readonly GameHost _host;

    public GlScene()
    {
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        _window = GameWindow.Open("Varn", height: 960);
        _host = new GameHost(
            new AppOptions { DataFolder = Folder["persistent"], PackagedFolder = Repository.PackagedData },
            options => options with { Graphics = _window.Graphics });
        GameHost.LoadStartScene();
        GameInstance.Instance.ResourceManager.InitManifest();
        Camera = Assert.IsType<Camera>(Camera.Main);
    }

    public override Runtime Runtime => _host.Runtime;

    public Camera Camera { get; }

    /// <summary>Runs a frame and gives its picture.</summary>
    public Texture Draw()
    {
        Step();
        Assert.Empty(Log.Errors);
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, _window.Gl.GetError());
        return Runtime.Rendering.CaptureScreen();
    }

    public void AssertWorldPixel(Texture picture, float x, float y, Color32 expected)
    {
        Vector3 point = Camera.WorldToScreen(new Vector3(x, y, 0));
        picture.AssertPixel((int)point.X, picture.Height - 1 - (int)point.Y, expected);
    }

    public override void Dispose()
    {
        GameInstance.Instance.Dispose();
        _host.Dispose();
        _window.Dispose();
        base.Dispose();
    }
}
