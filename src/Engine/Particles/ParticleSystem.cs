using System.Numerics;

namespace Engine;

/// <summary>
/// Emits simple particles (confetti, sparks) in its object's local space, y up: each flies from the emitter
/// with a speed, a direction within a spread, gravity and damping, turns, and changes colour and size over its
/// life. The playback runs a duration, once or looping, emitting at a rate and in bursts; it draws its
/// particles as quads wherever its object is drawn, through the canvas it lives in. Random draws come from the
/// runtime's seeded generator.
/// </summary>
public sealed class ParticleSystem : Behaviour, ICanvasDrawable
{
    private Particle[] _particles = [];
    private int _count;
    private double _time;
    private bool _playing;
    private bool _emitting;
    private bool _fresh;
    private float _emitDebt;
    private int _playedFrame = -1;

    /// <summary>Seconds of one loop of the playback.</summary>
    [field: Serialized]
    public float Duration { get; set; } = 5f;

    [field: Serialized]
    public bool Loop { get; set; } = true;

    /// <summary>Starts playing, fresh, whenever the component is enabled.</summary>
    [field: Serialized]
    public bool PlayOnEnable { get; set; } = true;

    [field: Serialized]
    public bool UseUnscaledTime { get; set; }

    [field: Serialized]
    public int MaxParticles { get; set; } = 500;

    /// <summary>Particles per second while emitting.</summary>
    [field: Serialized]
    public float EmissionRate { get; set; } = 10f;

    [field: Serialized]
    public List<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>Seconds a particle lives.</summary>
    [field: Serialized]
    public FloatRange Lifetime { get; set; } = FloatRange.Exactly(3f);

    [field: Serialized]
    public FloatRange Speed { get; set; } = FloatRange.Exactly(100f);

    /// <summary>Degrees from the x axis, counter-clockwise: 90 shoots up.</summary>
    [field: Serialized]
    public float Direction { get; set; } = 90f;

    /// <summary>How far, in degrees either side, a particle's direction may stray.</summary>
    [field: Serialized]
    public float Spread { get; set; } = 25f;

    /// <summary>The box, centred on the object, in which particles are born.</summary>
    [field: Serialized]
    public Vector2 EmitterSize { get; set; }

    /// <summary>Width of a particle; its height is the width times <see cref="Aspect"/>.</summary>
    [field: Serialized]
    public FloatRange StartSize { get; set; } = FloatRange.Exactly(10f);

    [field: Serialized]
    public float Aspect { get; set; } = 1f;

    /// <summary>Degrees, counter-clockwise.</summary>
    [field: Serialized]
    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees per second.</summary>
    [field: Serialized]
    public FloatRange AngularVelocity { get; set; }

    /// <summary>Units per second squared, in the object's space (y up).</summary>
    [field: Serialized]
    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed a particle loses per second.</summary>
    [field: Serialized]
    public float Damping { get; set; }

    /// <summary>Each particle takes one of these colours at birth.</summary>
    [field: Serialized]
    public List<Color> StartColors { get; set; } = [Color.White];

    /// <summary>Multiplies a particle's colour by the end of its life (white: no change; clear alpha: fade out).</summary>
    [field: Serialized]
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiplies a particle's size by the end of its life.</summary>
    [field: Serialized]
    public float EndSize { get; set; } = 1f;

    /// <summary>Drawn stretched over each particle's quad; none draws solid quads.</summary>
    [field: Serialized]
    public Sprite? Sprite { get; set; }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or, without looping, until the duration is
    /// over and the last particle has died.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    /// <summary>Seconds into the current loop of the playback.</summary>
    public float Time => (float)_time;

    public int ParticleCount => _count;

    public void Play()
    {
        if (_playing)
        {
            return;
        }

        _playing = true;
        _emitting = true;
        _fresh = true;
        _time = 0;
        _emitDebt = 0f;
        _playedFrame = Runtime.Current.Time.FrameCount;
    }

    /// <summary>Stops emitting; the particles in flight live out their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        _time = 0;
        if (clear)
        {
            _count = 0;
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Emits this many particles now, playing or not.</summary>
    public void Emit(int count) => EmitMany(count, Runtime.Current.Random);

    protected internal override void OnEnable()
    {
        Runtime.Current.Particles.Add(this);
        if (PlayOnEnable)
        {
            Stop(clear: true);
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Runtime.Current.Particles.Remove(this);
        Stop(clear: true);
    }

    /// <summary>One frame: a playback started during this frame emits what is due at its start and moves
    /// on from the next frame, as tweens and animations do.</summary>
    internal void Simulate(float delta, int frame, RandomSource random)
    {
        if (frame == _playedFrame)
        {
            delta = 0f;
        }

        if (_emitting)
        {
            EmitForStep(delta, random);
        }

        Move(delta);
        if (_playing && !_emitting && !Loop && _count == 0)
        {
            _playing = false;
        }
    }

    public void Draw(DrawList list, in CanvasDrawContext context)
    {
        var toScreen = Transform.LocalToWorld * context.WorldToScreen;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var life = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            var width = p.Size * Mathf.LerpUnclamped(1f, EndSize, life);
            var tint = p.Color * Color.Lerp(Color.White, EndColor, life);
            LocalQuad.Add(list, toScreen, p.Position, new Vector2(width, width * Aspect), p.Rotation, tint.WithAlpha(tint.A * context.Alpha), Sprite, SceneObject);
        }
    }

    private void EmitForStep(float delta, RandomSource random)
    {
        var from = _time;
        var fromIncluded = _fresh;
        _fresh = false;
        _time += delta;
        _emitDebt += EmissionRate * delta;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        EmitMany(due, random);

        if (Duration > 0f && Loop)
        {
            while (_time >= Duration)
            {
                EmitBursts(from, Duration, fromIncluded, random);
                _time -= Duration;
                from = 0;
                fromIncluded = true;
            }
        }
        else if (_time >= Duration)
        {
            _time = Duration;
            _emitting = false;
        }

        EmitBursts(from, _time, fromIncluded, random);
    }

    private void EmitBursts(double from, double to, bool fromIncluded, RandomSource random)
    {
        foreach (var burst in Bursts)
        {
            if ((burst.Time > from || (fromIncluded && burst.Time == from)) && burst.Time <= to)
            {
                EmitMany(burst.Count, random);
            }
        }
    }

    private void EmitMany(int count, RandomSource random)
    {
        if (_particles.Length != MaxParticles)
        {
            Array.Resize(ref _particles, Math.Max(0, MaxParticles));
            _count = Math.Min(_count, _particles.Length);
        }

        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var angle = (Direction + random.Range(-Spread, Spread)) * Mathf.Deg2Rad;
            var (sin, cos) = MathF.SinCos(angle);
            _particles[_count++] = new Particle
            {
                Position = new Vector2(random.Range(-0.5f, 0.5f) * EmitterSize.X, random.Range(-0.5f, 0.5f) * EmitterSize.Y),
                Velocity = new Vector2(cos, sin) * Speed.Pick(random),
                Rotation = StartRotation.Pick(random),
                AngularVelocity = AngularVelocity.Pick(random),
                Size = StartSize.Pick(random),
                Color = StartColors.Count == 0 ? Color.White : StartColors[random.Range(0, StartColors.Count)],
                Lifetime = Lifetime.Pick(random),
            };
        }
    }

    /// <summary>Moves every particle and drops the dead ones, keeping the others in birth order.</summary>
    private void Move(float delta)
    {
        var keep = MathF.Max(0f, 1f - (Damping * delta));
        var alive = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity = (p.Velocity + (Gravity * delta)) * keep;
            p.Position += p.Velocity * delta;
            p.Rotation += p.AngularVelocity * delta;
            _particles[alive++] = p;
        }

        _count = alive;
    }
}
