/*
 * Gathers finished records in a list and posts them as one JSON document. Queue flushes when the
 * list is long enough, and a timer started by Log flushes what is left. Flush turns the list into
 * text, empties it and starts Post as a routine on the engine host; ReportReply then judges the
 * server's answer.
 */
using System.Collections;
using System.Text;
using System.Text.Json.Nodes;
using NetDriver;
using Platform.Scene;
using Platform.Web;
using Console = Platform.Log;

namespace Engine;

// Batches are posted once; whatever fails, or is still pending at the end, is lost.
public sealed partial class CorvelOperateSDK
{
    /// <summary>In seconds.</summary>
    public const int WEB_GET_TIMEOUT = 30;

    /// <summary>Seconds of game time from the first event to the flush.</summary>
    public const float SEND_INTERVAL = 10f;

    /// <summary>So many pending records are flushed at once.</summary>
    public const int SEND_COUNT = 20;

    private const string MaskedKey = "***";
    private const string FailureLabel = "Corvel请求失败:";

    private readonly JsonArray dataList = [];
    private bool _isTimerRunning;
    private string reportKey = "";
    private string reportUrl = "";

    /// <summary>
    /// Only an integer code of 0 counts as success. Another integer logs the reply's msg, and a
    /// reply with no readable code is logged whole.
    /// </summary>
    private static void ReportReply(string text)
    {
        JsonObject? reply = ParseObject(text);
        if (reply?["code"] is not JsonValue value || !value.TryGetValue(out int code))
            Console.Error(FailureLabel + text);
        else if (code != 0)
            Console.Error(FailureLabel + JsonText.Of(reply["msg"]));
        else
            Console.Info("Corvel请求成功:" + text);
    }

    private void Queue(JsonObject record)
    {
        dataList.Add(record);
        if (dataList.Count >= SEND_COUNT)
            Flush();
    }

    /// <summary>
    /// At most one timer runs at a time. Without an engine host none starts, and the records wait
    /// for a later event or for the count.
    /// </summary>
    private void StartFlushTimer()
    {
        if (_isTimerRunning || EngineLauncher.Instance is not { } host)
            return;
        _isTimerRunning = true;
        host.StartRoutine(FlushLater());
    }

    private IEnumerator FlushLater()
    {
        yield return Wait.Seconds(SEND_INTERVAL);
        // Cleared before the flush so that the next event can start a new timer. A flush by count
        // does not stop the timer: after one at 4 seconds, a record queued at 9 seconds still
        // leaves at 10.
        _isTimerRunning = false;
        Flush();
    }

    private void Flush()
    {
        if (dataList.Count == 0)
            return;

        // The text must be made before the list is cleared; the log line and the post both use it.
        string records = AsciiJson.Write(dataList);
        dataList.Clear();
        // The log gets the same document with the mask in place of the key.
        Console.Info("Corvel打点:" + Document(MaskedKey));
        EngineLauncher.Instance?.StartRoutine(Post(Document(reportKey)));

        string Document(string key) => $"{{\"appKey\":{AsciiJson.Write(key)},\"data\":{records}}}";
    }

    private IEnumerator Post(string document)
    {
        if (reportUrl == "")
            yield return Wait.NextFrame;

        using WebCall call = WebCall.Post(reportUrl, Encoding.UTF8.GetBytes(document), "application/json");
        call.Timeout = TimeSpan.FromSeconds(WEB_GET_TIMEOUT);
        yield return call.Send();

        if (call.Failed)
            Console.Error(FailureLabel + call.Error);
        else
            ReportReply(call.Text);
    }
}
