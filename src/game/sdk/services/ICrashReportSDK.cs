namespace Engine;

/// <summary>Reports crashes to an outside service.</summary>
public interface ICrashReportSDK
{
    void Startup();

    void SetSceneTag(int tag);

    void SetUserInfo(string? info);
}
