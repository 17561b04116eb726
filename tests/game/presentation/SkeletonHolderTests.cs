/*
 * Checks that Lua gets one completion command for each animation that finishes, by playing a
 * skeleton in a holder on a running game and reading the recorded commands after thirty steps.
 */
using Platform.Effects;
using Platform.Graphics;
using Platform.Scene;
using Platform.Widgets;
using UI;
using Varn;
using Track = Platform.Effects.Track;

namespace GameTests.Presentation;

public class SkeletonHolderTests
{
    [Fact]
    public void Lua_hears_each_completion_once_however_often_the_holder_is_played()
    {
        using TestGame game = new TestGame().RunToLogin();
        Dictionary<string, Track> tracks = new() { ["root"] = new() { X = new Curve(new Curve.Key(0.1f, 1)) } };
        var skeleton = new SceneObject();
        skeleton.Add(new SkeletonPlayer { Animations = { ["open"] = tracks, ["close"] = tracks } });
        var holder = new Holder { Content = new SceneEmbed(skeleton) };
        game.MuteInterface = true;

        SpineManager.Instance.Play(holder, "any", "close", isLoop: false);
        // The queue takes over before any step has run, so the "close" begun on the line above
        // never completes: two commands are expected, not three.
        SpineManager.Instance.PlayQuenue(holder, "any", ["open", "close"], lastIsLoop: false);
        game.Step(30);

        Assert.Equal(
            ["open", "close"],
            game.Commands.Where(sent => sent.Name == UIHelper.CmdSpineAnimationComplete)
                .Select(sent => sent.Arguments[0]));
    }
}
