namespace Varn;

/// <summary>A factor for the size of an effect.</summary>
public class ScaleRate
{
    public float EffectScaleRate;
}
