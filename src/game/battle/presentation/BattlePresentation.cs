using Engine;

namespace Varn;

/// <summary>The effects, sprites and HUD that draw a battle.</summary>
public static class BattlePresentation
{
    /// <summary>Steps them through one engine frame. Call it after the battle world has placed its entities.</summary>
    public static void Update(ClusterRenderManager sprites, float delta)
    {
        FxManager.Instance.Update(delta);
        ParticleSystemManager.Instance.Update(delta);
        sprites.LateUpdate(delta);
        PostProcessChain.Instance.Update(delta);
        HUDTextCanvas.Instance.Update(delta);
        HUDProgressCanvas.Instance.Update(delta);
        HUDImageCanvas.Instance.Update(delta);
        UIWrapEffectManager.Instance.Update(delta);
        CellPosTextCanvas.Instance.Update(delta);
    }
}
