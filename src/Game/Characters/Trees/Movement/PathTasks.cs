/*
 * Fills and hands on the list of points that a walk follows. The two calculating tasks write into
 * the list on the blackboard, creating it when there is none, and ask the actor for navigation
 * mesh paths from where the character is. UpdatePathTask passes such a list to a walk already in
 * progress. Since the list is reused in place, anyone else holding it sees it emptied and
 * refilled.
 */
using System.Numerics;
using Brindor.Engine.BehaviourTrees;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>Computes the path to the destination on the blackboard.</summary>
public sealed class CalculatePathTask : ActionTask
{
    private MovementBehaviorActor? _behaviorActor;

    public BlackboardParameter<Vector3> Destination { get; init; } = new();

    public BlackboardParameter<List<Vector3>> Path { get; init; } = new();

    public override string DisplayText => "Calculate Path";

    protected override string? OnInit()
    {
        _behaviorActor ??= Agent.GetComponentInChildren<MovementBehaviorActor>();
        return null;
    }

    protected override void OnExecute()
    {
        var path = Path.Value ?? [];
        Path.Value = path;
        // Needed because CalculatePath appends, and adds nothing when the path is incomplete; old
        // points would otherwise pass for a new path.
        path.Clear();
        _behaviorActor?.CalculatePath(Destination.Value, path);
        // One point is enough here, and MovementBehaviorTask treats such a path as already
        // arrived.
        EndAction(path.Count > 0);
    }
}

/// <summary>Finds a path away: straight ahead first, then in widening arcs, then anywhere in range.</summary>
public sealed class CalculateFleePathTask : ActionTask
{
    private const int WideningAttempts = 5;
    private const float WideningStepDegrees = 30;
    private const int FreeAttempts = 5;
    private const float FullCircle = 360;

    private MovementBehaviorActor? _behaviorActor;
    private EnvironmentSensor? _environmentSensor;

    public BlackboardParameter<float> MinRange { get; init; } = new();

    public BlackboardParameter<float> MaxRange { get; init; } = 1f;

    /// <summary>Degrees from the way the character faces.</summary>
    public BlackboardParameter<float> PickAreaRotation { get; init; } = new();

    public BlackboardParameter<List<Vector3>> Path { get; init; } = new();

    public override string DisplayText => "Calculate Flee Path";

    protected override string? OnInit()
    {
        _behaviorActor ??= Agent.GetComponentInChildren<MovementBehaviorActor>();
        _environmentSensor ??= Agent.GetComponentInChildren<EnvironmentSensor>();
        return null;
    }

    protected override void OnExecute()
    {
        var path = Path.Value ?? [];
        Path.Value = path;
        // The order is the preference: a later search runs only if the earlier ones found nothing.
        // Each attempt clears the list, so it ends up holding the first success, or at most one
        // point after a failure.
        EndAction(FindStraightPath(path) || FindPathAwayFromTheTarget(path) || FindAnyPath(path));
    }

    private bool FindStraightPath(List<Vector3> path)
    {
        // Steps by one unit and excludes MaxRange: a range of 2 to 4.5 tries 2, 3 and 4. If
        // MinRange is not below MaxRange, nothing is tried here.
        for (var d = MinRange.Value; d < MaxRange.Value; d++)
        {
            if (Attempt(path, d, d, 0))
                return true;
        }
        return false;
    }

    private bool FindPathAwayFromTheTarget(List<Vector3> path)
    {
        for (var i = 0; i < WideningAttempts; i++)
        {
            // Distance and arc grow together: with MinRange 2 the attempts are 2 at 30 degrees, 3
            // at 60, up to 6 at 150.
            var distance = MinRange.Value + i;
            if (Attempt(path, distance, distance, WideningStepDegrees * (i + 1)))
                return true;
        }
        return false;
    }

    private bool FindAnyPath(List<Vector3> path)
    {
        for (var i = 0; i < FreeAttempts; i++)
        {
            // The arguments are the same each time, so the attempts differ only by what the sensor
            // picks.
            if (Attempt(path, MinRange.Value, MaxRange.Value, FullCircle))
                return true;
        }
        return false;
    }

    private bool Attempt(List<Vector3> path, float minDistance, float maxDistance, float arc)
    {
        path.Clear();
        if (_environmentSensor is null || _behaviorActor is null)
            return false;
        var destination = _environmentSensor.PickRandomDestination(
            minDistance,
            maxDistance,
            PickAreaRotation.Value,
            arc
        );
        _behaviorActor.CalculatePath(destination, path);
        // Fleeing needs somewhere to go, so a single point does not count, unlike in
        // CalculatePathTask.
        return path.Count > 1;
    }
}

/// <summary>Gives the running walk a new path.</summary>
public sealed class UpdatePathTask : ActionTask
{
    private MovementBehaviorActor? _behaviorActor;

    public BlackboardParameter<List<Vector3>> Path { get; init; } = new();

    public override string DisplayText => "Update Path";

    protected override string? OnInit()
    {
        _behaviorActor = Context.OwnerAgent.GetComponent<MovementBehaviorActor>();
        return null;
    }

    protected override void OnExecute()
    {
        // The running walk keeps its speed, activity and callback and only changes its path. With
        // a null path it goes on as it was, and with no walk running nothing starts; the task
        // succeeds either way.
        if (Path.Value is { } path)
            _behaviorActor?.UpdateDestination(path);
        EndAction(true);
    }
}
