using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Rendering.Particles;

/// <summary>
/// Emits, moves and ages particles every frame while playing. A stopped system emits no more, and its live
/// particles run out; once none are left it reports <see cref="Stopped"/>. Live particles can be read and
/// written whole, so callers can tag, recolour or shorten them.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;

    private Particle[] _particles = new Particle[16];
    private int _count;
    private Random _random = new();
    private float _emissionDebt;
    private int _nextBurst;
    private bool _stopReported = true;

    public ParticleMainModule Main { get; } = new();

    public ParticleEmissionModule Emission { get; } = new();

    public ParticleShapeModule Shape { get; } = new();

    public ParticleColorOverLifetimeModule ColorOverLifetime { get; } = new();

    public ParticleSizeOverLifetimeModule SizeOverLifetime { get; } = new();

    public TextureSheetAnimationModule TextureSheetAnimation { get; } = new();

    /// <summary>Emitting, or still showing particles after a stop.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether new particles are born now.</summary>
    public bool IsEmitting { get; private set; }

    public bool IsStopped => !IsPlaying && _count == 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Called once when the system has stopped and its last particle died.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>Seeds the generator for repeatable emission.</summary>
    public void SetRandomSeed(int seed) => _random = new Random(seed);

    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlayOwn());

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool withChildren = true, bool clear = false) =>
        ForEach(withChildren, clear ? static s => s.StopOwn(true) : static s => s.StopOwn(false));

    /// <summary>Removes every live particle, leaving playing as it was.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s._count = 0);

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < Main.MaxParticles; i++)
            Spawn();
    }

    /// <summary>Copies the live particles into the buffer and answers how many were copied.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var n = Math.Min(buffer.Length, _count);
        _particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    /// <summary>Replaces the live particles; those with no lifetime left are dropped.</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        EnsureCapacity(particles.Length);
        _count = 0;
        foreach (var particle in particles)
        {
            if (particle.RemainingLifetime > 0)
                _particles[_count++] = particle;
        }
    }

    /// <summary>The live particles, valid until the next change.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Steps the system by a time of its own, as the frame loop does.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0)
            return;
        Age(deltaTime);
        if (IsEmitting)
            EmitOver(deltaTime);
        if (!IsEmitting && _count == 0 && IsPlaying)
            Finish();
    }

    /// <summary>Where a particle is in the world, whatever the simulation space.</summary>
    public Vector3 ToWorld(in Particle particle) =>
        Main.SimulationSpace == ParticleSimulationSpace.World
            ? particle.Position
            : Transform.TransformPoint(particle.Position);

    protected internal override void OnEnable()
    {
        if (Main.PlayOnAwake && !IsPlaying)
            PlayOwn();
    }

    protected internal override void Update() => Simulate(EngineTime.DeltaTime);

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        foreach (var system in SceneObject.GetComponentsInChildren<ParticleSystem>(true))
            action(system);
    }

    private void PlayOwn()
    {
        if (IsEmitting)
            return;
        IsPlaying = true;
        IsEmitting = true;
        _stopReported = false;
        Time = 0;
        _emissionDebt = 0;
        _nextBurst = 0;
        Emission.Bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        EmitBurstsUpTo(0);
    }

    private void StopOwn(bool clear)
    {
        IsEmitting = false;
        if (clear)
            _count = 0;
        if (_count == 0 && IsPlaying)
            Finish();
    }

    private void Finish()
    {
        IsPlaying = false;
        IsEmitting = false;
        if (_stopReported)
            return;
        _stopReported = true;
        try
        {
            Stopped?.Invoke(this);
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception, this);
        }
        switch (Main.StopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                SceneObject.Destroy(SceneObject);
                break;
        }
    }

    private void Age(float deltaTime)
    {
        var fall = new Vector3(0, -Gravity * Main.GravityModifier * deltaTime, 0);
        var i = 0;
        while (i < _count)
        {
            ref var particle = ref _particles[i];
            particle.RemainingLifetime -= deltaTime;
            if (particle.RemainingLifetime <= 0)
            {
                // Order carries no meaning, so the last takes the dead one's place.
                _particles[i] = _particles[--_count];
                continue;
            }
            particle.Velocity += fall;
            particle.Position += particle.Velocity * deltaTime;
            particle.Rotation += particle.AngularVelocity * deltaTime;
            i++;
        }
    }

    private void EmitOver(float deltaTime)
    {
        var duration = Main.Duration;
        var left = deltaTime;
        while (left > 0 && IsEmitting)
        {
            var step = Math.Min(left, duration - Time);
            left -= step;
            if (Emission.Enabled)
            {
                _emissionDebt += Emission.RateOverTime * step;
                var whole = (int)_emissionDebt;
                _emissionDebt -= whole;
                Emit(whole);
            }
            Time += step;
            EmitBurstsUpTo(Time);
            if (Time < duration)
                continue;
            if (!Main.Loop)
            {
                IsEmitting = false;
                break;
            }
            Time = 0;
            _nextBurst = 0;
            EmitBurstsUpTo(0);
        }
    }

    private void EmitBurstsUpTo(float time)
    {
        if (!Emission.Enabled)
            return;
        var bursts = Emission.Bursts;
        while (_nextBurst < bursts.Count && bursts[_nextBurst].Time <= time)
            Emit(bursts[_nextBurst++].Count);
    }

    private void Spawn()
    {
        EnsureCapacity(_count + 1);
        var (position, direction) = PickStart();
        if (Main.SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        var lifetime = Math.Max(Main.StartLifetime.Pick(_random), float.Epsilon);
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = direction * Main.StartSpeed.Pick(_random),
            Rotation = Main.StartRotation.Pick(_random),
            StartSize = Main.StartSize.Pick(_random),
            StartColor = Main.StartColor,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            RandomSeed = (uint)_random.Next(),
        };
    }

    private (Vector3 Position, Vector3 Direction) PickStart()
    {
        switch (Shape.Shape)
        {
            case ParticleShapeType.Sphere:
            {
                var direction = RandomDirection();
                return (direction * Shape.Radius * MathF.Cbrt(_random.NextSingle()), direction);
            }
            case ParticleShapeType.Cone:
            {
                var angle = _random.NextSingle() * MathF.Tau;
                var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
                var distance = MathF.Sqrt(_random.NextSingle());
                var spread = MathF.Tan(Shape.Angle * MathF.PI / 180) * distance;
                return (
                    radial * Shape.Radius * distance,
                    Vector3.Normalize(Vector3.UnitZ + radial * spread)
                );
            }
            case ParticleShapeType.Box:
            {
                var size = Shape.BoxSize;
                var position = new Vector3(
                    (_random.NextSingle() - 0.5f) * size.X,
                    (_random.NextSingle() - 0.5f) * size.Y,
                    (_random.NextSingle() - 0.5f) * size.Z
                );
                return (position, Vector3.UnitZ);
            }
            default:
                return (Vector3.Zero, Vector3.UnitZ);
        }
    }

    private Vector3 RandomDirection()
    {
        // Uniform on the sphere: a height and an angle about the axis.
        var z = _random.NextSingle() * 2 - 1;
        var angle = _random.NextSingle() * MathF.Tau;
        var ring = MathF.Sqrt(1 - z * z);
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    private void EnsureCapacity(int count)
    {
        if (count > _particles.Length)
            Array.Resize(ref _particles, Math.Max(count, _particles.Length * 2));
    }
}
