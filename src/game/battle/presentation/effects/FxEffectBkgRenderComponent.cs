using Engine;

namespace Varn;

/// <summary>Draws a sprite effect under the heroes.</summary>
public sealed class FxEffectBkgRenderComponent : FxEffectRenderComponent
{
    public override RenderLayer GetRenderLayer() => RenderLayer.RL_BkgEffect;
}
