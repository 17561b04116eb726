/*
 * Runs the showcase as one routine: the hero rests for about 0.7 seconds, attacks, waits for the
 * whole seconds of the skill's delay, shoots and recovers, until Clear stops it.
 * LoadRenderResource_Hero sets IsLoop and starts the routine once the animation players and
 * weaponId are ready. The shots share one effect object, which the first shot creates and Clear
 * disposes of.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Config;
using Engine;
using Platform.Scene;

namespace UI;

// The loop of resting, attacking and shooting.
public sealed partial class UIStandingPostShow
{
    private const float TickSeconds = 0.1f;

    /// <summary>The rest lasts seven ticks, because six of them add up to exactly this in single precision.</summary>
    private const float RestSeconds = 0.6f;

    private const float RecoverySeconds = 0.5f;
    private const float AttackSpeed = 1.1f;

    /// <summary>The hero looks to the right.</summary>
    private const int LookDirection = 3;

    /// <summary>The attack point that projectiles leave from.</summary>
    private const int LaunchPointIndex = 2;

    private bool IsLoop;
    /// <summary>
    /// Clear has to stop this as well as lower IsLoop: LoadStandingPost raises the flag again in
    /// the same call, so an old routine would carry on beside the new one.
    /// </summary>
    private Routine? _show;
    private UIFxEffect? uiFxEffect;

    private static void Play(UIFrameAniHelper? player, string animation, bool loop)
    {
        player?.SetAnim(animation);
        // False does not stop an animation whose own data says that it loops.
        player?.isLoop = loop;
    }

    private IEnumerator StartStandingPost(ConfigHeroUnit? row)
    {
        if (!int.TryParse(row?.ActorSkin, CultureInfo.InvariantCulture, out int skin))
            yield break;

        while (IsLoop)
        {
            PlayAnimIdle(skin);
            for (float rested = 0; rested <= RestSeconds; rested += TickSeconds)
                yield return Wait.Seconds(TickSeconds);

            PlayAnimAttack(skin);
            ConfigSkillUnit? skill = ConfigDataGroup<ConfigSkillUnit>.Instance.Get(UIFxEffect.FirstSkillOf(heroId));
            // Integer division drops the fraction: a delay of 1900 waits 1 second, and 900 waits
            // none.
            int wholeSeconds = (skill?.DelayTime ?? 0) / Milliseconds.PerSecond;
            yield return Wait.Seconds(wholeSeconds);

            if (skill != null)
                SpawnEffect(skill.Skin);
            yield return Wait.Seconds(RecoverySeconds);
        }
    }

    private void PlayAnimIdle(int skin)
    {
        Play(uiFrameAniHelper, $"{skin}_idle_{LookDirection}", loop: true);
        Play(weaponFrameAniHelper, $"{weaponId}_idle_{LookDirection}", loop: true);
    }

    /// <summary>The speed stays for the rests that follow.</summary>
    private void PlayAnimAttack(int skin)
    {
        Play(uiFrameAniHelper, $"{skin}_atk_{LookDirection}", loop: false);
        Play(weaponFrameAniHelper, $"{weaponId}_atk_{LookDirection}", loop: false);
        // Divides the frame interval, so a frame of 0.11 seconds lasts 0.1.
        uiFrameAniHelper?.SetSpeed(AttackSpeed);
        weaponFrameAniHelper?.SetSpeed(AttackSpeed);
    }

    private void SpawnEffect(string path)
    {
        if (hero is not { IsDestroyed: false } || standingHero == null)
            return;

        // With fewer than three attack points the shot leaves from the hero's own position.
        Vector3 hand = attackPosVector2s.ElementAtOrDefault(LaunchPointIndex)?.Position ?? Vector3.Zero;
        Vector3 launchPoint = hero.Transform.Position + hand;
        uiFxEffect ??= new UIFxEffect(path);
        // Comes before PlayEffect, which hides the object when the skill has no row; in the
        // reverse order this call would show it again.
        uiFxEffect.PlayTrajectory(path, launchPoint, isLoop: true);
        uiFxEffect.PlayEffect(heroId, hero, standingHero, launchPoint);
    }
}
