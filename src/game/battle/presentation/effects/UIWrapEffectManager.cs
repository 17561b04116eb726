using System.Numerics;
using Engine;
using Platform;
using Platform.Widgets;
using UI;
using Util;

namespace Varn;

/// <summary>Makes the battle's particle effects, in the world or in a widget, and pools them by path.</summary>
public sealed class UIWrapEffectManager : TSingleton<UIWrapEffectManager>
{
    private const float StarScale = 0.5f;

    private readonly Dictionary<string, Queue<UIWrapEffect>> pools = [];
    private readonly List<UIWrapEffect> effects = [];
    private readonly Queue<UIWrapEffect> delQueue = new();

    /// <summary>A shown effect that lives until it is given a duration or returned.</summary>
    public UIWrapEffect CreateFX(string path, Vector3 worldPos) => CreateFX(null, path, worldPos);

    /// <summary>With a holder, the effect is drawn inside it, over the given point of the world.</summary>
    public UIWrapEffect CreateFX(Holder? holder, string path, Vector3 worldPos)
    {
        UIWrapEffect effect = GetFXInstance(path);
        if (holder is not null)
            effect.InitHolder(holder);

        effect.SetPosition(holder is null ? worldPos : ConvertToUIPos(worldPos).WithZ());
        effect.SetRotation(Quaternion.Identity);
        effect.Enable = true;
        effects.Add(effect);
        return effect;
    }

    /// <summary>Hides an effect; it can be taken again after the next <see cref="Update"/>.</summary>
    public void Recycle(UIWrapEffect? effect)
    {
        if (effect is null || effect.IsReturned)
            return;

        effect.Enable = false;
        effect.IsReturned = true;
        delQueue.Enqueue(effect);
    }

    public void Update(float deltaSeconds)
    {
        while (delQueue.TryDequeue(out UIWrapEffect? returned))
        {
            effects.Remove(returned);
            PoolOf(returned.Path).Enqueue(returned);
        }

        for (int i = 0; i < effects.Count; i++)
        {
            UIWrapEffect effect = effects[i];
            if (effect.Update(deltaSeconds))
                Recycle(effect);
        }
    }

    /// <summary>
    /// Flies one effect per star from a hero to a widget, one after the other, in one second altogether.
    /// </summary>
    public void PlaySuperPointFX(Holder holder, Widget targetHolder, Hero hero, string path)
    {
        var target = new Vector3(targetHolder.X, -targetHolder.Y, 0);
        int stars = hero.StarLevel;
        for (int i = 0; i < stars; i++)
        {
            UIWrapEffect star = CreateFX(holder, path, hero.Pos.ToVector3());
            star.SetScale(StarScale);
            star.OnPlayComplete += () => UIHelper.CallLuaFunc(UIHelper.CmdGetSuperSkillEffect, hero.IsOwnCamp);
            star.PlayMoveAnimation(target, 1f / stars, (float)i / stars);
        }
    }

    /// <summary>The point of the UI over a world position, in design units from the top left with y up.</summary>
    public Vector2 ConvertToUIPos(Vector3 worldPos)
    {
        Vector3 pixel = BattleEntity.Instance?.MainCamera?.WorldToScreen(worldPos) ?? Vector3.Zero;
        return WidgetRoot.Current.ScreenToLocal(new Vector2(pixel.X, pixel.Y - Screen.Height));
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (UIWrapEffect effect in pools.Values.SelectMany(pool => pool).Concat(effects).Concat(delQueue))
            effect.Dispose();

        pools.Clear();
        effects.Clear();
        delQueue.Clear();
    }

    private UIWrapEffect GetFXInstance(string path)
    {
        Queue<UIWrapEffect> pool = PoolOf(path);
        while (pool.TryPeek(out UIWrapEffect? oldest) && oldest.Root is null)
            pool.Dequeue();

        UIWrapEffect effect = pool.Count > 0 ? pool.Dequeue() : new UIWrapEffect(path);
        effect.Clear();
        return effect;
    }

    private Queue<UIWrapEffect> PoolOf(string path)
    {
        if (!pools.TryGetValue(path, out Queue<UIWrapEffect>? pool))
            pools[path] = pool = new Queue<UIWrapEffect>();

        return pool;
    }
}
