// TODO: signatures only; each class moves to its own file when it is written.
using Platform.Bundles;
using Platform.Graphics;
using Util;

namespace Engine;

public class ResourceManager
{
    public void Init() { }
    public void InitManifest() { }
    public void LoadAssetBundleByTick() { }
    public void UnLoadAssetBundleByTick() { }
    public void LoadCommonRes() { }
    /// <summary>
    /// The result is null for each type and name, so a caller has to cope with having no model.
    /// </summary>
    public object? GetModelSync(Type type, string name) => null;
    public object? SyncLoadModel(Type type, string name) => null;
    public void AsyncLoadModel(Type type, string name, object? param,
        Action<AssetLoader?, AssetBundleInfo?, object?> onComplete, string assetName, int loadIndex, bool priority, bool common) { }
    public void ClearModel(string bundleName) { }
    public void ClearModelByAssetName(string name) { }
    public Bundle? SyncLoadBundleUI(byte kind, string name) => null;
    /// <summary>
    /// Reports 1 inside the call and no value before it, so a caller that waits for 1 can go on at
    /// once. The callback must not be null.
    /// </summary>
    public void UnloadUnused(Action<float> progress) => progress(1);
    public void Cleanup(bool bReleaseCommonRes) { }
    public void Dispose() { }
}

public class AssetLoader
{
    public string strAssetBundle = "";
}

public class AssetBundleInfo;

public class UIGLoaderManager
{
    public void Init() { }
    public void InitManifest() { }
    public void Tick(float deltaSeconds) { }
    public void ClearUIResLoad() { }
    public void Dispose() { }
}

public class SoundManager
{
    public void Init() { }
    public void InitManifest() { }
    public void Tick(float deltaSeconds) { }
    public void Clear() { }
    public void Dispose() { }
}

public class ShaderMgr : TSingleton<ShaderMgr>
{
    /// <summary>
    /// Static, so it needs no instance of the singleton; it keeps no cache, and a null from the
    /// lookup goes on to the caller.
    /// </summary>
    public static Shader? Find(string shaderName) => Shader.Find(shaderName);
}

/// <summary>
/// The only named value is 5, so a field left at its default of 0 matches no name.
/// </summary>
public enum SDKType { QUICK_Vot = 5 }

public class SDKManager
{
    /// <summary>
    /// Null until Init has run on some instance; a later Init on another instance replaces it.
    /// </summary>
    public static SDKManager? Instance { get; private set; }
    public void Init() => Instance = this;
    public string? CurrentCultureName() => null;
    public void StartGameEvent(int stepId) { }
    public void StartGameEvent(int stepId, int start, int result, string fail_reason) { }
    public void LogU8Custom(string eventName, Dictionary<string, object> param) { }
    public void LogU8TimeEvent(int start, string eventName, Dictionary<string, object> param) { }
    public NetDriver.SocketErrorType disconnectError;
    public void LogThinkingTimeEvent(int start, string eventName, Dictionary<string, object> param) { }
}

public static class PendingVersionManager
{
    /// <summary>
    /// Lets callers use these members as if VersionManager declared them. A matching member
    /// declared in VersionManager itself would take precedence over the one here.
    /// </summary>
    extension(VersionManager manager)
    {
        public bool IsRelease => true;
        // Dispatches the success event within the call and does not use the host, so listeners
        // should be registered before it is called.
        public void CheckUpdate(Platform.Scene.Behaviour host) =>
            EventDispatcher.Global.DispatchEvent(EventDefine.STR_UPDATE_SUCCESS);
    }
}

public class MapBuilding;
