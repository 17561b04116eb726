using Engine;
using Platform.Graphics;

namespace Varn;

/// <summary>Chooses the sprites of a hero's stars, of their background and, on a card, of its frame.</summary>
public class HeroLevelRenderComponent : EntityComponent<Hero>
{
    // The frame is drawn only on a card.
    private SpriteRenderer? frameRender;
    private List<Sprite>? frameSprites;
    private SpriteRenderer? levelRender;
    private List<Sprite>? levelSprites;
    private SpriteRenderer? levelBgRender;
    private List<Sprite>? levelBgSprites;

    /// <summary>An index outside the list shows nothing.</summary>
    public static void SetSpriteTexture(SpriteRenderer? render, List<Sprite>? sprites, int index) =>
        render?.Sprite = sprites?.ElementAtOrDefault(index);

    public void SetFrameRender(SpriteRenderer? render, List<Sprite> sprites) =>
        (frameRender, frameSprites) = (render, sprites);

    public void SetLevelRender(SpriteRenderer? render, List<Sprite> sprites) =>
        (levelRender, levelSprites) = (render, sprites);

    public void SetLevelBgRender(SpriteRenderer? render, List<Sprite> sprites) =>
        (levelBgRender, levelBgSprites) = (render, sprites);

    public override void Start() => ChangeStarLevel(0);

    /// <param name="level">The stars to show; 0 for the hero's own, with their frame and background.</param>
    public void ChangeStarLevel(int level)
    {
        if (level != 0)
        {
            SetSpriteTexture(levelRender, levelSprites, level - 1);
            return;
        }

        int index = (Owner.StarLevel - 1) % Math.Max(StaticConfigUtil.GetGlobalNum(GlobalKey.MaxStarLevel), 1);
        SetSpriteTexture(frameRender, frameSprites, index);
        SetSpriteTexture(levelRender, levelSprites, index);
        int background = BattleDataMgr.Instance.SetHeroLevBg((uint)Owner.CampType, Owner.Id);
        SetSpriteTexture(levelBgRender, levelBgSprites, background);
    }
}
