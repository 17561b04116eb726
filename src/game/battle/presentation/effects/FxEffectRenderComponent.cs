using Engine;

namespace Varn;

/// <summary>Draws a sprite effect over heroes and monsters.</summary>
public class FxEffectRenderComponent : BaseRenderComponent<FxEffect>, IClear
{
    public override Type GetRenderType() => typeof(FxEffect);

    public override string? GetRenderPath() => Owner?.Atlas;

    public override RenderLayer GetRenderLayer() => RenderLayer.RL_Effect;

    /// <summary>Otherwise the effect's next user, asking for an unknown animation, would get the last one.</summary>
    public void Clear() => mainRenderer?.ClearSequence();
}
