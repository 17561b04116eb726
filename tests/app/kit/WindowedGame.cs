using System.Globalization;
using Platform.Graphics;

namespace AppTests;

/// <summary>
/// The executable in a real window on a private screen, worked by mouse and keyboard. Positions are pixels from the
/// top left of the window, which starts at 540 x 960.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    private string _window = "";

    public WindowedGame(params string[] arguments)
    {
        Process = new GameProcess(arguments, ("DISPLAY", Screen.Display));
        try
        {
            Process.WaitUntil(() => (_window = Screen.XDoTool("search", "--onlyvisible", "--name", "^Varn$")) != "");
            Screen.XDoTool("windowmove", _window, 0, 0, "windowfocus", _window);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public VirtualScreen Screen { get; } = new();

    public GameProcess Process { get; }

    public void Click(int x, int y) => Screen.XDoTool("mousemove", "--window", _window, x, y, "click", 1);

    public void Drag(int fromX, int fromY, int toX, int toY) => Screen.XDoTool(
        "mousemove", "--window", _window, fromX, fromY, "mousedown", 1,
        "mousemove", "--window", _window, toX, toY, "mouseup", 1);

    public void Type(string text) => Screen.XDoTool("type", text);

    /// <summary>Presses a key by its X name, such as "BackSpace" or "ctrl+v".</summary>
    public void Press(string key) => Screen.XDoTool("key", key);

    public void Resize(int width, int height) => Screen.XDoTool("windowsize", _window, width, height);

    public Texture Screenshot()
    {
        Dictionary<string, int> geometry = Screen.XDoTool("getwindowgeometry", "--shell", _window)
            .Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[^1], CultureInfo.InvariantCulture));
        return Screen.Capture(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
    }

    /// <summary>Takes screenshots until one meets the condition, and gives that one.</summary>
    public Texture WaitFor(Func<Texture, bool> condition)
    {
        Texture picture = Screenshot();
        Process.WaitUntil(() => condition(picture = Screenshot()));
        return picture;
    }

    public void Dispose()
    {
        Process.Dispose();
        Screen.Dispose();
    }
}
