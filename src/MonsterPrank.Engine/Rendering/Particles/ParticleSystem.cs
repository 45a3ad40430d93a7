using System.Numerics;

namespace MonsterPrank.Engine.Rendering.Particles;

/// <summary>
/// Emits sprite particles that move, grow or shrink and change colour over their lifetime; enough for a sound-wave
/// ring around a picture. Particles live in the object's own space, so they follow it and scale and turn with it.
/// The particles are kept in a fixed array of <see cref="MaxParticles"/>, so a running system does not allocate.
/// Time is game time unless <see cref="UseUnscaledTime"/> is on, so a time scale of 0 freezes it.
/// </summary>
public sealed class ParticleSystem : WorldRenderer
{
    // Leaves float noise in the emission count (60 steps of 1/60 s at 10 a second) from losing a particle.
    private const double EmissionTolerance = 1e-6;

    private Particle[] _particles = new Particle[100];
    private int _count;
    private double _emissionDue;
    private int _seed;
    private Random _random = new(0);

    /// <summary>True between <see cref="Play"/> and <see cref="Stop"/>: new particles are emitted.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How many particles are alive.</summary>
    public int ParticleCount => _count;

    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>A particle's width and height when it is emitted, in the object's units.</summary>
    public float StartSize { get; set; } = 32f;

    /// <summary>A particle's width and height at the end of its life.</summary>
    public float EndSize { get; set; } = 32f;

    /// <summary>A particle's tint when it is emitted.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>A particle's tint at the end of its life (a lower alpha fades it out).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>A particle's speed away from the centre, in units per second.</summary>
    public float StartSpeed { get; set; } = 100f;

    /// <summary>Where particles are emitted from.</summary>
    public ParticleShape Shape { get; set; }

    /// <summary>The radius of the <see cref="ParticleShape.Circle"/> shape.</summary>
    public float Radius { get; set; } = 50f;

    /// <summary>The picture of a particle (a ring, a soft dot); none draws a plain square.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Draw particles with real time, so they go on while game time is scaled or frozen.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The most particles alive at once; changing it drops the newest particles that no longer fit.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var size = Math.Max(0, value);
            if (size == _particles.Length)
            {
                return;
            }

            Array.Resize(ref _particles, size);
            _count = Math.Min(_count, size);
        }
    }

    /// <summary>The seed of the random directions; setting it restarts the sequence, so runs repeat.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new Random(value);
        }
    }

    /// <summary>Starts emitting.</summary>
    public void Play()
    {
        if (!IsPlaying)
        {
            IsPlaying = true;
            _emissionDue = 0;
        }
    }

    /// <summary>Stops emitting; the live particles live out their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Moves the system on by <paramref name="seconds"/>: ages, moves and removes particles, then emits.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        // Live particles are packed to the front in emission order, so older ones keep drawing under newer ones.
        var live = 0;
        for (var i = 0; i < _count; i++)
        {
            var particle = _particles[i];
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
            {
                particle.Position += particle.Velocity * seconds;
                _particles[live++] = particle;
            }
        }

        _count = live;

        if (!IsPlaying)
        {
            return;
        }

        _emissionDue += EmissionRate * (double)seconds;
        var due = (int)(_emissionDue + EmissionTolerance);
        _emissionDue = Math.Max(0, _emissionDue - due);
        for (var n = 0; n < due && _count < _particles.Length; n++)
        {
            Emit();
        }
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        var time = ScreenObject.Engine.Time;
        Simulate(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    /// <inheritdoc />
    protected internal override void Draw(DrawList list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(camera);
        if (_count == 0)
        {
            return;
        }

        var transform = ScreenObject.Transform;
        var origin = transform.Position;
        var scale = transform.LossyScale;
        var (sin, cos) = MathF.SinCos(transform.Rotation * MathF.PI / 180f);
        var texture = Sprite?.Texture ?? Texture.White;
        var source = new Rect(0, 0, 1, 1);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
            var t = particle.Lifetime > 0 ? Math.Clamp(particle.Age / particle.Lifetime, 0f, 1f) : 1f;
            var size = StartSize + ((EndSize - StartSize) * t);
            var local = particle.Position * new Vector2(scale.X, scale.Y);
            var centre = new Vector3(origin.X + (local.X * cos) - (local.Y * sin), origin.Y + (local.X * sin) + (local.Y * cos), origin.Z);
            var halfX = size * scale.X / 2;
            var halfY = size * scale.Y / 2;
            list.AddQuad(
                texture,
                source,
                camera.WorldToScreenPoint(centre + new Vector3(-halfX, -halfY, 0)),
                camera.WorldToScreenPoint(centre + new Vector3(-halfX, halfY, 0)),
                camera.WorldToScreenPoint(centre + new Vector3(halfX, halfY, 0)),
                camera.WorldToScreenPoint(centre + new Vector3(halfX, -halfY, 0)),
                Color.Lerp(StartColor, EndColor, t));
        }
    }

    private void Emit()
    {
        var angle = _random.NextSingle() * MathF.Tau;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        _particles[_count++] = new Particle
        {
            Position = Shape == ParticleShape.Circle ? direction * Radius : Vector2.Zero,
            Velocity = direction * StartSpeed,
            Age = 0,
            Lifetime = Lifetime,
        };
    }
}
