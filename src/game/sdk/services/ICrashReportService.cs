using Platform;

namespace Engine;

/// <summary>The crash-report service's own library, which only an iOS host can supply.</summary>
public interface ICrashReportService
{
    void SetDebugMode(bool enabled);

    void SetAutoReport(LogKind fromLevel, bool quitAfterReport);

    void Start(string appId);

    void SetExtraDataProvider(Func<Dictionary<string, string>> provider);

    void EnableExceptionHandler();

    void SetScene(int tag);

    void SetUser(string? user);
}
