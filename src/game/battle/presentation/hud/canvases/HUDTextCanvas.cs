using Engine;
using Platform.Graphics;

/// <summary>Draws and animates the floating texts, and takes each back in the frame in which it finishes.</summary>
public sealed class HUDTextCanvas : BaseHUDCanvas<HUDText, HUDTextInfo>
{
    private static HUDTextCanvas? _instance;

    private readonly Queue<HUDText> _recycleQueue = new();
    private readonly Dictionary<string, Curve> _animCurves = [];
    private string? _keyPattern;

    public static HUDTextCanvas Instance => _instance ??= new HUDTextCanvas();

    public override string? KeyPattern => _keyPattern;

    public void RegisterCurve(string name, Curve curve) => _animCurves[name] = curve;

    public Curve? GetCurve(string name) => _animCurves.GetValueOrDefault(name);

    protected override void OnInitial()
    {
        _keyPattern = JoinKeys();
        _recycleQueue.Clear();
        _animCurves.Clear();
    }

    protected override void OnUpdate(float delta)
    {
        for (int i = 0; i < Huds.Count; i++)
        {
            HUDText text = Huds[i];
            if (text.AnimState != HUDAnimState.Play)
                continue;

            text.Update(delta);
            if (text.AnimState == HUDAnimState.Finished)
                _recycleQueue.Enqueue(text);
        }

        while (_recycleQueue.TryDequeue(out HUDText? finished))
        {
            if (BattleDataMgr.Instance.CurMonsterHudMaxCount > 0)
                BattleDataMgr.Instance.CurMonsterHudMaxCount--;

            DestroyHUD(finished);
        }
    }

    protected override void OnDispose() => _instance = null;
}
