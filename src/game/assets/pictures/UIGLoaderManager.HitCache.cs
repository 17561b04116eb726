using Platform;
using Platform.Graphics;
using UI;

namespace Engine;

// A cache of the pictures that are asked for most, and diagnostics. The loading itself does not use them.
public sealed partial class UIGLoaderManager
{
    public const int MAX_UIRESIFNO_CACHE_AMOUNT_NORMAL = 60;
    public const int MAX_SAVE_LOAD_TIMES = 3;
    public const int MAX_QUEUE_WEIGHT = 40;

    /// <summary>Seconds.</summary>
    public const float DEFAULT_LOAD_TIME = 0.03f;

    private readonly OrderedDictionary<string, Texture> mapResTexture = [];
    private readonly Dictionary<string, int> mapResTextureHit = [];
    private int nResCacheLimit;

    public List<string> curLoadResPaths { get; } = [];

    public List<UIGLoaderLoad> lstUIResLoad { get; } = [];

    public bool checkAbLoad(string path) => curLoadResPaths.Contains(path);

    public void AddUIResLoadHit(string name) => mapResTextureHit[name] = HitsOf(name) + 1;

    /// <summary>
    /// Keeps a picture. In a full cache it must displace one with fewer hits; returns whether it is kept.
    /// </summary>
    public bool CheckAndSaveResTexture(string name, Texture texture)
    {
        if (mapResTexture.Count >= nResCacheLimit && !mapResTexture.ContainsKey(name))
        {
            if (mapResTexture.Keys.FirstOrDefault(other => HitsOf(other) < HitsOf(name)) is not { } displaced)
                return false;
            mapResTexture.Remove(displaced);
        }

        mapResTexture[name] = texture;
        return true;
    }

    /// <summary>Logs with how many entries a loader is registered; more than one is a fault.</summary>
    public void TestCheckLoaderToCount(UIGLoader loader)
    {
        int count = extResDic.Values.Count(entry => entry.CheckLoad(loader));
        Log.Info($"LoaderName:{loader.Name} || {loader.Url} >>> UIGloader To ExtRes Count: {count}");
    }

    private int HitsOf(string name) => mapResTextureHit.GetValueOrDefault(name);
}
