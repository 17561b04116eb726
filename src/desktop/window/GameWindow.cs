using Desktop.Gl;
using Platform;
using Platform.Graphics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The portrait window: its graphics device, its input and the loop that steps a runtime in it.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const int PreferredHeight = 960;
    private const int SmallestHeight = 320;

    /// <summary>Leaves room for the title bar.</summary>
    private const float ShareOfDesktop = 0.92f;

    private const int PausedWaitMilliseconds = 100;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GlDevice _device;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        _device = new GlDevice(Gl);
        FitScreen();
    }

    public IGraphicsDevice Graphics => _device;

    /// <summary>The window's context, for measuring the device against bare OpenGL.</summary>
    public GL Gl { get; }

    /// <summary>The GL objects that the graphics device has made and not yet deleted.</summary>
    public int GlObjects => _device.LiveObjects;

    public int ScreenWidth => _device.Screen.Width;

    public int ScreenHeight => _device.Screen.Height;

    /// <param name="title">The window's title.</param>
    /// <param name="height">In pixels; by default as much of the preferred height as fits on the desktop.</param>
    /// <exception cref="DesktopException">There is no display or no OpenGL 3.3.</exception>
    public static GameWindow Open(string title, int? height = null)
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        int tall = height ?? FittingHeight();
        SDL_Window* window = SDL_CreateWindow(title, WidthFor(tall), tall,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
            SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_GLContextState* context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            string cause = SDL_GetError() ?? "";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new DesktopException(
                $"OpenGL 3.3 is not available ({cause}): install a driver such as libgl1-mesa-dri, or use --headless");
        }

        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
        SDL_GL_SetSwapInterval(1);
        SDL_StartTextInput(window);
        return new GameWindow(window, context);
    }

    /// <summary>
    /// Steps the runtime at its frame rate until it asks to quit or the window is closed; then quits it.
    /// </summary>
    public void Run(Runtime runtime)
    {
        runtime.Input.Clipboard = new SdlClipboard();

        // The first frame may be a long one, and may take down what was put up to be seen in the meantime.
        PumpEvents(runtime);
        runtime.Draw();
        Present();

        var pacer = new FramePacer();
        while (!runtime.QuitRequested)
        {
            float seconds = pacer.WaitForFrame(runtime.TargetFrameRate);
            PumpEvents(runtime);
            if (runtime.IsPaused)
            {
                SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
                pacer.Skip();
                continue;
            }

            runtime.Step(seconds);
            Present();
            KeepAwake(runtime.KeepScreenAwake);
        }
        runtime.Quit();
    }

    /// <summary>Shows what has been drawn, for an owner that steps the runtime itself.</summary>
    public void Present() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo()
    {
        try
        {
            // Otherwise a missing display ends in a window that nobody can see. The environment still overrides this.
            bool hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");
            SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
                throw new DesktopException("there is no display: start the game from a desktop, or use --headless");
        }
        catch (DllNotFoundException)
        {
            throw new DesktopException("the SDL3 library does not load: rebuild with ./run, or use --headless");
        }
    }

    private static int FittingHeight()
    {
        SDL_Rect desktop;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? Math.Clamp((int)(desktop.h * ShareOfDesktop), SmallestHeight, PreferredHeight)
            : PreferredHeight;
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Letterbox.Aspect);

    private static void KeepAwake(bool awake)
    {
        if (awake == SDL_ScreenSaverEnabled())
            _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    private void FitScreen()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        _device.Screen = Letterbox.Fit(width, height);
    }
}
