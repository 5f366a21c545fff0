using Brindor.Engine.Assets;
using Brindor.Engine.Curves;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>The movement tuning of a kind of behaviour-tree character; speeds per second, distances in metres.</summary>
public sealed class AiMoveConfiguration : DataAsset
{
    /// <summary>The character's radius for the agent observer.</summary>
    public float AgentSize { get; set; }

    public float MinSpeed { get; set; } = 0.01f;

    public float Acceleration { get; set; } = 1;

    public float Deceleration { get; set; } = 1;

    /// <summary>Share of the heading difference turned per step while walking.</summary>
    public float TurnSpeedWhileMoving { get; set; } = 0.08f;

    /// <summary>Speed factor by relative curve radius.</summary>
    public AnimationCurve? SpeedByCurveRadius { get; set; }

    /// <summary>Bend blend value by relative curve radius.</summary>
    public AnimationCurve? BendingByCurveRadius { get; set; }

    /// <summary>When false, every walk starts with an on-the-spot turn.</summary>
    public bool AvoidTurnOnSpot { get; set; } = true;

    public float MaxAngularSpeed { get; set; }

    public float AngularAcceleration { get; set; }

    public float AngularDeceleration { get; set; }

    public float StartWalkThreshold { get; set; }

    /// <summary>Longest distance of a curve control point from its end point.</summary>
    public float ControlPointLength { get; set; } = 2;

    /// <summary>The largest curve radius that matters for speed and bend.</summary>
    public float MinFullSpeedRadius { get; set; } = 5;

    public float OptimalTurnRadius { get; set; } = 1;

    public float MinimalTurnRadius { get; set; } = 1;

    public float OptimalForwardDistance { get; set; } = 0.5f;

    public float MinimalForwardDistance { get; set; } = 0.1f;
}
