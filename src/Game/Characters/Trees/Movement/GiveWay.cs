using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Timing;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>
/// A walk that halts while another walker stands in the way, and goes on from where it halted once the way is
/// free: villagers stop for animals, and animals for each other.
/// </summary>
public static class GiveWay
{
    /// <summary>Seconds a blocked walker stands before it looks again.</summary>
    public const float WaitSeconds = 0.6f;

    /// <summary>Walks the path found to <paramref name="destination"/> at <paramref name="speed"/>, giving way.</summary>
    public static Selector Walk(
        BlackboardParameter<Vector3> destination,
        BlackboardParameter<List<Vector3>> path,
        BlackboardParameter<float> speed
    ) =>
        // Looked at again every tick, so a walker that comes into the way halts the walk at once.
        new(
            new Sequence(
                new AgentStateCondition { AgentStatus = AgentObserverService.AgentStatus.Blocked },
                new GiveWayTask { Seconds = WaitSeconds }
            ),
            new Sequence(
                new CalculatePathTask { Destination = destination, Path = path },
                new MovementBehaviorTask { Path = path, MaxSpeed = speed }
            )
        );
}

/// <summary>
/// Stands a while, then fails, so that the walk beside it is taken up again with a path from where the walker
/// stands.
/// </summary>
public sealed class GiveWayTask : ActionTask
{
    private float _elapsed;

    /// <summary>Seconds.</summary>
    public BlackboardParameter<float> Seconds { get; init; } = new();

    public override string DisplayText => "Give Way";

    protected override void OnExecute() => _elapsed = 0;

    protected override void OnUpdate()
    {
        _elapsed += EngineTime.DeltaTime;
        if (_elapsed >= Seconds.Value)
            EndAction(false);
    }
}
