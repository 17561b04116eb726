/*
 * Supplies the atlas and layer for a monster's sprite and tints it briefly after a hit.
 * StartHitEffect sets hitTime to zero; Update then advances it and picks an added colour from
 * hitEffect until the table runs out. A negative hitTime means no flash is running.
 */
using Engine;
using Platform;

namespace Varn;

/// <summary>A monster's sprite, which flashes when it is hit.</summary>
public class MonsterRenderComponent : BaseRenderComponent<Monster>
{
    private const float FlashFramesPerSecond = 30f;
    private const float NoFlash = -1f;

    private static readonly Color32[] hitEffect =
        [new(5, 5, 5, 0), new(15, 15, 15, 0), new(30, 5, 5, 0), new(30, 0, 0, 0)];

    private float hitTime = NoFlash;

    public override Type GetRenderType() => typeof(Monster);

    public override RenderLayer GetRenderLayer() => RenderLayer.RL_Monster;

    public override string? GetRenderPath() => Owner?.Atlas;

    public override void Start()
    {
        base.Start();
        hitTime = NoFlash;
        MatchActor(Owner);
    }

    public void StartHitEffect() => hitTime = 0f;

    public override void Update(float delta)
    {
        base.Update(delta);
        if (hitTime < 0)
            return;

        hitTime += delta;
        // At 30 entries a second, 0.05 s gives entry 1; entry 4 is past the table, so after about
        // 0.13 s the flash ends and MainColor returns.
        int frame = (int)(hitTime * FlashFramesPerSecond);
        if (frame >= hitEffect.Length)
            hitTime = NoFlash;
        mainRenderer?.SetAddColor(frame < hitEffect.Length ? hitEffect[frame] : Owner?.MainColor ?? default);
    }
}
