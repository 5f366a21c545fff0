using System.Numerics;
using Brindor.Engine.BehaviourTrees;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>Draws a destination around the character, within a distance range and an arc about its heading.</summary>
public sealed class PickRandomDestinationInRangeTask : ActionTask
{
    private EnvironmentSensor? _environmentSensor;

    public BlackboardParameter<Vector3> Destination { get; init; } = new();

    public BlackboardParameter<float> MinRange { get; init; } = new();

    public BlackboardParameter<float> MaxRange { get; init; } = 1f;

    /// <summary>Degrees from the way the character faces.</summary>
    public BlackboardParameter<float> PickAreaRotation { get; init; } = new();

    /// <summary>Half-width of the heading range, degrees.</summary>
    public BlackboardParameter<float> PickAreaArcAngle { get; init; } = 360f;

    public override string DisplayText => "Pick Location";

    protected override string? OnInit()
    {
        _environmentSensor ??= Agent.GetComponentInChildren<EnvironmentSensor>();
        return null;
    }

    protected override void OnExecute()
    {
        if (_environmentSensor is { } sensor)
            Destination.Value = sensor.PickRandomDestination(
                MinRange.Value,
                MaxRange.Value,
                PickAreaRotation.Value,
                PickAreaArcAngle.Value
            );
        EndAction(true);
    }
}

/// <summary>Takes the character's own place as the destination, where it can be collected from.</summary>
public sealed class PickCollectPositionTask : ActionTask
{
    private EnvironmentSensor? _environmentSensor;

    public BlackboardParameter<Vector3> Destination { get; init; } = new();

    public override string DisplayText => "Pick Collect Position";

    protected override string? OnInit()
    {
        _environmentSensor ??= Agent.GetComponentInChildren<EnvironmentSensor>();
        return null;
    }

    protected override void OnExecute()
    {
        if (_environmentSensor is { } sensor)
            Destination.Value = sensor.GetCollectPosition();
        EndAction(true);
    }
}

/// <summary>The nearest point of the roaming area; succeeds only when that is worth walking to.</summary>
public sealed class PickClosestPointInBounds : ActionTask
{
    private const float WorthWalking = 1;

    private EnvironmentSensor? _environmentSensor;

    public BlackboardParameter<Vector3> Point { get; init; } = new();

    public BlackboardParameter<Vector3> ClosestPoint { get; init; } = new();

    public override string DisplayText => "Move into Bounds";

    protected override string? OnInit()
    {
        _environmentSensor ??= Agent.GetComponentInChildren<EnvironmentSensor>();
        return null;
    }

    protected override void OnExecute()
    {
        if (_environmentSensor is not { } sensor)
        {
            EndAction(false);
            return;
        }
        var closest = sensor.GetClosestPointInBounds(Point.Value);
        ClosestPoint.Value = closest;
        EndAction(Vector3.Distance(sensor.Transform.Position, closest) > WorthWalking);
    }
}
