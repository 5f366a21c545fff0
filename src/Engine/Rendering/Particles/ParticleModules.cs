using System.Numerics;
using Brindor.Engine.Curves;

namespace Brindor.Engine.Rendering.Particles;

/// <summary>Whether particles move with the system's object or stay where they were born.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}

/// <summary>Which scales apply to the system: the whole hierarchy's, its own, or only its shape's.</summary>
public enum ParticleScalingMode
{
    Hierarchy = 0,
    Local = 1,
    Shape = 2,
}

/// <summary>What happens when the system stops on its own.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}

/// <summary>A number picked between two ends each time it is used; both ends included.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    public float Pick(Random random) => Min + (Max - Min) * random.NextSingle();
}

/// <summary>The system's timing and the values every particle starts with.</summary>
public sealed class ParticleMainModule
{
    private float _duration = 5;
    private int _maxParticles = 1000;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _duration = value;
        }
    }

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public ParticleRange StartLifetime { get; set; } = 5;

    public ParticleRange StartSpeed { get; set; } = 5;

    public ParticleRange StartSize { get; set; } = 1;

    /// <summary>Degrees about the view axis.</summary>
    public ParticleRange StartRotation { get; set; } = 0;

    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>Times the engine's gravity of 9.81 metres per second squared, downwards.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    public ParticleScalingMode ScalingMode { get; set; } = ParticleScalingMode.Local;

    /// <summary>Emission stops at this many live particles.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _maxParticles = value;
        }
    }

    public ParticleStopAction StopAction { get; set; }
}

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>How many particles are born: a steady rate and bursts.</summary>
public sealed class ParticleEmissionModule
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float RateOverTime { get; set; } = 10;

    public List<ParticleBurst> Bursts { get; } = [];
}

/// <summary>The shapes particles are born in.</summary>
public enum ParticleShapeType
{
    /// <summary>At the system's origin, moving along its forward axis.</summary>
    Point,

    /// <summary>Anywhere in the sphere, moving outwards.</summary>
    Sphere,

    /// <summary>On a disc of the radius, moving forward and up to the angle outwards.</summary>
    Cone,

    /// <summary>Anywhere in the box, moving forward.</summary>
    Box,
}

/// <summary>Where particles are born and which way they start moving, in the system's own space.</summary>
public sealed class ParticleShapeModule
{
    public ParticleShapeType Shape { get; set; } = ParticleShapeType.Cone;

    public float Radius { get; set; } = 1;

    /// <summary>Degrees from the forward axis, for cones.</summary>
    public float Angle { get; set; } = 25;

    public Vector3 BoxSize { get; set; } = Vector3.One;
}

/// <summary>A factor on the start colour over a particle's life.</summary>
public sealed class ParticleColorOverLifetimeModule
{
    public bool Enabled { get; set; }

    public Gradient Color { get; set; } = Gradient.Between(Vector4.One, Vector4.One);
}

/// <summary>A factor on the start size over a particle's life.</summary>
public sealed class ParticleSizeOverLifetimeModule
{
    public bool Enabled { get; set; }

    public AnimationCurve Size { get; set; } = AnimationCurve.Constant(1);
}
