using Platform.Graphics;

namespace Engine;

/// <summary>An icon that loops through the frames of its skin.</summary>
public sealed class HUDImage : HUDSkinnedGraphic
{
    /// <summary>Seconds per frame at speed 1.</summary>
    private const float FRAMW_INTERVAL = 1f / 24;

    private HUDImageInfo info;
    private float playSpeed;
    private int totalFrameCount;
    private int frameIndex;
    private float elapseTime;

    /// <summary>Seconds between frames.</summary>
    private float playInterval;

    /// <summary>At 1 the icon shows 24 frames a second; at 0 or less it stands still.</summary>
    public float PlaySpeed
    {
        get => playSpeed;
        set
        {
            playSpeed = value;
            playInterval = FRAMW_INTERVAL / value;
        }
    }

    public override void Start()
    {
        base.Start();
        totalFrameCount = 0;
        frameIndex = 0;
        playSpeed = 1;
        elapseTime = 0;
        playInterval = FRAMW_INTERVAL;
    }

    /// <summary>Shows as many frames as the time takes; the icon keeps the size of its first.</summary>
    public void Update(float delta)
    {
        // At no speed, or a negative one, the next frame never comes.
        if (totalFrameCount < 2 || playSpeed <= 0)
            return;

        elapseTime += delta;
        if (elapseTime < playInterval)
            return;

        while (elapseTime >= playInterval)
        {
            elapseTime -= playInterval;
            frameIndex = (frameIndex + 1) % totalFrameCount;
        }

        CalcUvs();
        PatchUvs();
    }

    protected override Sprite? GetSprite(int index) => totalFrameCount > 0 ? info.sprites![frameIndex] : null;

    /// <summary>A new skin starts at its first frame: it may have fewer than the last.</summary>
    protected override int SetDrawCount()
    {
        info = (HUDImageInfo)Context.GetHUDInfo(Skin);
        totalFrameCount = info.sprites?.Length ?? 0;
        frameIndex = 0;
        return 1;
    }

    protected override float CalcGraphicWidth() => GetDrawWidth(GetSprite(0));
}
