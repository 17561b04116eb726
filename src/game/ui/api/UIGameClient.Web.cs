using System.Collections;
using System.Text;
using Engine;
using Platform.Scene;
using Platform.Web;

namespace UI;

// Web requests. Each answers with a command whose arguments are (text, 1) or (error text, 0).
public sealed partial class UIGameClient
{
    private const string ReleaseNoticePath = "/formal/notice/kelvo_one.txt";
    private const string TestNoticePath = "/test/notice/Vantor_kelvo.txt";

    public void GetNoticeList()
    {
        string path = VersionManager.Instance.IsRelease ? ReleaseNoticePath : TestNoticePath;
        Request(WebCall.Get(GameSettings.Current.NoticeHost + path), UIHelper.CmdNoticeList, answerLate: false);
    }

    /// <param name="reqKey">Not used: answers do not name their request.</param>
    public void GetReqUrl(string url, string? reqKey = null) =>
        Request(WebCall.Get(url), UIHelper.CmdReqHttpCallback, answerLate: false);

    /// <inheritdoc cref="GetReqUrl"/>
    public void HttpGet(string url, string? reqKey = null) =>
        Request(WebCall.Get(url), UIHelper.CmdReqHttpCallback, answerLate: true);

    public void HttpPost(string url, string strForm, string contentType = "application/json;charset=utf-8")
    {
        WebCall call = WebCall.Post(url, Encoding.UTF8.GetBytes(strForm), contentType);
        call.Headers["cache-control"] = "no-cache";
        Request(call, UIHelper.CmdReqHttpCallback, answerLate: true);
    }

    /// <param name="answerLate">Whether a frame passes between the request's end and the answer.</param>
    private static void Request(WebCall call, string answer, bool answerLate)
    {
        EngineLauncher.Instance?.StartRoutine(Exchange());

        IEnumerator Exchange()
        {
            using (call)
            {
                yield return call.Send();
                if (answerLate)
                    yield return Wait.NextFrame;
                UIHelper.CallLuaFunc(answer, call.Error ?? call.Text, call.Failed ? 0 : 1);
            }
        }
    }
}
