using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Graphics;

namespace Platform.Effects;

/// <summary>
/// Emits, moves and draws sprites in its object's x-y plane. Times are in game seconds and angles in degrees,
/// counter-clockwise from the x axis. Switching it off removes its particles.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MaxParticles = 1000;

    private readonly List<Particle> _particles = [];
    private bool _emitting;
    private float _clock;
    private float _owed;

    /// <summary>Without one, particles are plain squares.</summary>
    public Sprite? Sprite { get; set; }

    public BlendMode Blend { get; set; }

    /// <summary>The length of one cycle of emission.</summary>
    public float Duration { get; set; } = 1;

    public float Delay { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second.</summary>
    public float Rate { get; set; }

    /// <summary>How long into each cycle <see cref="Rate"/> holds; all of it by default.</summary>
    public float EmitFor { get; set; } = float.PositiveInfinity;

    /// <summary>The size of the box, about the origin, in which particles are born.</summary>
    public Vector2 Area { get; set; }

    public Interval Lifetime { get; set; } = 1;

    public Interval Direction { get; set; } = new(0, 360);

    public Interval Speed { get; set; }

    /// <summary>The length of a particle along its own x axis.</summary>
    public Interval Size { get; set; } = 1;

    public Interval Angle { get; set; }

    /// <summary>Degrees per second.</summary>
    public Interval Spin { get; set; }

    /// <summary>Turns each particle's x axis along its motion, on top of <see cref="Angle"/>.</summary>
    public bool FaceMotion { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How fast particles slow down, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The colour of the particles born from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>A factor over a particle's life, which runs from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <inheritdoc cref="SizeOverLife"/>
    public Curve? AlphaOverLife { get; set; }

    /// <summary>Leaves particles where they were born when the emitter moves on.</summary>
    public bool LeavesBehind { get; set; }

    /// <summary>
    /// Whether the parents' scales size the effect. Otherwise only its own does, and they merely mirror it.
    /// </summary>
    public bool InheritScale { get; set; }

    /// <summary>True while it emits or has living particles.</summary>
    public bool IsPlaying => _emitting || _particles.Count > 0;

    /// <summary>Starts the emission over.</summary>
    public void Play()
    {
        _emitting = true;
        _clock = -Delay;
        _owed = 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        _emitting = false;
        _particles.Clear();
    }

    // Late, so that an effect that is placed during the updates emits where it has been put.
    protected override void OnLateUpdate()
    {
        Advance(Time.Delta);
        if (_emitting)
            Emit(Time.Delta);
    }

    protected override void Draw(Painter painter)
    {
        Matrix4x4 shape = ShapeMatrix();
        Vector3 here = Transform.Position;
        painter.Blend = Blend;
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(_particles))
        {
            float life = particle.Age / particle.Lifetime;
            float size = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1);
            float heading = FaceMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0;
            Matrix3x2 pose = Matrix3x2.CreateScale(size / (Sprite?.Size.X ?? 1))
                * Matrix3x2.CreateRotation(heading + particle.Angle * Maths.DegreesToRadians);
            pose.Translation = particle.Position;

            shape.Translation = LeavesBehind ? particle.Origin : here;
            painter.Transform = new Matrix4x4(pose) * shape * painter.World;
            Color color = particle.Color with { A = particle.Color.A * (AlphaOverLife?.Evaluate(life) ?? 1) };
            if (Sprite is null)
                painter.Quad(new Rect(-0.5f, -0.5f, 1, 1), color);
            else
                painter.Sprite(Sprite, color);
        }
    }

    private Matrix4x4 ShapeMatrix()
    {
        if (InheritScale || Transform.Parent is not { } parent)
            return Transform.LocalToWorld;

        return Matrix4x4.CreateScale(Transform.LocalScale)
            * Matrix4x4.CreateFromQuaternion(Transform.LocalRotation)
            * Matrix4x4.CreateScale(Vector3.CopySign(Vector3.One, parent.WorldScale))
            * Matrix4x4.CreateFromQuaternion(parent.Rotation);
    }

    private void Advance(float seconds)
    {
        float slowing = MathF.Exp(-Drag * seconds);
        int kept = 0;
        for (int i = 0; i < _particles.Count; i++)
        {
            Particle particle = _particles[i];
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * slowing + Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
                _particles[kept++] = particle;
        }

        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void Emit(float seconds)
    {
        float before = _clock;
        _clock += seconds;
        if (before <= 0 && _clock > 0)
            _owed += Burst;

        _owed += Rate * Math.Max(0, Math.Min(_clock, Math.Min(Duration, EmitFor)) - Math.Max(before, 0));
        for (; _owed >= 1; _owed--)
            Spawn();

        if (_clock >= Duration)
            (_emitting, _clock) = (Loop, 0);
    }

    private void Spawn()
    {
        if (_particles.Count == MaxParticles)
            return;

        (float sin, float cos) = MathF.SinCos(Direction.Draw() * Maths.DegreesToRadians);
        _particles.Add(new Particle
        {
            Origin = Transform.Position,
            Position = Area * new Vector2(Chance.Value - 0.5f, Chance.Value - 0.5f),
            Velocity = new Vector2(cos, sin) * Speed.Draw(),
            Lifetime = Math.Max(Lifetime.Draw(), float.Epsilon),
            Size = Size.Draw(),
            Angle = Angle.Draw(),
            Spin = Spin.Draw(),
            Color = StartColor,
        });
    }

    private struct Particle
    {
        /// <summary>The emitter's world position at the particle's birth.</summary>
        public Vector3 Origin;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public Color Color;
    }
}
