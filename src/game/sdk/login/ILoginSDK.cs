namespace Engine;

/// <summary>A channel's account services. Their answers arrive at <see cref="SDKMono"/>.</summary>
public interface ILoginSDK
{
    void Login();

    void InitSdk(bool canRequestPermission);

    void SubmitRoleInfo(string? roleInfoJson);

    void U8Login(string? accountId);

    void Logout();

    void GetCountryInfo();

    void ExtFunction(string? param);

    void CallFunctionByName(string name, string? param);

    void openBrowser(string? url);

    void copy(string? cont);

    void Share(string? cont);
}
