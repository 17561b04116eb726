/*
 * Takes one character from an object template in the login scene, through registration in a battle
 * scene, to playing a sequence and changing its speed. The sprite and the animation component are
 * fetched from the character first, since the assertions read the one while the calls go to the
 * other.
 */
using Engine;
using GameTests.Presentation;
using Platform.Scene;

namespace GameTests;

public sealed class CharacterTests
{
    [Fact]
    public void A_character_returns_to_idle_after_a_sequence_and_is_registered_only_in_a_battle_scene()
    {
        using TestGame game = new TestGame().RunToLogin();
        game.MuteInterface = true;
        var sheet = SpriteStage.Sheet();
        var template = new SceneObject();
        template.Add(SpriteStage.Art(
            SpriteStage.Anim(sheet, "idle", frames: 2, loop: true), SpriteStage.Anim(sheet, "atk", frames: 2)));
        var character = PawnTests.Spawn<Character>();
        FrameSeqRender sprite = Assert.IsType<CharRenderComponent>(character.RenderComponent).Render;
        var animation = Assert.IsType<CharAnimComponent>(character.AnimComponent);

        character.SetGameObject(template);
        // Outside a battle scene the template leaves no trace: there is no object and no index.
        Assert.Equal((null, BaseRender.NoIndex), (character.gameObj, sprite.UnitIndex));

        game.LoadOffline<Varn.BattleScene>();
        character.RenderComponent.AddToRenderManager(template);
        Assert.Equal((RenderLayer.RL_Hero, true), (sprite.Layer, sprite.HasAnimation("atk")));

        animation.Trigger("atk");
        for (int step = 0; step < 10; step++)
        {
            // The attack does not loop, so without the return to the looping idle the sprite would
            // stay at its end.
            character.Tick(0.11f);
            Assert.False(sprite.HasReachEnd());
        }

        // The sprite holds the reciprocal of the play speed, 1 / 2 = 0.5, and a speed of zero
        // gives 10 instead of a division by zero.
        animation.SetPlaySpeed(2);
        Assert.Equal(0.5f, sprite.GetSpeed());
        animation.SetPlaySpeed(0);
        Assert.Equal(10, sprite.GetSpeed());
    }
}
