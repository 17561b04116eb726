using System.Collections.Concurrent;
using Platform.Bundles;
using Platform.Device;
using Platform.Graphics;
using Platform.Input;
using Platform.Scene;
using Platform.Web;

namespace Platform;

/// <summary>
/// One running application: the scene, the frame clock and the devices. It has no loop of its own; whoever owns it
/// calls <see cref="Step"/> once per frame. The static facades (<see cref="Time"/>, <see cref="Folders"/> and the
/// others) answer for the <see cref="Current"/> one.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static Runtime? _current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private int _mainThreadId = Environment.CurrentManagedThreadId;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Directory.CreateDirectory(options.PersistentFolder);
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        Preferences = new PreferenceStore(Path.Join(options.PersistentFolder, "Preferences.json"));
        (ScreenWidth, ScreenHeight) = (options.ScreenWidth, options.ScreenHeight);
        Rendering = new Rendering(options.Graphics ?? new RecordingDevice());
        _current = this;
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>The running runtime, or null before the first is made and after it is disposed.</summary>
    public static Runtime? CurrentOrNull => _current;

    /// <summary>Raised after the drawing area has changed its size.</summary>
    public event Action? ScreenResized;

    public RuntimeOptions Options { get; }

    public SceneGraph Scene { get; } = new();

    public Rendering Rendering { get; }

    /// <summary>Where the back end delivers pointer and keyboard events.</summary>
    public InputState Input { get; } = new();

    public WebAccess Web { get; } = new();

    public JavaBridge Java => field ??= new JavaBridge(this);

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether the game has asked to end; the owner's loop then calls <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    public int ExitCode { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>The frame rate that the game asks the owner's loop to keep.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the game asks that the screen never goes to sleep.</summary>
    public bool KeepScreenAwake { get; set; }

    public UploadBudget Uploads { get; } = new();

    /// <summary>The full-screen resolution that the game asks for. A window leaves its size to the player.</summary>
    public (int Width, int Height)? RequestedFullScreen { get; set; }

    /// <summary>Whether the caller is on the thread that steps this runtime.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>How many routines are waiting to go on.</summary>
    public int RoutineCount => Routines.Count;

    internal FrameClock FrameClock { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal PreferenceStore Preferences { get; }

    internal Random Random { get; }

    /// <summary>The bundle that was opened last under each name.</summary>
    internal Dictionary<string, Bundle> OpenBundles { get; } = [];

    /// <summary>Runs one frame that lasts <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        if (HasQuit)
            return;

        _mainThreadId = Environment.CurrentManagedThreadId;
        FrameClock.Advance(seconds);

        Rendering.BeginFrame();
        Input.BeginFrame();
        RunPosted();
        DebugGuiInUse?.RunPass();
        UpdateWidgets();
        Scene.RunStartHooks();
        Scene.RunUpdates();
        Routines.Resume();
        Scene.RunLateUpdates();
        Rendering.DrawFrame();
        Routines.ResumeAtEndOfFrame();
        Scene.DestroyPending();
    }

    /// <summary>Draws things as they stand, without running a frame.</summary>
    public void Draw()
    {
        Rendering.BeginFrame();
        Rendering.DrawFrame();
    }

    /// <summary>Queues an action, from any thread, to run on the main thread at the start of the next frame.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    public void Resize(int width, int height)
    {
        if ((width, height) == (ScreenWidth, ScreenHeight))
            return;

        (ScreenWidth, ScreenHeight) = (width, height);
        Log.Guard(ScreenResized);
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused || HasQuit)
            return;

        IsPaused = paused;
        Scene.NotifyPause(paused);
    }

    public void RequestQuit(int exitCode = 0)
    {
        if (!QuitRequested)
            (QuitRequested, ExitCode) = (true, exitCode);
    }

    /// <summary>Tells every behaviour that the application ends. No frame runs afterwards.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;

        HasQuit = true;
        Scene.NotifyQuit();
    }

    /// <summary>Quits if that has not happened yet, then destroys the scene.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        Quit();
        Scene.DestroyAll();
        Web.Dispose();
        _current = null;
    }

    private void RunPosted()
    {
        // What an action posts in turn waits for the next frame.
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out Action? action); left--)
            Log.Guard(action);
    }
}
