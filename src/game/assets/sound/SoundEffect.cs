using Config;
using Platform.Audio;

namespace Engine;

/// <summary>One pooled voice for the effects of one file. Times are game time in seconds.</summary>
public sealed class SoundEffect(ConfigSoundUnit row, SoundSource source)
{
    /// <summary>The file's name.</summary>
    public string strName { get; } = row.Filename;

    public SoundSource audioSource => source;

    public ConfigSoundUnit cfgSound { get; internal set; } = row;

    public bool bLoop { get; internal set; }

    /// <summary>The bundle of its clip, on which it holds one reference.</summary>
    public AssetBundleInfo? uiAssetbundle { get; internal set; }

    public SoundClip? audioClip { get; internal set; }

    /// <summary>When it counts as finished.</summary>
    public float fTimeOut { get; internal set; }

    /// <summary>It has been stopped; one that is still loading then never starts.</summary>
    public bool bDestroy { get; internal set; }

    /// <summary>When its fade-out ends; 0 while it is not fading.</summary>
    public float fTimeFadeOut { get; internal set; }

    public float fVolumeFadeOutInit { get; internal set; }

    internal void Destroy()
    {
        source.Stop();
        source.SceneObject.Destroy();
        uiAssetbundle?.Release();
        uiAssetbundle = null;
    }
}
