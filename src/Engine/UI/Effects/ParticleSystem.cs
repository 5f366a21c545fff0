using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Engine.UI.Effects;

/// <summary>
/// Emits and moves simple particles in the plane of its object, and lets a graphic read them each frame. Particles
/// start at the object with a random direction within <see cref="SpreadAngle"/> of up, and fall by
/// <see cref="Gravity"/>. Random numbers come from <see cref="Seed"/>, so a run repeats exactly.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly List<Particle> _live = [];
    private Random _random = new(0);
    private float _time;
    private float _emitDebt;
    private bool _playing;

    public ParticleSystem() => PlayOnAwake = false;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1;

    /// <summary>Units per second.</summary>
    public float StartSpeed { get; set; } = 100;

    public float StartSize { get; set; } = 16;

    /// <summary>Degrees.</summary>
    public float StartRotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>Tint over a particle's life, 0 at birth and 1 at death; multiplies the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Size factor over a particle's life.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    public int MaxParticles { get; set; } = 100;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10;

    /// <summary>Particles emitted at once when playing starts.</summary>
    public int Burst { get; set; }

    /// <summary>Degrees either side of up within which particles start.</summary>
    public float SpreadAngle { get; set; } = 30;

    /// <summary>Units per second squared, downwards.</summary>
    public float Gravity { get; set; }

    public int Seed { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    public ParticleScalingMode ScalingMode { get; set; } = ParticleScalingMode.Local;

    public TextureSheetAnimation TextureSheetAnimation { get; } = new();

    public bool IsPlaying => _playing;

    public bool IsAlive => _playing || _live.Count > 0;

    public int ParticleCount => _live.Count;

    /// <summary>Raised once when the system stopped and its last particle died.</summary>
    public event Action? Stopped;

    public void Play(bool withChildren = true)
    {
        if (!_playing)
        {
            _random = new Random(Seed);
            _time = 0;
            _emitDebt = 0;
            _playing = true;
            Emit(Burst);
        }
        if (withChildren)
            ForChildren(static child => child.Play(withChildren: false));
    }

    public void Stop(bool withChildren = true)
    {
        _playing = false;
        if (withChildren)
            ForChildren(static child => child.Stop(withChildren: false));
    }

    public void Clear(bool withChildren = true)
    {
        _live.Clear();
        if (withChildren)
            ForChildren(static child => child.Clear(withChildren: false));
    }

    /// <summary>Copies the live particles into the buffer and answers how many there are.</summary>
    public int GetParticles(Particle[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var count = Math.Min(buffer.Length, _live.Count);
        _live.CopyTo(0, buffer, 0, count);
        return count;
    }

    /// <summary>The size of a particle now, with <see cref="SizeOverLifetime"/> applied.</summary>
    public float CurrentSize(in Particle particle) =>
        particle.StartSize * (SizeOverLifetime?.Evaluate(particle.Age01) ?? 1);

    /// <summary>The colour of a particle now, with <see cref="ColorOverLifetime"/> applied.</summary>
    public Vector4 CurrentColor(in Particle particle) =>
        particle.StartColor * (ColorOverLifetime?.Evaluate(particle.Age01) ?? Vector4.One);

    /// <summary>Moves the particles on by <paramref name="deltaTime"/> seconds, emitting while playing.</summary>
    public void Simulate(float deltaTime)
    {
        var hadParticles = IsAlive;
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            var particle = _live[i];
            particle.RemainingLifetime -= deltaTime;
            if (particle.RemainingLifetime <= 0)
            {
                _live.RemoveAt(i);
                continue;
            }
            particle.Velocity += new Vector3(0, -Gravity * deltaTime, 0);
            particle.Position += particle.Velocity * deltaTime;
            particle.Rotation += AngularVelocity * deltaTime;
            _live[i] = particle;
        }
        if (_playing)
        {
            _time += deltaTime;
            _emitDebt += RateOverTime * deltaTime;
            var due = (int)_emitDebt;
            _emitDebt -= due;
            Emit(due);
            if (_time >= Duration)
            {
                if (Looping)
                    _time %= Duration;
                else
                    _playing = false;
            }
        }
        if (hadParticles && !IsAlive)
            Stopped?.Invoke();
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
            Play(withChildren: false);
    }

    protected internal override void Update() => Simulate(EngineTime.DeltaTime);

    private void Emit(int count)
    {
        var origin =
            SimulationSpace == ParticleSimulationSpace.World ? Transform.Position : Vector3.Zero;
        for (var i = 0; i < count && _live.Count < MaxParticles; i++)
        {
            var angle = (float)((_random.NextDouble() * 2 - 1) * SpreadAngle) * MathF.PI / 180;
            _live.Add(
                new Particle
                {
                    Position = origin,
                    Velocity = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0) * StartSpeed,
                    Rotation = StartRotation,
                    StartSize = StartSize,
                    StartColor = StartColor,
                    StartLifetime = StartLifetime,
                    RemainingLifetime = StartLifetime,
                    RandomSeed = (uint)_random.Next(),
                }
            );
        }
    }

    private void ForChildren(Action<ParticleSystem> action)
    {
        foreach (var child in SceneObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            if (!ReferenceEquals(child, this))
                action(child);
        }
    }
}

/// <summary>One live particle: where it is, how it moves and how much of its life is left.</summary>
public struct Particle
{
    public Vector3 Position { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation { get; set; }

    public float StartSize { get; set; }

    public Vector4 StartColor { get; set; }

    /// <summary>Seconds.</summary>
    public float StartLifetime { get; set; }

    /// <summary>Seconds.</summary>
    public float RemainingLifetime { get; set; }

    public uint RandomSeed { get; set; }

    /// <summary>How far through its life the particle is, 0 to 1.</summary>
    public readonly float Age01 =>
        StartLifetime > 0 ? Math.Clamp(1 - RemainingLifetime / StartLifetime, 0, 1) : 1;
}

/// <summary>Whether particles move with their system's object or stay where they were emitted.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}

/// <summary>How a system's particles follow the scale of its objects.</summary>
public enum ParticleScalingMode
{
    Hierarchy = 0,
    Local = 1,
    Shape = 2,
}

/// <summary>Whether a particle's frames run through the whole sheet or along one row.</summary>
public enum TextureSheetAnimationMode
{
    WholeSheet,
    SingleRow,
}

/// <summary>Splits a particle's picture into a grid of frames that it shows in turn over its life.</summary>
public sealed class TextureSheetAnimation
{
    public bool Enabled { get; set; }

    public int NumTilesX { get; set; } = 1;

    public int NumTilesY { get; set; } = 1;

    public TextureSheetAnimationMode Animation { get; set; }

    public int RowIndex { get; set; }

    /// <summary>Times the frames run through over a particle's life.</summary>
    public int CycleCount { get; set; } = 1;
}
