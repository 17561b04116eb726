using Engine;
using Platform.Bundles;
using Platform.Widgets;

namespace Varn;

/// <summary>
/// What the effects made of scene objects share: loading their templates and hosting them in widgets.
/// </summary>
internal static class EffectTemplates
{
    /// <summary>A template of the effect bundles, loaded now and not cached; null when there is none.</summary>
    public static Template? Load(string name) =>
        GameInstance.Instance.ResourceManager.SyncLoadModel(typeof(FxEffect), name) as Template;

    /// <summary>Like <see cref="Load"/>, through the resource manager's cache.</summary>
    public static Template? LoadCached(string name) =>
        GameInstance.Instance.ResourceManager.GetModelSync(typeof(FxEffect), name) as Template;

    /// <summary>The wrapper that a holder shows; one that shows anything else is given an empty wrapper.</summary>
    public static SceneEmbed WrapperOf(Holder holder)
    {
        if (holder.Content is not SceneEmbed wrapper)
            holder.Content = wrapper = new SceneEmbed();

        return wrapper;
    }
}
