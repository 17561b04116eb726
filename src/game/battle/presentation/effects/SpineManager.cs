using System.Numerics;
using Platform.Effects;
using Platform.Scene;
using Platform.Widgets;
using UI;

namespace Varn;

/// <summary>Plays skeletal animations in the UI's holders and tells Lua when they end.</summary>
public sealed class SpineManager : EffectManager<SpineManager>
{
    public override void Play(Holder holder, string url, string actionName, bool isLoop, float[]? scaleXY = null)
    {
        SkeletonPlayer? skeleton = Start(holder, url, [actionName], isLoop);
        if (scaleXY is [float x, float y, ..])
            skeleton?.Scale = new Vector2(x, y);
    }

    public override void PlayQuenue(Holder holder, string url, IReadOnlyList<string> actionName, bool lastIsLoop)
    {
        Start(holder, url, actionName, lastIsLoop);
    }

    private static void ReportCompletion(string animation) =>
        UIHelper.CallLuaFunc(UIHelper.CmdSpineAnimationComplete, animation);

    /// <summary>A holder that already has an object keeps it, whichever template that was made from.</summary>
    private SkeletonPlayer? Start(Holder holder, string url, IReadOnlyList<string> animations, bool lastIsLoop)
    {
        SceneObject? effect = (holder.Content as SceneEmbed)?.Target
            ?? CreateHolderEffect(url, holder, needScale: true);
        effect?.SetActive(true);
        if (effect?.Get<SkeletonPlayer>() is not { } skeleton)
            return null;

        skeleton.Clear();
        for (int i = 0; i < animations.Count; i++)
            skeleton.Enqueue(animations[i], loop: lastIsLoop && i == animations.Count - 1);

        if (!lastIsLoop)
        {
            // Subscribed once, however often the holder is played.
            skeleton.Completed -= ReportCompletion;
            skeleton.Completed += ReportCompletion;
        }

        return skeleton;
    }
}
