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

    private readonly Panel _view;
    private readonly ProgressBar _slmProgress;
    private readonly ProgressBar _attackProgress;
    private readonly Label _atkTimeLb;
    private readonly Label _continueHitTimeLb;
    private readonly Transition? _playContinueHit;
    private readonly PageSwitch _heroTypeCtrl;
    private readonly Transition _lbBgTransition;
    private readonly Flipbook _lbATKMc;
    private readonly Picture _hdsBar;
    private SceneObject? _hudGo;
    private bool _isActive = true;

    public HudFguiCom()
    {
        var panel = new WorldPanel(PackageName, ComponentName) { SortingOrder = SortingOrder };
        _hudGo = new SceneObject(ComponentName, MapCameraScaler.Instance?.TopCollection?.Transform);
        _view = _hudGo.Add(panel).Content;
        _slmProgress = _view.Child<ProgressBar>("slmProgress");
        _attackProgress = _view.Child<ProgressBar>("swkProgress");
        _atkTimeLb = _view.Child<Label>("atkTime");
        _atkTimeLb.Visible = false;
        _continueHitTimeLb = _view.Child<Label>("hitTime");
        _playContinueHit = _view.FindTransition("playContinueHit");
        _heroTypeCtrl = _view.Switch("heroType");
        _lbBgTransition = _view.Transition("lbBG");
        _lbATKMc = _view.Child<Flipbook>("LB_ATKMC");
        _hdsBar = _view.Child<Picture>("hdsBar");
    }

    public HudType HudType { get; set; }

    /// <summary>Whether it waits in a pool for reuse.</summary>
    public bool isRecycle { get; set; }

    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            Live?.SetActive(value);
        }
    }

    public bool IsDestroyed => Live is null;

    private SceneObject? Live => _hudGo is { IsDestroyed: false } ? _hudGo : null;

    /// <summary>The panel is scaled evenly, by <paramref name="scaleY"/>.</summary>
    public void SetScale(float scaleX, float scaleY)
    {
        if (!IsDestroyed)
            _view.Scale = scaleY;
    }

    public void SetPosition(Vector3 position) => Live?.Transform.LocalPosition = position;

    public void SetHudCtrlIndex(int index)
    {
        if (!IsDestroyed)
            _view.Switch("hudCtrl").PageIndex = index;
    }

    /// <summary>Shows the skill-charge bar; the caller sets its maximum and value.</summary>
    public ProgressBar GetHjslmProgress()
    {
        Show(HudType.Hjslm);
        return _slmProgress;
    }

    public void SetGetAttackProgress(int value, int max)
    {
        Show(HudType.Swk);
        _attackProgress.Max = max;
        _attackProgress.Value = value;
        _atkTimeLb.Text = ToText(max - value);
    }

    /// <summary>
    /// Shows a combo count; a negative one only clears <see cref="IsActive"/>. Neither shows or hides.
    /// </summary>
    public void SetContinueHitTime(int time, int heroId)
    {
        _isActive = time >= 0;
        if (!_isActive)
            return;

        Show(HudType.ContinueHit);
        _heroTypeCtrl.PageName = ToText(heroId);
        if (int.TryParse(_continueHitTimeLb.Text, CultureInfo.InvariantCulture, out int shown) && shown == time)
            return;

        if (heroId == HotComboHeroId)
            _continueHitTimeLb.Color = time > HotCombo ? Color.Red : CoolComboColor;

        _continueHitTimeLb.Text = ToText(time);
        _playContinueHit?.Play();
    }

    public void AbsorbTimerUpdate(float leftTime, float totalTime) => _hdsBar.Fill = 1 - leftTime / totalTime;

    /// <summary>Shows frame <paramref name="value"/> of the charge clip, whatever <paramref name="max"/> is.</summary>
    public void SetLBATKProgress(int value, int max)
    {
        Show(HudType.Lb);
        _lbATKMc.Frame = Math.Max(0, value);
        if (!_lbBgTransition.IsPlaying)
            _lbBgTransition.Play();
    }

    /// <summary>Shows the speech bubble; the caller sets its text.</summary>
    public Label GetTalkTextField()
    {
        Show(HudType.Talk);
        return _view.Child<Label>("saytxt");
    }

    public void PlayShowTran()
    {
        if (!IsDestroyed)
            _view.Transition("tranTipsShow").Play();
    }

    public void Destroy()
    {
        _lbBgTransition.Stop();
        _hudGo?.Destroy();
        _hudGo = null;
        isRecycle = false;
    }

    private static string ToText(int number) => number.ToString(CultureInfo.InvariantCulture);

    private void Show(HudType page) => SetHudCtrlIndex((int)page);
}
