using System.Globalization;
using System.Numerics;
using Engine;
using Platform;

namespace Varn;

/// <summary>
/// What floats over a monster: its bars, buff icons, damage numbers and speech. Small camps show none of it.
/// </summary>
public partial class MonsterHUDComponent : EntityComponent<Monster>, IUpdateRender, IClear
{
    /// <summary>The share of the gap to its value that a bar closes per second.</summary>
    private const float BarEasing = 4f;

    /// <summary>How far left of the bar's middle the shield icon is, in its own widths.</summary>
    private const float ShieldIconOffset = 2.2f;

    /// <summary>In world units, what the bars and the row of state icons take above the monster's top.</summary>
    private const float BarsHeadroom = 0.5f;

    private HUDProgress? hpBar;
    private bool showHpBar;
    private int targetHpProgress;
    private int smoothHpProgress;
    private HUDText? hpText;
    private StateHUD? shieldIcon;
    private HUDProgress? shieldBar;
    private int targetShieldProgress;
    private int smoothShieldProgress;
    private int stateShieldValue;
    private int stateShieldMaxValue;
    private HudFguiCom? hudGo;

    /// <summary>A developer's switch: monsters that start from now on show their hit points as a number.</summary>
    public static bool OpenShowHpText { get; set; }

    private bool IsShownInFull => Owner.CampTypeState == CampState.Normal;

    public override void Start()
    {
        targetHpProgress = smoothHpProgress = HUDProgress.Full;
        showHpBar = false;
        hpBar?.Progress = HUDProgress.Full;
        if (!IsShownInFull)
            return;

        if (hpBar == null)
        {
            hpBar = CreateBar(Owner.IsBoss ? "boss" : "normal");
            hpBar.Enable = false;
        }

        if (OpenShowHpText && hpText == null)
        {
            hpText = HUDTextCanvas.Instance.CreateHUD();
            (hpText.Color, hpText.Enable) = (Color.Cyan, true);
        }

        ShowHpText(Owner.Pos.ToVector3());
    }

    public override void Tick()
    {
        if (hpBar != null)
            targetHpProgress = Percent(Owner.Hp, Owner.DefaultHp);
        if (shieldBar != null)
            targetShieldProgress = Percent(stateShieldValue, stateShieldMaxValue);
    }

    public void Update(float delta)
    {
        Vector3 top = BarsTop();
        hpBar?.Enable = showHpBar;
        if (hpBar != null && showHpBar)
            MoveBar(hpBar, top, targetHpProgress, ref smoothHpProgress, delta);
        hudGo?.SetPosition(top);
        if (hpText != null)
            ShowHpText(Owner.GetMiddleViewPos());
        RefreshHUDStatesPos(top);
        if (shieldIcon == null || shieldBar == null)
            return;

        MoveBar(shieldBar, top, targetShieldProgress, ref smoothShieldProgress, delta);
        shieldIcon.Image.Position = top - new Vector3(ShieldIconOffset * shieldIcon.Image.GraphicWidth, 0, 0);
    }

    /// <summary>Above the monster, or as low as the bars and their icons need to stay clear of the interface's bars.</summary>
    private Vector3 BarsTop()
    {
        Vector3 top = Owner.GetTopViewPos();
        var bottom = new Vector2(top.X, top.Y);
        return top + new Vector3(0, ScreenFit.ShiftUncovered(bottom, bottom + new Vector2(0, BarsHeadroom)).Y, 0);
    }

    /// <summary>Shows how much of a shield is left; a spent one goes away.</summary>
    /// <param name="stateValue">How much of it has been used up.</param>
    /// <param name="isInit">Whether it is a new shield, whose bar starts full.</param>
    public void PlayShieldHud(int stateValue, int stateMaxValue, bool isInit)
    {
        if (stateValue >= stateMaxValue)
        {
            RemoveShield();
            return;
        }

        shieldIcon ??= new StateHUD("shield") { Image = { Scale = Owner.Scale } };
        if (shieldBar == null || isInit)
        {
            HUDProgressCanvas.Instance.DestroyHUD(shieldBar);
            shieldBar = CreateBar("shieldPorgress");
            targetShieldProgress = smoothShieldProgress = HUDProgress.Full;
            showHpBar = true;
        }

        (stateShieldValue, stateShieldMaxValue) = (stateMaxValue - stateValue, stateMaxValue);
    }

    public void ShowBossHpBar() => showHpBar = true;

    public void PlayFguiHud()
    {
        HideFguiHud();
        hudGo = HudFguiComCanvas.Instance.CreateHudFguiCom(Owner.Scale, Owner.Scale, HudType.Talk);
        hudGo.IsActive = true;
    }

    public void HideFguiHud()
    {
        HudFguiComCanvas.Instance.DestroyHUD(hudGo);
        hudGo = null;
    }

    public void Clear()
    {
        hudsTime.Clear();
        while (hudsState.Count > 0)
            ReleaseStateHUDToPool(hudsState[0]);
    }

    public override void Dispose()
    {
        HUDProgressCanvas.Instance.DestroyHUD(hpBar);
        HUDTextCanvas.Instance.DestroyHUD(hpText);
        HideFguiHud();
        RemoveShield();
        DisposeIcons();
    }

    protected override void OnEnable()
    {
        if (IsShownInFull)
            Show(true);
    }

    protected override void OnDisable()
    {
        showHpBar = false;
        Show(false);
        HideFguiHud();
        RemoveShield();
    }

    private static int Percent(int value, int full) =>
        full == 0 ? 0 : (int)MathF.Floor((float)value / full * HUDProgress.Full);

    private static void MoveBar(HUDProgress bar, Vector3 position, int target, ref int shown, float delta)
    {
        bar.Position = position;
        shown = (int)MathF.Floor(Maths.Lerp(shown, target, delta * BarEasing));
        bar.Progress = shown;
    }

    private HUDProgress CreateBar(string skin)
    {
        HUDProgress bar = HUDProgressCanvas.Instance.CreateHUD();
        (bar.Skin, bar.Progress, bar.Scale, bar.Enable) = (skin, HUDProgress.Full, Owner.Scale, true);
        return bar;
    }

    private void Show(bool show)
    {
        hpBar?.Enable = show && showHpBar;
        hpText?.Enable = show;
        foreach (StateHUD icon in hudsState)
            icon.Image.Enable = show;
    }

    private void ShowHpText(Vector3 position)
    {
        hpText?.Position = position;
        hpText?.Text = Owner.Hp.ToString(CultureInfo.InvariantCulture);
    }

    private void RemoveShield()
    {
        if (shieldBar != null)
            HUDProgressCanvas.Instance.DestroyHUD(shieldBar);
        shieldIcon?.Dispose();
        (shieldBar, shieldIcon) = (null, null);
    }
}
