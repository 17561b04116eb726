using Platform;
using Platform.Graphics;
using Platform.Scene;
using UI;

namespace Engine;

/// <summary>Plays one named frame animation on its object's own sprite renderer.</summary>
public sealed class UIFrameAniHelper : Behaviour
{
    private const float ShortestInterval = 0.0166f;
    private const int NoFrame = -1;

    private float speed = 1;
    private float interval = 0.1f;
    private float time;
    private int index;
    private int lastIndex = NoFrame;
    private SpriteRenderer? spriteRenderer;

    /// <summary>Runs at every frame step that would pass the last frame of an animation that does not loop.</summary>
    public MyDelegate? onComplete { get; set; }

    public AnimStruct[] anims { get; set; } = [];

    public AnimStruct? curAnim { get; private set; }

    /// <summary>Forces looping. Set it after <see cref="SetAnim"/>, which clears it.</summary>
    public bool isLoop { get; set; }

    public bool isPause { get; set; }

    public bool isEnded { get; private set; }

    /// <summary>The effect that owns this player, if it has said so.</summary>
    public UIFxEffect? fx { get; private set; }

    /// <summary>Starts an animation over. An unknown name changes nothing.</summary>
    public void SetAnim(string name)
    {
        if ((name.Length == 0 && curAnim != null) || Array.Find(anims, anim => anim.name == name) is not { } found)
            return;

        Clear();
        curAnim = found;
        UpdateInterval();
    }

    /// <param name="speed">At 0 or less the animation stands still.</param>
    public void SetSpeed(float speed)
    {
        if (this.speed == speed)
            return;

        this.speed = speed;
        UpdateInterval();
    }

    public void SetLayer(int order) => spriteRenderer?.SortingOrder = order;

    public void SetLoop(bool flag) => isLoop = flag;

    public void SetTarget(UIFxEffect fx) => this.fx = fx;

    public void Clear() => (time, isLoop, index, lastIndex, isEnded) = (0, false, 0, NoFrame, false);

    protected override void OnCreate() => spriteRenderer = SceneObject.GetOrAdd<SpriteRenderer>();

    protected override void OnUpdate()
    {
        for (time += Time.Delta; time > interval; time -= interval)
            index += isPause ? 0 : 1;
        if (curAnim is not { keyframes: { Count: > 0 } frames } playing)
            return;

        if (isLoop || playing.loop)
        {
            index %= frames.Count;
        }
        else if (index >= frames.Count)
        {
            (index, isEnded) = (frames.Count - 1, true);
            onComplete?.Invoke();
        }

        if (index == lastIndex)
            return;

        spriteRenderer?.Sprite = frames[index];
        lastIndex = index;
    }

    private void UpdateInterval()
    {
        if (curAnim != null)
            interval = speed > 0 ? MathF.Max(curAnim.interval, ShortestInterval) / speed : float.PositiveInfinity;
    }
}
