using Platform.Bundles;

namespace Engine;

/// <summary>The asset that describes a shake of the camera. Times are seconds.</summary>
public sealed class CameraShake
{
    public const string Kind = "camerashake";

    /// <summary>A negative one makes the shake go on until it is removed.</summary>
    public float duration;

    public float blendInTime;
    public float blendOutTime;
    public FROscillator rot;
    public FVOscillator loc;

    /// <summary>Gets a phase like the others, but changes nothing.</summary>
    public FFOscillator fov;

    private sealed class Reader : IAssetReader
    {
        public string Kind => CameraShake.Kind;

        public object Read(AssetSource source) => source.Bind<CameraShake>();
    }
}
