using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Config;
using Engine;
using Platform;
using Util;

namespace Varn;

/// <summary>Plays and pools the battle's sprite effects, which are addressed as "atlas/animation".</summary>
public sealed class FxManager : TSingleton<FxManager>
{
    /// <summary>The scale, in the property table and of callers, at which an effect has its authored size.</summary>
    public const float AuthoredScale = 0.7f;

    private readonly Dictionary<string, Queue<FxEffect>> pools = [];
    private readonly Dictionary<string, Queue<FxEffect>> bkgpools = [];
    private readonly List<FxEffect> effects = [];
    private readonly Queue<FxEffect> recycleQueue = [];
    private readonly Dictionary<string, ConfigFxPropertyUnit?> propertyMap = [];

    /// <summary>The active effects, with those that were recycled since the last update.</summary>
    public int Count => effects.Count;

    /// <summary>True for a path with exactly one "/".</summary>
    public static bool ParsePath(
        [NotNullWhen(true)] string? path, [NotNullWhen(true)] out string? atlas,
        [NotNullWhen(true)] out string? animName)
    {
        (atlas, animName) = path?.Split('/') is [string first, string second] ? (first, second) : (null, null);
        return atlas != null && animName != null;
    }

    /// <summary>Null without a battle, for a malformed path, and while rendering is off unless it is forced.</summary>
    public FxEffect? CreatePlay(
        string? path, Vector3 pos, bool isLoop = false, bool focusPlay = false,
        RenderLayer layer = RenderLayer.RL_Effect)
    {
        if (BattleEntity.Instance is not { } battle || !(battle.IsPlayRender || focusPlay))
            return null;
        if (!ParsePath(path, out string? atlas, out string? animName))
            return null;

        FxEffect effect = layer == RenderLayer.RL_Effect ? Create(atlas, pos, path) : CreateBkgFx(atlas, pos, path);
        effect.Play(animName, isLoop);
        return effect;
    }

    /// <summary>Plays a line behind the actors, midway between two points and turned along them.</summary>
    public FxEffect? PlayBetween(string? path, Vector3 start, Vector3 end, bool isLoop)
    {
        FxEffect? line = CreatePlay(path, (start + end) / 2, isLoop, true, RenderLayer.RL_BkgEffect);
        line?.RenderComp.SetRotate(Maths.Facing(end - start));
        return line;
    }

    public FxEffect Create(string atlas, Vector3 pos, string path) =>
        Activate(TakeIdle(pools, atlas) ?? new FxEffect(atlas), pos, path);

    public FxEffect CreateBkgFx(string atlas, Vector3 pos, string path) =>
        Activate(TakeIdle(bkgpools, atlas) ?? new FxEffectBkg(atlas), pos, path);

    /// <summary>
    /// Hides an effect at once; it reaches its pool at the next update. A second call changes nothing.
    /// </summary>
    public void Recycle(FxEffect? item)
    {
        if (item == null || item.IsRecycled)
            return;

        item.IsRecycled = true;
        recycleQueue.Enqueue(item);
        item.Enable = false;
    }

    public void Update(float delta)
    {
        while (recycleQueue.TryDequeue(out FxEffect? effect))
        {
            effects.Remove(effect);
            PushPool(effect);
        }

        for (int i = 0; i < effects.Count; i++)
            effects[i].Update(delta);
    }

    public ConfigFxPropertyUnit? GetFxProperty(string path)
    {
        if (!propertyMap.TryGetValue(path, out ConfigFxPropertyUnit? property))
            propertyMap[path] = property = StaticConfigUtil.GetFXProperty(path);
        return property;
    }

    /// <summary>The variant of an effect for camps other than the player's, where it has one.</summary>
    public string GetCampFxPath(string path, int camp) =>
        GetFxProperty(path) is { OtherPath.Length: > 0 } property && camp != BattleDataMgr.Instance.OwnCamp
            ? property.OtherPath
            : path;

    /// <summary>How many effects play each path, for the developer console.</summary>
    public string GetTestInfo() => string.Concat(effects
        .CountBy(effect => $"{effect.Atlas}/{effect.AnimName}")
        .Select(entry => $"{Environment.NewLine}path:{entry.Key},count:{entry.Value}"));

    /// <summary>Fills the pool of an atlas with effects whose skin is loaded.</summary>
    public void Precache(string skin, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var effect = new FxEffect(skin) { IsRecycled = true };
            effect.OnPreload();
            effect.Enable = false;
            PushPool(effect);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        IEnumerable<FxEffect> idle = pools.Values.Concat(bkgpools.Values).SelectMany(pool => pool);
        foreach (FxEffect effect in idle.Concat(recycleQueue).Concat(effects))
        {
            // Whoever still holds it must not hand it to the next battle's manager.
            effect.IsRecycled = true;
            effect.Dispose();
        }

        pools.Clear();
        bkgpools.Clear();
        effects.Clear();
        recycleQueue.Clear();
        propertyMap.Clear();
    }

    private static FxEffect? TakeIdle(Dictionary<string, Queue<FxEffect>> from, string atlas) =>
        from.TryGetValue(atlas, out Queue<FxEffect>? pool) && pool.TryDequeue(out FxEffect? idle) ? idle : null;

    private FxEffect Activate(FxEffect effect, Vector3 pos, string path)
    {
        effects.Add(effect);
        effect.IsRecycled = false;
        effect.Enable = true;
        effect.RenderComp.SetPosition(pos);
        effect.RenderComp.SetRotate(Quaternion.Identity);
        effect.RenderComp.SetScale((GetFxProperty(path)?.Scale ?? 1) / AuthoredScale);
        effect.Start();
        return effect;
    }

    private void PushPool(FxEffect effect)
    {
        effect.Clear();
        Dictionary<string, Queue<FxEffect>> into = effect.Layer() == RenderLayer.RL_Effect ? pools : bkgpools;
        if (!into.TryGetValue(effect.Atlas, out Queue<FxEffect>? pool))
            into[effect.Atlas] = pool = [];
        pool.Enqueue(effect);
    }
}
