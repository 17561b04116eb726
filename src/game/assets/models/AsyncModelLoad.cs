namespace Engine;

public enum ASYNC_LOAD_STATE
{
    STATE_INIT,
    STATE_LOADING,
    STATE_LOADBUNDLEDONE,
    STATE_LOADED,
}

/// <summary>One queued bundle with all the requests for it, in the order of their arrival.</summary>
public sealed class AsyncModelLoad(string bundleName)
{
    public string strAssetBundle => bundleName;

    public ASYNC_LOAD_STATE nState { get; set; }

    public List<AssetLoader> lstLoad { get; } = [];
}
