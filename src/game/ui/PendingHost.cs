// TODO: signatures only; each class moves to its own file when it is written.
using Platform.Lua;
using Platform.Scene;

namespace UI;

/// <summary>
/// A Behaviour whose Lua state reads as null each time, so a caller has to test it before use.
/// </summary>
public class LuaManager : Behaviour
{
    public static LuaState? lua => null;
}

public class LuaAssetBundleLoader : Behaviour;

public class UIClientMono : Behaviour
{
    public void StartUp(Action? sucess) { }
}

public class UIClient
{
    public static UIClient? Instance => null;
    public virtual void OnApplicationPause(bool pause) { }
}

public class UIGameClient : UIClient
{
    /// <summary>
    /// This hides UIClient.Instance and does not override it: code that reads UIClient.Instance
    /// gets null, while UIGameClient.Instance gives the same object on each read.
    /// </summary>
    public static new UIGameClient Instance { get; } = new();
    public bool CheckLobbyConnect() => false;
    public bool CheckBattleConnect() => false;
    public bool IsInBattleScene() => false;
    public bool IsInBattle() => false;
    public bool CheckAdapter() => false;
    public bool GetIsBattleSimulation() => false;
    public void OnLobbyNetMsg(int msgId, string data) { }
    public void ReStartUp() { }
}
