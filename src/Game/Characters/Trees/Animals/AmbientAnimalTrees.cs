using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Game.Characters.Trees.Movement;

namespace Brindor.Game.Characters.Trees.Animals;

/// <summary>
/// The trees of ambient animals: they roam their area on curves and, when tapped, come over to the player's
/// character, one animal at a time.
/// </summary>
public static class AmbientAnimalTrees
{
    /// <summary>How far from the player a tapped animal stops, metres.</summary>
    public const float MeetDistance = 1.5f;

    private const float RoamMinRange = 2;
    private const float RoamMaxRange = 5;
    private const float RoamSpeed = 1.2f;
    private const float ComeSpeed = 2.5f;

    public static BehaviourTree Roaming { get; } = new("Roaming animal", BuildRoaming);

    private static Selector BuildRoaming()
    {
        var destination = BlackboardParameter<Vector3>.Variable("destination");
        var meet = BlackboardParameter<Vector3>.Variable("meet");
        var path = BlackboardParameter<List<Vector3>>.Variable("path");
        return new Selector(
            new Sequence(
                new ClickCondition(),
                new PlayerLockTask { Action = PlayerLockTask.Type.TryAcquireLock },
                new UpdatePlayerDataInBlackboard
                {
                    ReadPositionNextToPlayer = true,
                    PositionNextToPlayerDistance = MeetDistance,
                    PositionInNextToPlayer = meet,
                },
                new Selector(
                    new Sequence(
                        new CalculatePathTask { Destination = meet, Path = path },
                        new MovementBehaviorTask { Path = path, MaxSpeed = ComeSpeed }
                    ),
                    // Coming over failed: the lock must still go back.
                    new Inverter(Release())
                ),
                Release()
            ),
            new Sequence(
                new PickRandomDestinationInRangeTask
                {
                    Destination = destination,
                    MinRange = RoamMinRange,
                    MaxRange = RoamMaxRange,
                },
                new IsInBoundsCondition { Destination = destination },
                new CalculatePathTask { Destination = destination, Path = path },
                new MovementBehaviorTask { Path = path, MaxSpeed = RoamSpeed }
            )
        );
    }

    private static PlayerLockTask Release() => new() { Action = PlayerLockTask.Type.ReleaseLock };
}
