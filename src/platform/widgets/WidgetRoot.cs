using System.Numerics;

namespace Platform.Widgets;

/// <summary>The panel that covers the screen: it scales the design to the window and hands the pointer out.</summary>
public sealed class WidgetRoot : Panel
{
    /// <summary>The height of the screen in the world of embedded scene objects.</summary>
    private const float ScreenHeightInWorldUnits = 10;

    private readonly List<Action> _due = [];
    private readonly PointerRouter _pointer;
    private Panel? _busyIndicator;

    internal WidgetRoot(Runtime runtime)
    {
        Name = "root";
        Pivot = Vector2.Zero;
        _pointer = new PointerRouter(this);
        Library = new PackageLibrary(() => LoaderFactory());
        DesignSize = new Vector2(runtime.ScreenWidth, runtime.ScreenHeight);
        FitScreen();
        runtime.ScreenResized += FitScreen;
        runtime.Rendering.Overlay += painter => Draw(painter, Matrix4x4.Identity, 1);
    }

    /// <summary>Raised after the window's size or the design size has changed.</summary>
    public event Action? Resized;

    /// <summary>Raised once per frame, after the widgets have had the input and before the scene's updates.</summary>
    public event Action? FrameTicked;

    public static WidgetRoot Current => Runtime.Current.Widgets;

    public Vector2 DesignSize { get; private set; }

    /// <summary>Pixels to one design unit.</summary>
    public float ContentScale => Scale;

    /// <summary>World units to one pixel, for the scene objects that a <see cref="SceneEmbed"/> shows.</summary>
    public float StageScale => ScreenHeightInWorldUnits / Math.Max(Screen.Height, 1);

    /// <summary>The font of every label that names none.</summary>
    public string DefaultFont { get; set; } = "";

    /// <summary>
    /// Makes the loaders of every component; a subclass of them fetches pictures from outside the packages.
    /// </summary>
    public Func<PictureLoader> LoaderFactory { get; set; } = () => new PictureLoader();

    /// <summary>While this answers true, the widgets get no input.</summary>
    public Func<bool>? InputBlocker { get; set; }

    /// <summary>The address of the component that <see cref="ShowBusy"/> shows.</summary>
    public string BusyIndicatorUrl { get; set; } = "";

    /// <summary>Whether the pointer is on a widget that takes it, rather than on the scene behind.</summary>
    public bool IsPointerOverWidget => _pointer.Hovered != null || IsPointerOnDebugGui;

    /// <summary>The text box that gets what is typed.</summary>
    public TextBox? Focus { get; set; }

    internal PackageLibrary Library { get; }

    private static bool IsPointerOnDebugGui => Runtime.Current.DebugGuiInUse is { HasPointer: true };

    /// <summary>Scales the widgets so that an area of this size just fits the screen.</summary>
    public void SetDesignSize(float width, float height)
    {
        DesignSize = new Vector2(width, height);
        FitScreen();
    }

    /// <summary>
    /// Covers the screen with the busy indicator, which takes all input until <see cref="HideBusy"/>.
    /// </summary>
    public void ShowBusy()
    {
        HideBusy();
        _busyIndicator = Library.CreateFromUrl(BusyIndicatorUrl) ?? new Panel();
        _busyIndicator.Solid = true;
        _busyIndicator.MakeFullScreen();
        Add(_busyIndicator);
    }

    public void HideBusy() => _busyIndicator?.Dispose();

    internal void Update()
    {
        bool blocked = InputBlocker?.Invoke() ?? false;
        _pointer.Update(blocked || IsPointerOnDebugGui);
        if (Focus is { IsUsable: false })
            Focus = null;
        if (Runtime.Current.DebugGuiInUse?.Field is { } debugField)
            debugField.ReadKeyboard();
        else if (!blocked)
            Focus?.ReadKeyboard();
        Advance(_due);
        Log.Guard(FrameTicked);
    }

    private void FitScreen()
    {
        var screen = new Vector2(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1));
        Scale = Math.Min(screen.X / DesignSize.X, screen.Y / DesignSize.Y);
        Size = screen / Scale;
        Log.Guard(Resized);
    }
}
