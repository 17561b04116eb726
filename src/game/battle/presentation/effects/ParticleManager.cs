using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;
using Platform.Effects;
using Platform.Widgets;

namespace Varn;

/// <summary>Plays particle effects in the UI's holders.</summary>
public sealed class ParticleManager : EffectManager<ParticleManager>
{
    /// <summary>Each clip's authored scale. Weak, because this manager outlives every effect.</summary>
    private readonly ConditionalWeakTable<ClipPlayer, StrongBox<Vector3>> scaleDict = [];

    /// <summary>Replays the holder's effect when it is the one asked for, and replaces it otherwise.</summary>
    public override void Play(bool needScale, Holder holder, string url, Vector3 scale, string? color)
    {
        if (holder.Content is SceneEmbed { Target: { } shown } wrapper)
        {
            if (wrapper.Name == url)
            {
                shown.SetActive(true);
                PlayParticle(wrapper, scale, color);
                return;
            }

            DestroyEffect(shown);
            wrapper.Target = null;
        }

        if (CreateHolderEffect(url, holder, needScale) is not null)
            PlayParticle(EffectTemplates.WrapperOf(holder), scale, color);
    }

    /// <summary>Starts what is not playing. A scale of one, or a colour that does not parse, changes nothing.</summary>
    public void PlayParticle(SceneEmbed wrapper, Vector3 scale, string? color)
    {
        if (wrapper.Target is not { } effect)
            return;

        bool recolor = Color.TryParse(color, out Color startColor);
        foreach (ParticleEmitter emitter in effect.GetAllInChildren<ParticleEmitter>())
        {
            if (scale != Vector3.One)
                emitter.Transform.LocalScale = scale;

            if (!emitter.IsPlaying)
                emitter.Play();

            if (recolor)
                emitter.StartColor = startColor;
        }

        foreach (ClipPlayer clip in effect.GetAllInChildren<ClipPlayer>())
        {
            if (scale != Vector3.One)
                clip.Transform.LocalScale = AuthoredScaleOf(clip) * scale with { Z = 1 };

            if (!clip.IsPlaying)
                clip.Play();
        }
    }

    private Vector3 AuthoredScaleOf(ClipPlayer clip) =>
        scaleDict.GetValue(clip, first => new StrongBox<Vector3>(first.Transform.LocalScale)).Value;
}
