/*
 * Defines the calls an analytics facade takes; BaseOperateSDK supplies defaults for all but Log.
 */
namespace Engine;

/// <summary>An analytics service.</summary>
public interface IOperateSDK
{
    void Log(string? eventId, string? des);

    void InitTalkingData();

    void SetUser(string? userId, string? serverName);

    void CallFunctionByName(string name, string? param);

    void extFunction(string? param);

    void extFunction1(string? param);
}
