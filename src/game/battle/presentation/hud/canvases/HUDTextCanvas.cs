/*
 * Runs the floating texts from play to reuse. Each update advances the texts in Play and queues
 * those that finish, then hands the queue to DestroyHUD, which pools them for CreateHUD. The
 * curves live here under their names, and Initial drops them, so they must be registered after it.
 */
using Engine;
using Platform.Graphics;

/// <summary>Draws and animates the floating texts, and takes each back in the frame in which it finishes.</summary>
public sealed class HUDTextCanvas : BaseHUDCanvas<HUDText, HUDTextInfo>
{
    private static HUDTextCanvas? instance;

    private readonly Queue<HUDText> recycleQueue = new();
    private readonly Dictionary<string, Curve> animCurves = [];
    private string? keyPattern;

    public static HUDTextCanvas Instance => instance ??= new HUDTextCanvas();

    public override string? KeyPattern => keyPattern;

    public void RegisterCurve(string name, Curve curve) => animCurves[name] = curve;

    public Curve? GetCurve(string name) => animCurves.GetValueOrDefault(name);

    protected override void OnInitial()
    {
        // The base has stored the new infos by now, so the pattern covers their keys.
        keyPattern = JoinKeys();
        recycleQueue.Clear();
        animCurves.Clear();
    }

    protected override void OnUpdate(float delta)
    {
        for (int i = 0; i < Huds.Count; i++)
        {
            HUDText text = Huds[i];
            // A finished text fails this test in later frames, so it is queued only once.
            if (text.AnimState != HUDAnimState.Play)
                continue;

            text.Update(delta);
            if (text.AnimState == HUDAnimState.Finished)
                recycleQueue.Enqueue(text);
        }

        while (recycleQueue.TryDequeue(out HUDText? finished))
        {
            // The count stops at zero, however many texts finish.
            if (BattleDataMgr.Instance.CurMonsterHudMaxCount > 0)
                BattleDataMgr.Instance.CurMonsterHudMaxCount--;

            DestroyHUD(finished);
        }
    }

    protected override void OnDispose() => instance = null;
}
