using System.Globalization;
using System.Text;
using Platform;

namespace Engine;

/// <summary>A log of battle events that follows rollbacks, and dumps of the render layers' vertices.</summary>
public static class BattleLogger
{
    /// <summary>A flush writes only once this many lines have gathered.</summary>
    private const int WriteMinCount = 40;

    /// <summary>x, y, z, one that is not used, u and v.</summary>
    private const int FloatsPerVertex = 6;

    private static readonly SnapshotRecorder<string> logRecorder = new(isMulti: true);

    private static bool isBegin;
    private static BattleLogFile? fs;

    /// <summary>The dump file of each render layer, opened when it is first asked for.</summary>
    private static BattleLogFile?[]? _stream;

    public static string outputDir => Folders.Persistent + "/BattleLogs";

    public static void Start()
    {
        logRecorder.Clear();
        fs = new BattleLogFile(CmdLogger.GetLogPath($"events_{CmdLogger.GetTimeStamp()}"));
        isBegin = true;
    }

    /// <summary>The end of the battle also ends the log.</summary>
    public static void Push(EN_BATTLE_LOG kind, params object[] arguments)
    {
        if (!isBegin)
            return;

        int frame = BattleEntity.Current.FrameRate;
        IEnumerable<object> values = arguments.Prepend(frame).Prepend(kind)
            .Select(each => each is Enum named ? named.ToString("D") : each);
        logRecorder.Take(frame, $"#{string.Join(',', values)}");
        if (kind != EN_BATTLE_LOG.ACT_TYPE_END)
            return;

        isBegin = false;
        WriteLines();
        fs = null;
    }

    public static void Tick() => Flush();

    public static void Flush()
    {
        if (isBegin && logRecorder.Count >= WriteMinCount)
            WriteLines();
    }

    public static void Rollback() => logRecorder.ClearPredictedDirty(BattleEntity.Current.FrameRate);

    /// <summary>Opens the layer's dump file, once.</summary>
    public static void LogCurrentLayerInfo(RenderLayer layer) => Stream(layer);

    public static void WriteVertexInfo(WriteInfo info)
    {
        var text = new StringBuilder();
        void Line(FormattableString line) => text.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');

        float[] values = info.buffer;
        int at = 0;
        int units = (int)values[at++];
        Line($"======================{Time.LocalNow}====================\nUnit Count:{units}");
        for (int unit = 0; unit < units; unit++)
        {
            (int entities, int vertices) = ((int)values[at++], (int)values[at++]);
            Line($"Entity Count:{entities}");
            for (int entity = 0; entity < entities; entity++)
            {
                for (int vertex = 0; vertex < vertices; vertex++, at += FloatsPerVertex)
                    Line($"pos:{values[at]},{values[at + 1]},{values[at + 2]};uv:{values[at + 4]},{values[at + 5]}");
                text.Append('\n');
            }

            text.Append('\n');
        }

        Stream((RenderLayer)info.layer).Append(text.ToString());
    }

    private static BattleLogFile Stream(RenderLayer layer)
    {
        _stream ??= new BattleLogFile?[Enum.GetValues<RenderLayer>().Length];
        if (_stream[(int)layer] is { } open)
            return open;

        Directory.CreateDirectory(outputDir);
        return _stream[(int)layer] = new BattleLogFile($"{outputDir}/{layer}.txt", append: true);
    }

    private static void WriteLines()
    {
        IEnumerable<string> lines = Enumerable.Range(0, logRecorder.Count).Select(i => $"{logRecorder.Get(i).Value}\n");
        fs!.Append(string.Concat(lines));
        logRecorder.Clear();
    }

    /// <param name="buffer">
    /// The number of units; then for each its numbers of entities and of vertices, and those vertices.
    /// </param>
    public sealed record WriteInfo(int layer, float[] buffer);
}
