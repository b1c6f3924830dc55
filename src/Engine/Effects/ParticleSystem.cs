using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Emits small sprites that fly, fall, turn, shrink and fade, on the game clock. Scene builders set the emission
/// (rate, bursts, shape, cone) and the particles' start values; Play runs one cycle of Duration seconds, or cycles
/// on while Looping. It simulates in LateUpdate, so a system moved and played in Update emits where it now stands.
/// Live particles are kept in a pool that only grows up to MaxParticles.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float DegreesToRadians = MathF.PI / 180f;

    [NonSerialized] private Particle[] _particles = Array.Empty<Particle>();
    [NonSerialized] private int _count;
    [NonSerialized] private bool _emitting;
    [NonSerialized] private float _time;
    [NonSerialized] private bool _cycleFresh;
    [NonSerialized] private float _rateDebt;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    /// <summary>Plays each time the system becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units per second along the particle's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>The particle's larger side, in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.3f;

    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle starts with one of these, picked at random, instead of the start colour.</summary>
    public IReadOnlyList<Color> StartColors { get; set; } = [];

    /// <summary>The particle's picture; without one the system simulates but draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    public float Radius { get; set; }

    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Centre of the emission cone, in degrees: 0 is right, 90 up.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the emission cone, in degrees; 360 sends particles all around.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Downward acceleration in world units per second squared; negative makes particles rise.</summary>
    public float Gravity { get; set; }

    /// <summary>Particles per second, emitted evenly over the cycle.</summary>
    public float RateOverTime { get; set; }

    public ParticleBurst[] Bursts { get; set; } = Array.Empty<ParticleBurst>();

    /// <summary>Multiplies the start size over each particle's life.</summary>
    public FloatOverLifetime SizeOverLifetime { get; set; } = FloatOverLifetime.Constant;

    /// <summary>Multiplies the start colour over each particle's life.</summary>
    public ColorOverLifetime ColorOverLifetime { get; set; } = ColorOverLifetime.Constant;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    public int MaxParticles { get; set; } = 500;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>
    /// Starts a cycle on this system and the systems below it. A system that is still emitting goes on; one whose
    /// cycle ended starts again while its last particles finish. Inactive systems don't play.
    /// </summary>
    public void Play()
    {
        foreach (var system in GetComponentsInChildren<ParticleSystem>())
            system.PlaySelf();
    }

    /// <summary>Stops emitting on this system and the systems below it; live particles finish unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var system in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            system._emitting = false;
            if (clear) system._count = 0;
        }
    }

    /// <summary>Removes this system's live particles; emission goes on if it was emitting.</summary>
    public void Clear() => _count = 0;

    private void PlaySelf()
    {
        if (_emitting || !IsActiveAndEnabled) return;
        _emitting = true;
        _time = 0f;
        _cycleFresh = true;
        _rateDebt = 0f;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) PlaySelf();
    }

    protected internal override void OnDisable()
    {
        _emitting = false;
        _count = 0;
    }

    protected internal override void LateUpdate() => Advance(Engine.Time.DeltaTime);

    private void Advance(float dt)
    {
        AgeParticles(dt);
        if (!_emitting) return;
        var cycle = MathF.Max(Duration, 0f);
        var remaining = dt;
        while (true)
        {
            var end = _time + remaining;
            var stop = MathF.Min(end, cycle);
            EmitBetween(_time, stop, end);
            _cycleFresh = false;
            if (end < cycle)
            {
                _time = end;
                return;
            }
            if (!Looping || cycle <= 0f)
            {
                _time = cycle;
                _emitting = false;
                return;
            }
            remaining = end - cycle;
            _time = 0f;
            _cycleFresh = true;
        }
    }

    /// <summary>Emits what falls due between two cycle times; each particle is aged up to the frame's end.</summary>
    private void EmitBetween(float from, float to, float frameEnd)
    {
        foreach (var burst in Bursts)
        {
            var due = _cycleFresh ? burst.Time >= from : burst.Time > from;
            if (!due || burst.Time > to) continue;
            for (var i = 0; i < burst.Count; i++) Spawn(frameEnd - burst.Time);
        }

        if (RateOverTime <= 0f || to <= from) return;
        _rateDebt += RateOverTime * (to - from);
        while (_rateDebt >= 1f)
        {
            _rateDebt -= 1f;
            // The particle fell due this far before 'to'.
            Spawn(frameEnd - to + _rateDebt / RateOverTime);
        }
    }

    private void AgeParticles(float dt)
    {
        if (dt <= 0f) return;
        var gravity = new Vector2(0f, -Gravity);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            i++;
        }
    }

    private void Spawn(float age)
    {
        if (_count >= MaxParticles) return;
        var lifetime = StartLifetime.Pick();
        if (age >= lifetime) return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));

        var offset = Shape == ParticleShape.Box
            ? new Vector2((Random.Value - 0.5f) * BoxSize.X, (Random.Value - 0.5f) * BoxSize.Y)
            : Random.InsideUnitCircle * Radius;
        var angle = (Direction + (Random.Value - 0.5f) * Spread) * DegreesToRadians;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var speed = StartSpeed.Pick();

        var position = offset;
        var velocity = direction * speed;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            var world = Transform.WorldMatrix;
            position = Vector2.Transform(offset, world);
            var turned = Vector2.TransformNormal(direction, world);
            velocity = turned.LengthSquared() > 0f ? Vector2.Normalize(turned) * speed : Vector2.Zero;
        }

        var gravity = new Vector2(0f, -Gravity);
        var rotationSpeed = RotationSpeed.Pick();
        _particles[_count++] = new Particle
        {
            Position = position + velocity * age + 0.5f * gravity * age * age,
            Velocity = velocity + gravity * age,
            Age = age,
            Lifetime = lifetime,
            Size = StartSize.Pick(),
            Rotation = StartRotation.Pick() + rotationSpeed * age,
            RotationSpeed = rotationSpeed,
            Color = StartColors.Count > 0 ? StartColors[Random.Range(0, StartColors.Count)] : StartColor,
        };
    }

    internal override void Emit(DrawList list, float alpha)
    {
        if (Sprite is null || _count == 0) return;
        var space = SimulationSpace == ParticleSimulationSpace.Local ? Transform.WorldMatrix : Matrix3x2.Identity;
        var picture = Sprite.Size;
        var longest = MathF.Max(picture.X, picture.Y);
        var shape = longest > 0f ? picture / longest : Vector2.One;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var life = p.Age / p.Lifetime;
            var color = p.Color * ColorOverLifetime.Evaluate(life);
            color = color with { A = color.A * alpha };
            var size = p.Size * SizeOverLifetime.Evaluate(life);
            if (color.A <= 0f || size <= 0f) continue;
            list.Add(new DrawItem
            {
                Kind = DrawKind.Sprite,
                Key = Sprite.Key,
                World = Matrix3x2.CreateRotation(p.Rotation * DegreesToRadians)
                        * Matrix3x2.CreateTranslation(p.Position) * space,
                Size = shape * size,
                Color = color,
            });
        }
    }
}
