using System.Numerics;

namespace Brindor.Avoidance;

/// <summary>What a newly added agent starts with.</summary>
public sealed record AgentDefaults
{
    /// <summary>How far away other agents are still taken into account.</summary>
    public float NeighbourDistance { get; init; } = 15;

    /// <summary>How many of the nearest other agents are taken into account.</summary>
    public int MaxNeighbours { get; init; } = 10;

    /// <summary>How many seconds ahead a velocity must stay clear of other agents.</summary>
    public float TimeHorizon { get; init; } = 5;

    /// <summary>How many seconds ahead a velocity must stay clear of obstacles.</summary>
    public float ObstacleTimeHorizon { get; init; } = 5;

    public float Radius { get; init; } = 0.5f;

    public float MaxSpeed { get; init; } = 2;

    public Vector2 Velocity { get; init; }
}
