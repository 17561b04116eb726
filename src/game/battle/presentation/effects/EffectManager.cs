using System.Numerics;
using Platform.Scene;
using Platform.Widgets;
using Util;

namespace Varn;

/// <summary>Puts effect templates into the UI's holders, one at a time in each.</summary>
public abstract class EffectManager<T> : TSingleton<T>
    where T : EffectManager<T>, new()
{
    private const float ReferenceHeight = 1000;

    private readonly List<SceneObject> effects = [];

    /// <summary>Plays particles; see <see cref="ParticleManager"/>.</summary>
    public virtual void Play(bool needScale, Holder holder, string url, Vector3 scale, string? color)
    {
    }

    /// <summary>Plays a skeletal animation; see <see cref="SpineManager"/>.</summary>
    public virtual void Play(Holder holder, string url, string actionName, bool isLoop, float[]? scaleXY = null)
    {
    }

    /// <summary>Plays skeletal animations in a row; see <see cref="SpineManager"/>.</summary>
    public virtual void PlayQuenue(Holder holder, string url, IReadOnlyList<string> actionName, bool lastIsLoop)
    {
    }

    public virtual void Stop(Holder holder) => Stop(holder, isClear: false);

    /// <summary>Hides the holder's effect, or with <paramref name="isClear"/> destroys it and its wrapper.</summary>
    public virtual void Stop(Holder holder, bool isClear)
    {
        if (holder.Content is not SceneEmbed wrapper)
            return;

        if (isClear)
        {
            DestroyEffect(wrapper.Target);
            holder.Content = null;
        }
        else
        {
            wrapper.Target?.SetActive(false);
        }
    }

    /// <summary>Puts a new copy of a template into the holder; null when the template cannot be loaded.</summary>
    public SceneObject? CreateHolderEffect(string url, Holder holder, bool needScale)
    {
        if (EffectTemplates.Load(url)?.Instantiate() is not { } effect)
            return null;

        effect.Transform.LocalPosition = Vector3.Zero;
        if (needScale)
            effect.Transform.LocalScale = GetScale();

        SceneEmbed wrapper = EffectTemplates.WrapperOf(holder);
        wrapper.Target = effect;
        wrapper.Name = url;

        // Effects go down with their windows unannounced, and this list lives for the whole run.
        effects.RemoveAll(each => each.IsDestroyed);
        effects.Add(effect);
        return effect;
    }

    /// <summary>The scale at which an effect authored in world units has its size among the widgets.</summary>
    public Vector3 GetScale()
    {
        WidgetRoot root = WidgetRoot.Current;
        float Along(float rootScale) => 1 / (rootScale * root.StageScale) / (root.Height / ReferenceHeight);
        return new Vector3(Along(root.ScaleX), Along(root.ScaleY), 1);
    }

    public override void Dispose()
    {
        base.Dispose();
        effects.ForEach(effect => effect.Destroy());
        effects.Clear();
    }

    protected void DestroyEffect(SceneObject? effect)
    {
        if (effect is null)
            return;

        // Destruction waits for the end of the frame, by when a replaced effect would have been drawn in the world.
        effect.SetActive(false);
        effect.Destroy();
        effects.Remove(effect);
    }
}
