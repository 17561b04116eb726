namespace Varn;

/// <summary>A sprite effect under the heroes.</summary>
public sealed class FxEffectBkg(string atlas) : FxEffect(atlas)
{
    protected override FxEffectRenderComponent AddRenderComp() => AddComponent<FxEffectBkgRenderComponent>();
}
