using Engine;
using Platform.Graphics;

namespace Varn;

/// <summary>Chooses the sprites of a hero's stars, of their background and, on a card, of its frame.</summary>
public class HeroLevelRenderComponent : EntityComponent<Hero>
{
    private (SpriteRenderer? Render, List<Sprite>? Sprites) _frame;
    private (SpriteRenderer? Render, List<Sprite>? Sprites) _level;
    private (SpriteRenderer? Render, List<Sprite>? Sprites) _levelBg;

    /// <summary>An index outside the list shows nothing.</summary>
    public static void SetSpriteTexture(SpriteRenderer? render, List<Sprite>? sprites, int index) =>
        render?.Sprite = sprites?.ElementAtOrDefault(index);

    public void SetFrameRender(SpriteRenderer? render, List<Sprite> sprites) => _frame = (render, sprites);

    public void SetLevelRender(SpriteRenderer? render, List<Sprite> sprites) => _level = (render, sprites);

    public void SetLevelBgRender(SpriteRenderer? render, List<Sprite> sprites) => _levelBg = (render, sprites);

    public override void Start() => ChangeStarLevel(0);

    /// <param name="level">The stars to show; 0 for the hero's own, with their frame and background.</param>
    public void ChangeStarLevel(int level)
    {
        if (level != 0)
        {
            SetSpriteTexture(_level.Render, _level.Sprites, level - 1);
            return;
        }

        int index = (Owner.StarLevel - 1) % Math.Max(StaticConfigUtil.GetGlobalNum(GlobalKey.MaxStarLevel), 1);
        SetSpriteTexture(_frame.Render, _frame.Sprites, index);
        SetSpriteTexture(_level.Render, _level.Sprites, index);
        int background = BattleDataMgr.Instance.SetHeroLevBg((uint)Owner.CampType, Owner.Id);
        SetSpriteTexture(_levelBg.Render, _levelBg.Sprites, background);
    }
}
