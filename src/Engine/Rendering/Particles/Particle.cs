using System.Numerics;

namespace Brindor.Engine.Rendering.Particles;

/// <summary>
/// One live particle. Positions are in the system's simulation space; sizes in metres; rotation in degrees about
/// the view axis. <see cref="RandomSeed"/> is the caller's to tag particles with; the system never reads it.
/// </summary>
public struct Particle
{
    public Vector3 Position { get; set; }
    public Vector3 Velocity { get; set; }
    public float Rotation { get; set; }
    public float AngularVelocity { get; set; }
    public float StartSize { get; set; }
    public Vector4 StartColor { get; set; }
    public float StartLifetime { get; set; }

    /// <summary>Seconds left; the particle dies when it reaches 0 or below.</summary>
    public float RemainingLifetime { get; set; }
    public uint RandomSeed { get; set; }

    /// <summary>How far through its life, from 0 at birth to 1 at death.</summary>
    public readonly float Age01 =>
        StartLifetime > 0 ? Math.Clamp(1 - RemainingLifetime / StartLifetime, 0, 1) : 1;

    public readonly float GetCurrentSize(ParticleSystem system) =>
        system.SizeOverLifetime.Enabled
            ? StartSize * system.SizeOverLifetime.Size.Evaluate(Age01)
            : StartSize;

    public readonly Vector4 GetCurrentColor(ParticleSystem system) =>
        system.ColorOverLifetime.Enabled
            ? StartColor * system.ColorOverLifetime.Color.Evaluate(Age01)
            : StartColor;
}
