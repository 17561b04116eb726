namespace Engine;

/// <summary>The layers of the instanced sprite renderer, in drawing order.</summary>
public enum RenderLayer
{
    /// <summary>The blob shadows of projectiles.</summary>
    RL_EffectShadow,
    RL_BkgEffect,
    RL_Hero,
    RL_Monster,

    /// <summary>Sprite effects and the heroes' weapons.</summary>
    RL_Effect,
    RL_Common,
}
