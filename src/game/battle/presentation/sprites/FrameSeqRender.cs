using Platform;
using Util;

namespace Engine;

/// <summary>A sprite that plays one animation of its unit.</summary>
public class FrameSeqRender : BaseRender
{
    private const int NoFrame = -1;
    private const float ShortestInterval = 0.0167f;

    /// <summary>Asking again for a one-shot animation does not restart it before this frame.</summary>
    private const int FirstRestartableFrame = 3;

    private FName seqName;
    private int frameIndex = NoFrame;
    private int frameCount;
    private ushort[]? offset;
    private ushort[]? range;
    private bool isLoop;
    private float speed = 1;
    private bool isPause;
    private float rawInterval = 1;
    private float interval = 1;
    private bool isEnded;
    private int lastIndex = NoFrame;
    private float time;

    /// <summary>The last tint; its alpha is the mode. A record made later does not get it.</summary>
    public Color32 addColor { get; private set; } = Color32.White;

    /// <summary>Starts an animation. An unknown name is ignored, and so is that of a loop that is running.</summary>
    public void SetSequence(FName name)
    {
        if (!name.IsEmpty() && name == seqName && (isLoop || frameIndex < FirstRestartableFrame))
            return;
        if (ClusterRenderManager.Instance is not { } manager
            || !manager.RenderUnit_GetAnimInfo(Layer, UnitIndex, name, out KeyFrame anim))
            return;

        Reset();
        (seqName, isLoop, frameCount, rawInterval) = (name, anim.loop, anim.frames, anim.interval);
        (offset, range) = (anim.offset, anim.range);
        UpdateInterval();
        WriteFrame();
    }

    /// <summary>Forgets its animation, so that a new record stays empty until another one is selected.</summary>
    public void ClearSequence() => (seqName, frameCount, offset, range) = (FName.Empty, 0, null, null);

    /// <summary>Advances by at most one frame; a long delay is paid off over the following updates.</summary>
    public override void Update(float deltaSeconds)
    {
        if (frameIndex == NoFrame)
            return;

        Advance(deltaSeconds);
        base.Update(deltaSeconds);
        if (frameIndex != lastIndex)
        {
            WriteFrame();
            lastIndex = frameIndex;
        }
    }

    /// <summary>Goes back to frame 0, with looping off.</summary>
    public override void Reset() => (isLoop, frameIndex, lastIndex, time, isEnded) = (false, 0, NoFrame, 0, false);

    public override void Dispose()
    {
        seqName = FName.Empty;
        base.Dispose();
    }

    public bool HasReachEnd() => isEnded;

    public bool HasAnimation(string name) =>
        ClusterRenderManager.Instance?.RenderUnit_HasAnimation(Layer, UnitIndex, name) ?? false;

    public void SetLoop(bool isLoop) => this.isLoop = isLoop;

    public void SetPause(bool isPause) => this.isPause = isPause;

    public float GetSpeed() => speed;

    public void SetSpeed(float speed)
    {
        if (this.speed == speed)
            return;

        this.speed = speed;
        UpdateInterval();
    }

    public void SetAddColor(Color32 color) => SetTint(color with { A = 0 });

    public void SetMulColor(Color32 color) => SetTint(color with { A = byte.MaxValue });

    /// <summary>Does nothing: sprites have no edge.</summary>
    public void SetEdgeColor(Color32 color)
    {
    }

    private void SetTint(Color32 tint)
    {
        addColor = tint;
        entity?.color = tint;
    }

    private void UpdateInterval() =>
        interval = speed > 0 ? Math.Max(rawInterval, ShortestInterval) / speed : float.PositiveInfinity;

    private void Advance(float deltaSeconds)
    {
        time += deltaSeconds;
        if (time > interval)
        {
            time -= interval;
            if (!isPause)
                frameIndex++;
        }

        if (frameIndex < frameCount)
            return;
        if (!isLoop)
            (frameIndex, isEnded) = (Math.Max(frameCount - 1, 0), true);
        else if (frameCount > 0)
            frameIndex %= frameCount;
    }

    private void WriteFrame()
    {
        if (entity != null && offset != null && range != null && frameIndex < offset.Length)
            (entity.offset, entity.range) = (offset[frameIndex], range[frameIndex]);
    }
}
