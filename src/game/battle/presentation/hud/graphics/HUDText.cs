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

    private readonly HashSet<string?> ignoreColorKeys = [];
    private float elapseTime;
    private float durationTime;
    private Curve? moveCurve;
    private Curve? scaleCurve;
    private Curve? alphaCurve;
    private Vector3 startPos;
    private Monster? _monster;
    private float _offsetY = 0.2f;
    private float offset;

    /// <summary>Raised after each step of the animation but the last.</summary>
    public event Action<HUDText>? OnUpdateEvent;

    public event Action? OnFinishedEvent;

    public HUDAnimState AnimState { get; set; }

    public override void Start()
    {
        base.Start();
        durationTime = 0;
        elapseTime = 0;
        AnimState = HUDAnimState.Idle;
        moveCurve = scaleCurve = alphaCurve = null;
        startPos = Vector3.Zero;
        Enable = false;
        ignoreColorKeys.Clear();
        _monster = null;
        OnUpdateEvent = null;
        OnFinishedEvent = null;
    }

    /// <summary>Raises the text along a curve from where it is now, so place it first.</summary>
    public HUDText PlayMove(string curveName)
    {
        moveCurve = Play(curveName);
        if (moveCurve is not null)
            startPos = Position;

        return this;
    }

    public HUDText PlayScale(string curveName)
    {
        scaleCurve = Play(curveName);
        return this;
    }

    public HUDText PlayAlpha(string curveName)
    {
        alphaCurve = Play(curveName);
        return this;
    }

    /// <summary>Keeps the text <paramref name="offset"/> world units above a monster's head while it lives.</summary>
    public void SetFollowTarget(Monster? monster, float offset)
    {
        _monster = monster;
        _offsetY = offset;
    }

    /// <summary>Leaves the glyphs of a key untinted. Call it before setting the text or the colour.</summary>
    public void AddIgnoreColorKey(string key) => ignoreColorKeys.Add(key);

    public void Update(float delta)
    {
        if (AnimState != HUDAnimState.Play)
            return;

        elapseTime += delta;
        if (elapseTime >= durationTime)
        {
            Finish();
            return;
        }

        if (moveCurve is not null)
            Move(moveCurve.Evaluate(elapseTime));

        if (scaleCurve is not null)
            Scale = scaleCurve.Evaluate(elapseTime);

        if (alphaCurve is not null)
            Alpha = alphaCurve.Evaluate(elapseTime);

        if (_monster is { Enable: false })
            _monster = null;

        OnUpdateEvent?.Invoke(this);
    }

    protected override bool IsDrawColor(int index) => !ignoreColorKeys.Contains(GetGlyphKey(index));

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
            durationTime = Math.Max(durationTime, curve.Duration);
        }

        return curve;
    }

    private void Move(float rise)
    {
        if (elapseTime >= ShowDelay)
            Enable = true;

        Vector3 origin = startPos;
        if (_monster is not null)
        {
            offset = _monster.Scale * _monster.height + _offsetY;
            startPos = _monster.ViewPos;
            origin.X = startPos.X;
        }

        Position = origin with { Y = origin.Y + rise + offset };
    }

    private void Finish()
    {
        AnimState = HUDAnimState.Finished;
        Enable = false;
        OnFinishedEvent?.Invoke();
        _monster = null;
        offset = 0;
    }
}
