using Platform;
using Platform.Scene;

namespace UI;

/// <summary>The start-up sequence's handle on the Lua interface; it sits on the scene object "UIController".</summary>
public sealed class UIClientMono : Behaviour
{
    private static UIClientMono? _instance;

    private LuaManager? m_luaClient;

    /// <summary>The one that was created last.</summary>
    public static UIClientMono? Instance => _instance;

    /// <summary>
    /// Starts the interface within this call. After a failure, which is logged, the action does not run.
    /// </summary>
    public void StartUp(Action? sucess) => Logged(() =>
    {
        m_luaClient ??= SceneObject.GetOrAdd<LuaManager>();
        m_luaClient.OnLaunched += () => UIClient.Instance.StartUp();
        m_luaClient.OnLaunched += sucess;
        m_luaClient.StartLoading();
    });

    protected override void OnCreate()
    {
        _instance = this;
        SceneObject.SurvivesSceneLoads = true;
        m_luaClient = SceneObject.GetOrAdd<LuaManager>();
    }

    protected override void OnDestroy() => Logged(UIClient.Instance.Dispose);

    private static void Logged(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Error($"{exception.Message}\n{exception.StackTrace}");
        }
    }
}
