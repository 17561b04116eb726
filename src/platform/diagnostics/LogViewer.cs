/*
 * Keeps the latest log entries in a bounded queue and draws them as a full-screen page, or just
 * the button that opens it. Remember receives entries from Log.Received and touches only the state
 * under the lock. OnGui runs once per frame and, while the page is open, refills _lines from the
 * queue when there is news, or from ExtraInfo on a timer. ShowLines then draws the part that
 * _scroll selects. Entered commands go through Submit to OnCommand.
 */
using Platform.Graphics;
using Platform.Input;
using Platform.Widgets;

namespace Platform.Diagnostics;

/// <summary>
/// The developers' on-screen log, with a command line and a page of statistics. The backquote key and a button at the
/// left edge open it.
/// </summary>
public sealed class LogViewer : DebugPanel
{
    /// <summary>
    /// Counts entries, not rows: a long entry wraps into several of _lines.
    /// </summary>
    private const int MostEntries = 300;
    private const float Margin = 16;
    private const float BarHeight = 72;
    private const float FontSize = 26;
    private const float LineHeight = 36;
    private const int LinesPerNotch = 3;
    private const float SecondsBetweenStatistics = 0.5f;

    private static readonly Rect OpenButton = new(8, 240, 160, 60);
    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.09f, 0.95f);
    private static readonly Color ErrorColor = new(1, 0.45f, 0.45f);

    /// <summary>It is its own lock, and that of <see cref="_hasNews"/> and <see cref="_errors"/>.</summary>
    private readonly Queue<LogEntry> _entries = new();
    /// <summary>
    /// The wrapped rows of the page that is showing. Both pages share the list, so switching
    /// between them must force a refill.
    /// </summary>
    private readonly List<(string Text, Color Color)> _lines = [];
    private readonly TextLayout _layout = new();
    private readonly TextBox _commandLine = new() { AlignX = Alignment.Start, FontSize = 32, MaxLength = 200 };
    private bool _hasNews;
    /// <summary>
    /// Errors since the last Clear, including those that have already dropped out of the queue.
    /// </summary>
    private int _errors;
    private bool _showsStatistics;
    private float _nextStatisticsTime;

    /// <summary>In lines from the end of the log, or from the start of the statistics.</summary>
    private int _scroll;

    /// <summary>Runs with each line that is entered.</summary>
    public Action<string>? OnCommand { get; set; }

    /// <summary>Runs when the viewer opens (true) or closes.</summary>
    public Action<bool>? OnActivation { get; set; }

    /// <summary>Gives the rows of the statistics page, again and again while that is open.</summary>
    public Func<IEnumerable<KeyValuePair<string, object>>>? ExtraInfo { get; set; }

    /// <summary>
    /// Assigning the present value raises nothing, so OnGui can store the button's result in every
    /// frame. The new value is set before the callback runs.
    /// </summary>
    public bool IsShown
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnActivation?.Invoke(value);
        }
    }

    /// <summary>
    /// Keeps it behind all ordinary panels in the drawing order, so it is painted over them and
    /// gets the pointer first.
    /// </summary>
    internal override bool StaysOnTop => true;

    protected override void OnCreate()
    {
        SceneObject.SurvivesSceneLoads = true;
        // Paired with OnDestroy: the event would otherwise go on feeding a destroyed viewer and
        // keep it in memory.
        Log.Received += Remember;
        _commandLine.OnSubmit = Submit;
        _commandLine.OnChange = DropToggleKey;
    }

    protected override void OnDestroy() => Log.Received -= Remember;

    protected override void OnGui(DebugGui gui)
    {
        // Backquote toggles, but Escape only closes. The check comes first so that the change
        // shows in this same frame.
        if (Keyboard.WasPressed(Key.Backquote) || (IsShown && Keyboard.WasPressed(Key.Escape)))
            IsShown = !IsShown;

        if (IsShown)
        {
            ShowPage(gui);
            return;
        }

        gui.Skin = gui.Skin with { TextColor = _errors > 0 ? ErrorColor : Color.White };
        IsShown = gui.Button(OpenButton, "Console");
    }

    private static Color ColorOf(LogEntry entry) =>
        entry.IsError ? ErrorColor : entry.Kind == LogKind.Warning ? Color.Yellow : Color.White;

    /// <summary>
    /// The backdrop comes first, because later items are painted over earlier ones and take the
    /// pointer from them. On a 1080 x 1920 area the bar spans y 16 to 88, the field starts at 1832,
    /// and the page between them starts at 104 and is 1712 high.
    /// </summary>
    private void ShowPage(DebugGui gui)
    {
        Rect screen = DebugGui.Area;
        var bar = new Rect(Margin, Margin, screen.Width - 2 * Margin, BarHeight);
        Rect field = bar with { Y = screen.Height - Margin - BarHeight };
        Rect page = bar with { Y = bar.YMax + Margin, Height = field.Y - bar.YMax - 2 * Margin };

        gui.Fill(screen, Backdrop);
        ShowButtons(gui, bar);
        gui.Fill(field, gui.Skin.ButtonColor);
        gui.Label(field with { X = field.X + Margin }, ">");
        // Needed in every frame, as the gui forgets its text box at the start of each pass. The
        // box begins 48 units in, after the ">", and ends 16 before the field's right edge.
        gui.Edit(field with { X = field.X + 3 * Margin, Width = field.Width - 4 * Margin }, _commandLine);

        // Comes after the buttons, so a switch of page or a Clear takes effect in this frame.
        if (_showsStatistics)
            RefreshStatistics(page.Width);
        else
            RefreshLog(page.Width);
        ShowLines(gui, page);
    }

    private void ShowButtons(DebugGui gui, Rect bar)
    {
        const int ButtonCount = 4;
        // One margin is added because the last button has no gap after it: a bar of 1048 gives
        // steps of 266 and buttons of 250, and the fourth ends exactly at the bar's edge.
        float step = (bar.Width + Margin) / ButtonCount;
        bool Button(int index, string text) =>
            gui.Button(bar with { X = bar.X + index * step, Width = step - Margin }, text);

        Runtime runtime = Runtime.Current;
        // The scroll position counts from opposite ends on the two pages, so it restarts at 0. The
        // zero time and the news flag make either page refill at once.
        if (Button(0, _showsStatistics ? "Log" : "Statistics"))
            (_showsStatistics, _scroll, _nextStatisticsTime, _hasNews) = (!_showsStatistics, 0, 0, true);
        if (Button(1, "Clear"))
            Clear();
        if (Button(2, runtime.ShowsDebugDrawings ? "Hide gizmos" : "Show gizmos"))
            runtime.ShowsDebugDrawings = !runtime.ShowsDebugDrawings;
        if (Button(3, "Close"))
            IsShown = false;
    }

    private void ShowLines(DebugGui gui, Rect page)
    {
        int shown = Math.Clamp((int)(page.Height / LineHeight), 0, _lines.Count);
        int hidden = _lines.Count - shown;
        int towardsStart = (int)MathF.Round(Pointer.Scroll * LinesPerNotch);
        // Scrolling towards the start raises the log's offset but lowers that of the statistics.
        // Clamping also pulls the offset back when the list has become shorter.
        _scroll = Math.Clamp(_scroll + (_showsStatistics ? -towardsStart : towardsStart), 0, hidden);

        int first = _showsStatistics ? _scroll : hidden - _scroll;
        for (int row = 0; row < shown; row++)
        {
            (string text, Color color) = _lines[first + row];
            gui.Skin = gui.Skin with { FontSize = FontSize, TextColor = color };
            gui.Label(page with { Y = page.Y + row * LineHeight, Height = LineHeight }, text);
        }
    }

    private void RefreshLog(float width)
    {
        // Held for the whole rebuild, since an entry that arrived during the loop would break the
        // enumeration.
        lock (_entries)
        {
            if (!_hasNews)
                return;

            _hasNews = false;
            _lines.Clear();
            foreach (LogEntry entry in _entries)
                AddLines(entry.ToString(), ColorOf(entry), width);
        }
    }

    /// <summary>
    /// Asks ExtraInfo at most once per half second; without a provider the page is empty.
    /// </summary>
    private void RefreshStatistics(float width)
    {
        if (Time.UnscaledElapsed < _nextStatisticsTime)
            return;

        _nextStatisticsTime = Time.UnscaledElapsed + SecondsBetweenStatistics;
        _lines.Clear();
        foreach ((string name, object value) in ExtraInfo?.Invoke() ?? [])
            AddLines(FormattableString.Invariant($"{name}: {value}"), Color.White, width);
    }

    private void AddLines(string text, Color color, float width)
    {
        // The trimmed text is kept because the lines' Start and Length are positions in the string
        // given to Break.
        _layout.Break(text = text.TrimEnd(), Font.Regular, FontSize, width);
        foreach (TextLayout.Line line in _layout.Lines)
            _lines.Add((text.Substring(line.Start, line.Length), color));
    }

    /// <summary>
    /// Runs on the thread that logs, so it leaves wrapping to RefreshLog. At 300 entries the oldest
    /// goes before the new one enters.
    /// </summary>
    private void Remember(LogEntry entry)
    {
        lock (_entries)
        {
            if (_entries.Count == MostEntries)
                _entries.Dequeue();
            _entries.Enqueue(entry);
            _errors += entry.IsError ? 1 : 0;
            _hasNews = true;
        }
    }

    /// <summary>
    /// Also turns the open button's text white again; the rows themselves go at the next
    /// RefreshLog, which the news flag triggers.
    /// </summary>
    private void Clear()
    {
        lock (_entries)
        {
            _entries.Clear();
            (_errors, _hasNews) = (0, true);
        }
    }

    /// <summary>
    /// The key that toggles the viewer also types its character into the box. Assigning only when
    /// there is one to remove keeps a change raised by the assignment from repeating.
    /// </summary>
    private void DropToggleKey()
    {
        if (_commandLine.Text.Contains('`'))
            _commandLine.Text = _commandLine.Text.Replace("`", "", StringComparison.Ordinal);
    }

    private void Submit()
    {
        string command = _commandLine.Text;
        _commandLine.Text = "";
        if (string.IsNullOrWhiteSpace(command))
            return;

        // The echo goes straight into the queue and not through Log, ahead of the command, so that
        // whatever the command logs appears below it.
        Remember(new LogEntry(LogKind.Info, $"> {command}", ""));
        OnCommand?.Invoke(command);
    }
}
