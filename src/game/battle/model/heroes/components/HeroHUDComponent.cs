/*
 * Keeps the panels over a hero in step with its cooldown, attack count, combo and speech. The
 * setters create a panel on first need and store it, and Update moves the panels to the hero's top
 * each frame. For the cooldown, Update runs the clock down, Tick turns the time left into a target
 * percentage, and the next Update draws the bar closer to it. Disabling hides the counters and the
 * bar for reuse but destroys the bubble, while Clear destroys them all and resets the times.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Platform;
using Platform.Scene;

namespace Varn;

/// <summary>The panels over a hero: a cooldown bar, an attack counter, a combo counter and a speech bubble.</summary>
public class HeroHUDComponent : EntityComponent<Hero>, IUpdateRender, IClear
{
    private const int Full = 100;

    private HudFguiCom? slmHudFguiCom;
    private bool showHpBar;

    /// <summary>The milliseconds left of the cooldown; it goes on below 0.</summary>
    private float skillCdTime;

    private float skillTotalCdTime = 1;
    private int targetHpProgress;
    private int smoothHpProgress;
    private HudFguiCom? attackHudCom;
    private int maxAttackTime;
    private HudFguiCom? continueHitHudCom;
    private HudFguiCom? talkHudGo;

    /// <summary>Lets a timer tell its own bubble from a later one.</summary>
    private int _bubblesClosed;

    public override void Initial() => (maxAttackTime, skillCdTime, skillTotalCdTime) = (0, 0, 1);

    public override void Start()
    {
        targetHpProgress = smoothHpProgress = Full;
        // Initial sets the cooldown to 0, so the bar starts hidden unless SetSkillCdTime has been
        // given a positive time in between.
        showHpBar = skillCdTime > 0;
    }

    public override void Tick()
    {
        // A cooldown of 0 also sets the total to 0, so the last test keeps the division from
        // running on it. With 6000 of 8000 ms left the target is 75.
        if (slmHudFguiCom != null && showHpBar && skillTotalCdTime > 0)
            targetHpProgress = (int)MathF.Floor(skillCdTime / skillTotalCdTime * Full);
    }

    public void Update(float delta)
    {
        Vector3 top = Owner.GetTopViewPos();
        // Applied every frame, so other methods need only change showHpBar to show or hide an
        // existing bar.
        slmHudFguiCom?.IsActive = showHpBar;
        if (slmHudFguiCom != null && showHpBar)
        {
            skillCdTime -= delta * Milliseconds.PerSecond;
            // The frame time is the weight, so the bar glides instead of jumping: from 100 towards
            // 75 with a delta of 0.02 gives 99.5, floored to 99. Rounding down makes a falling bar
            // lose at least one point a frame.
            smoothHpProgress = (int)MathF.Floor(Maths.Lerp(smoothHpProgress, targetHpProgress, delta));
            slmHudFguiCom.SetPosition(top);
            slmHudFguiCom.GetHjslmProgress().Value = smoothHpProgress;
        }

        talkHudGo?.SetPosition(top);
        attackHudCom?.SetPosition(top);
        continueHitHudCom?.SetPosition(top);
    }

    /// <param name="cooldown">In milliseconds; a negative one hides the bar.</param>
    public void SetSkillCdTime(int cooldown)
    {
        // 0 still counts as shown; a negative value hides the bar and restores the idle pair of 0
        // and 1.
        showHpBar = cooldown >= 0;
        (skillCdTime, skillTotalCdTime) = showHpBar ? (cooldown, cooldown) : (0, 1);
        if (!showHpBar || slmHudFguiCom != null)
            return;

        slmHudFguiCom = CreatePanel(HudType.Hjslm);
        slmHudFguiCom.GetHjslmProgress().Max = targetHpProgress;
    }

    /// <param name="maximum">0 or less hides the counter.</param>
    public void SetSkillAttackTime(int count, int maximum, HudType kind)
    {
        // Stored before the check, because OnEnable reads it to decide whether the counter comes
        // back.
        maxAttackTime = maximum;
        if (maximum <= 0)
        {
            attackHudCom?.IsActive = false;
            return;
        }

        // The panel is built for the kind of the first call; later calls only use the kind to pick
        // the setter, so a hero should keep to one kind until Clear.
        if (attackHudCom == null)
        {
            attackHudCom = CreatePanel(kind);
            Log.Warning($"cellId:{Owner.CellId}  skillCount:{count}  totalCount:{maximum}");
        }

        attackHudCom.IsActive = true;
        if (kind == HudType.Swk)
            attackHudCom.SetGetAttackProgress(count, maximum);
        else
            attackHudCom.SetLBATKProgress(count, maximum);
    }

    public void SetContinueHit(int layers)
    {
        // Zero layers hide the counter for other heroes, but the absorber keeps its panel up at 0;
        // a negative count hides it for both.
        if (layers < 0 || (layers == 0 && Owner.Id != HeroId.Absorber))
        {
            continueHitHudCom?.IsActive = false;
            return;
        }

        continueHitHudCom ??= CreatePanel(HudType.ContinueHit);
        continueHitHudCom.IsActive = true;
        continueHitHudCom.SetContinueHitTime(layers, Owner.Id);
    }

    public void AbsorbTimerUpdate(float leftTime, float totalTime)
    {
        if (continueHitHudCom is { IsActive: true })
            continueHitHudCom.AbsorbTimerUpdate(leftTime, totalTime);
    }

    /// <summary>A bubble that is already up keeps its text.</summary>
    /// <param name="seconds">0 leaves it up.</param>
    public void ShowTalkHudByDesc(string text, float seconds)
    {
        if (talkHudGo == null)
        {
            talkHudGo = CreatePanel(HudType.Talk);
            talkHudGo.GetTalkTextField().Text = text;
        }

        talkHudGo.IsActive = true;
        if (seconds > 0)
            BattleRoutines.Start(HideTalkAfter(seconds));
    }

    public void HideTalkHudDesc()
    {
        // Raising the count makes pending timers stale. A timer started at count 0 wakes after a
        // manual close, finds 1 and leaves the newer bubble alone.
        _bubblesClosed++;
        Release(ref talkHudGo);
    }

    public void Clear()
    {
        (skillCdTime, skillTotalCdTime, maxAttackTime) = (0, 1, 0);
        HideTalkHudDesc();
        Release(ref slmHudFguiCom);
        Release(ref attackHudCom);
        Release(ref continueHitHudCom);
    }

    public override void Dispose() => Clear();

    protected override void OnEnable()
    {
        if (Owner.CampTypeState != CampState.Normal)
            return;

        slmHudFguiCom?.IsActive = skillCdTime > 0;
        // OnDisable leaves maxAttackTime as it was, so the counter returns without a new
        // SetSkillAttackTime.
        attackHudCom?.IsActive = maxAttackTime > 0;
    }

    protected override void OnDisable()
    {
        showHpBar = false;
        slmHudFguiCom?.IsActive = false;
        attackHudCom?.IsActive = false;
        continueHitHudCom?.IsActive = false;
        // Closing the bubble here also voids its timer, which may wake while the hero is disabled.
        HideTalkHudDesc();
    }

    private static void Release(ref HudFguiCom? panel)
    {
        HudFguiComCanvas.Instance.DestroyHUD(panel);
        panel = null;
    }

    private HudFguiCom CreatePanel(HudType kind)
    {
        HudFguiCom panel = HudFguiComCanvas.Instance.CreateHudFguiCom(Owner.Scale, Owner.Scale, kind);
        // Placed at once, so that the panel is over the hero even before the next Update.
        panel.SetPosition(Owner.GetTopViewPos());
        return panel;
    }

    private IEnumerator HideTalkAfter(float seconds)
    {
        int closedBefore = _bubblesClosed;
        yield return Wait.Seconds(seconds);
        if (_bubblesClosed == closedBefore)
            HideTalkHudDesc();
    }
}
