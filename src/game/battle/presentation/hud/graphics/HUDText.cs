using System.Numerics;
using Platform.Graphics;
using Varn;

namespace Engine;

/// <summary>
/// A floating number or word, animated by named curves. It starts hidden. When its animation ends the canvas takes it
/// back, so its owner must let go of it then.
/// </summary>
public sealed class HUDText : HUDGlyphLine
{
    /// <summary>Seconds into its move before a text shows.</summary>
    private const float ShowDelay = 0.1f;

    private readonly HashSet<string?> _ignoreColorKeys = [];
    private float _elapseTime;
    private float _durationTime;
    private Curve? _moveCurve;
    private Curve? _scaleCurve;
    private Curve? _alphaCurve;
    private Vector3 _startPos;
    private Monster? _monster;
    private float _offsetY = 0.2f;
    private float _offset;

    /// <summary>Raised after each step of the animation but the last.</summary>
    public event Action<HUDText>? OnUpdateEvent;

    public event Action? OnFinishedEvent;

    public HUDAnimState AnimState { get; set; }

    public override void Start()
    {
        base.Start();
        _durationTime = 0;
        _elapseTime = 0;
        AnimState = HUDAnimState.Idle;
        _moveCurve = _scaleCurve = _alphaCurve = null;
        _startPos = Vector3.Zero;
        Enable = false;
        _ignoreColorKeys.Clear();
        _monster = null;
        OnUpdateEvent = null;
        OnFinishedEvent = null;
    }

    /// <summary>Raises the text along a curve from where it is now, so place it first.</summary>
    public HUDText PlayMove(string curveName)
    {
        _moveCurve = Play(curveName);
        if (_moveCurve is not null)
            _startPos = Position;

        return this;
    }

    public HUDText PlayScale(string curveName)
    {
        _scaleCurve = Play(curveName);
        return this;
    }

    public HUDText PlayAlpha(string curveName)
    {
        _alphaCurve = Play(curveName);
        return this;
    }

    /// <summary>Keeps the text <paramref name="offset"/> world units above a monster's head while it lives.</summary>
    public void SetFollowTarget(Monster? monster, float offset)
    {
        _monster = monster;
        _offsetY = offset;
    }

    /// <summary>Leaves the glyphs of a key untinted. Call it before setting the text or the colour.</summary>
    public void AddIgnoreColorKey(string key) => _ignoreColorKeys.Add(key);

    public void Update(float delta)
    {
        if (AnimState != HUDAnimState.Play)
            return;

        _elapseTime += delta;
        if (_elapseTime >= _durationTime)
        {
            Finish();
            return;
        }

        if (_moveCurve is not null)
            Move(_moveCurve.Evaluate(_elapseTime));

        if (_scaleCurve is not null)
            Scale = _scaleCurve.Evaluate(_elapseTime);

        if (_alphaCurve is not null)
            Alpha = _alphaCurve.Evaluate(_elapseTime);

        if (_monster is { Enable: false })
            _monster = null;

        OnUpdateEvent?.Invoke(this);
    }

    protected override bool IsDrawColor(int index) => !_ignoreColorKeys.Contains(GetGlyphKey(index));

    /// <summary>
    /// A number over a monster on a side lane would reach past the screen's edge, and one near the top would rise under
    /// the interface's bars: it is drawn inside what is left free.
    /// </summary>
    protected override Vector2 CalcDrawShift()
    {
        var bottomLeft = new Vector2(Position.X - GraphicWidth / 2, Position.Y);
        return ScreenFit.ShiftUncovered(bottomLeft, bottomLeft + new Vector2(GraphicWidth, CalcGraphicHeight()));
    }

    private Curve? Play(string curveName)
    {
        Curve? curve = (Context as HUDTextCanvas)?.GetCurve(curveName);
        if (curve is not null)
        {
            AnimState = HUDAnimState.Play;
            _durationTime = Math.Max(_durationTime, curve.Duration);
        }

        return curve;
    }

    private void Move(float rise)
    {
        if (_elapseTime >= ShowDelay)
            Enable = true;

        Vector3 origin = _startPos;
        if (_monster is not null)
        {
            _offset = _monster.Scale * _monster.height + _offsetY;
            _startPos = _monster.ViewPos;
            origin.X = _startPos.X;
        }

        Position = origin with { Y = origin.Y + rise + _offset };
    }

    private void Finish()
    {
        AnimState = HUDAnimState.Finished;
        Enable = false;
        OnFinishedEvent?.Invoke();
        _monster = null;
        _offset = 0;
    }
}
