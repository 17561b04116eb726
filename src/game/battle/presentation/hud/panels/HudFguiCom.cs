using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Scene;
using Platform.Widgets;

namespace Engine;

/// <summary>A widget panel above an actor. It holds the layouts of all kinds and shows one of them.</summary>
public sealed class HudFguiCom
{
    private const string PackageName = "Public";
    private const string ComponentName = "HudComp";
    private const int SortingOrder = 100;

    /// <summary>The hero whose combo counter turns red above <see cref="HotCombo"/>.</summary>
    private const int HotComboHeroId = 4035;
    private const int HotCombo = 20;

    private static readonly Color CoolComboColor = Color.Parse("#FFFE7F");

    private readonly WorldPanel uiPanel;
    private readonly ProgressBar slmProgress;
    private readonly ProgressBar attackProgress;
    private readonly Label atkTimeLb;
    private readonly Label continueHitTimeLb;
    private readonly Transition? playContinueHit;
    private readonly PageSwitch heroTypeCtrl;
    private readonly Transition lbBgTransition;
    private readonly Flipbook lbATKMc;
    private readonly Picture hdsBar;
    private SceneObject? hudGo;
    private bool isActive = true;

    public HudFguiCom()
    {
        hudGo = new SceneObject(ComponentName, MapCameraScaler.Instance?.TopCollection?.Transform);
        uiPanel = hudGo.Add(new WorldPanel(PackageName, ComponentName) { SortingOrder = SortingOrder });
        Panel view = uiPanel.Content;
        slmProgress = view.Child<ProgressBar>("slmProgress");
        attackProgress = view.Child<ProgressBar>("swkProgress");
        atkTimeLb = view.Child<Label>("atkTime");
        atkTimeLb.Visible = false;
        continueHitTimeLb = view.Child<Label>("hitTime");
        playContinueHit = view.FindTransition("playContinueHit");
        heroTypeCtrl = view.Switch("heroType");
        lbBgTransition = view.Transition("lbBG");
        lbATKMc = view.Child<Flipbook>("LB_ATKMC");
        hdsBar = view.Child<Picture>("hdsBar");
    }

    public HudType HudType { get; set; }

    /// <summary>Whether it waits in a pool for reuse.</summary>
    public bool isRecycle { get; set; }

    public bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            Live?.SetActive(value);
        }
    }

    public bool IsDestroyed => Live is null;

    private SceneObject? Live => hudGo is { IsDestroyed: false } ? hudGo : null;

    /// <summary>The panel is scaled evenly, by <paramref name="scaleY"/>.</summary>
    public void SetScale(float scaleX, float scaleY)
    {
        if (!IsDestroyed)
            uiPanel.Content.Scale = scaleY;
    }

    public void SetPosition(Vector3 position) => Live?.Transform.LocalPosition = position;

    public void SetHudCtrlIndex(int index)
    {
        if (!IsDestroyed)
            uiPanel.Content.Switch("hudCtrl").PageIndex = index;
    }

    /// <summary>Shows the skill-charge bar; the caller sets its maximum and value.</summary>
    public ProgressBar GetHjslmProgress()
    {
        Show(HudType.Hjslm);
        return slmProgress;
    }

    public void SetGetAttackProgress(int value, int max)
    {
        Show(HudType.Swk);
        attackProgress.Max = max;
        attackProgress.Value = value;
        atkTimeLb.Text = ToText(max - value);
    }

    /// <summary>
    /// Shows a combo count; a negative one only clears <see cref="IsActive"/>. Neither shows or hides.
    /// </summary>
    public void SetContinueHitTime(int time, int heroId)
    {
        isActive = time >= 0;
        if (!isActive)
            return;

        Show(HudType.ContinueHit);
        heroTypeCtrl.PageName = ToText(heroId);
        if (int.TryParse(continueHitTimeLb.Text, CultureInfo.InvariantCulture, out int shown) && shown == time)
            return;

        if (heroId == HotComboHeroId)
            continueHitTimeLb.Color = time > HotCombo ? Color.Red : CoolComboColor;

        continueHitTimeLb.Text = ToText(time);
        playContinueHit?.Play();
    }

    public void AbsorbTimerUpdate(float leftTime, float totalTime) => hdsBar.Fill = 1 - leftTime / totalTime;

    /// <summary>Shows frame <paramref name="value"/> of the charge clip, whatever <paramref name="max"/> is.</summary>
    public void SetLBATKProgress(int value, int max)
    {
        Show(HudType.Lb);
        lbATKMc.Frame = Math.Max(0, value);
        if (!lbBgTransition.IsPlaying)
            lbBgTransition.Play();
    }

    /// <summary>Shows the speech bubble; the caller sets its text.</summary>
    public Label GetTalkTextField()
    {
        Show(HudType.Talk);
        return uiPanel.Content.Child<Label>("saytxt");
    }

    public void PlayShowTran()
    {
        if (!IsDestroyed)
            uiPanel.Content.Transition("tranTipsShow").Play();
    }

    public void Destroy()
    {
        lbBgTransition.Stop();
        hudGo?.Destroy();
        hudGo = null;
        isRecycle = false;
    }

    private static string ToText(int number) => number.ToString(CultureInfo.InvariantCulture);

    private void Show(HudType page) => SetHudCtrlIndex((int)page);
}
