using Platform.Graphics;

namespace Engine;

/// <summary>An icon that loops through the frames of its skin.</summary>
public sealed class HUDImage : HUDSkinnedGraphic
{
    /// <summary>Seconds per frame at speed 1.</summary>
    private const float FRAMW_INTERVAL = 1f / 24;

    private Sprite[] _frames = [];
    private int _frameIndex;
    private float _elapseTime;

    /// <summary>At 1 the icon shows 24 frames a second; at 0 or less it stands still.</summary>
    public float PlaySpeed { get; set; }

    public override void Start()
    {
        base.Start();
        _frames = [];
        _frameIndex = 0;
        _elapseTime = 0;
        PlaySpeed = 1;
    }

    public void Update(float delta)
    {
        if (_frames.Length < 2 || PlaySpeed <= 0)
            return;

        float playInterval = FRAMW_INTERVAL / PlaySpeed;
        _elapseTime += delta;
        if (_elapseTime < playInterval)
            return;

        _frameIndex = (_frameIndex + (int)(_elapseTime / playInterval)) % _frames.Length;
        _elapseTime %= playInterval;
        CalcUvs();
        PatchUvs();
    }

    protected override Sprite? GetSprite(int index) => _frames.Length > 0 ? _frames[_frameIndex] : null;

    protected override int SetDrawCount()
    {
        _frames = ((HUDImageInfo)Context.GetHUDInfo(Skin)).sprites ?? [];
        _frameIndex = 0;
        return 1;
    }

    protected override float CalcGraphicWidth() => GetDrawWidth(GetSprite(0));
}
