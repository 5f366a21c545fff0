using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Game.Characters.Trees.Movement;

namespace Brindor.Game.Characters.Trees.Animals;

/// <summary>
/// The trees of ambient animals: they roam their area on curves and, when tapped, either come over to the player's
/// character, one animal at a time, or hop up startled and carry on.
/// </summary>
public static class AmbientAnimalTrees
{
    /// <summary>How far from the player a tapped animal stops, metres.</summary>
    public const float MeetDistance = 1.5f;

    private const float RoamMinRange = 2;
    private const float RoamMaxRange = 5;
    private const float RoamSpeed = 1.2f;
    private const float ComeSpeed = 2.5f;

    /// <summary>Metres around its spot a pottering animal strolls.</summary>
    public const float PotterRange = 1.6f;

    /// <summary>Seconds a pottering animal stands between strolls, its idles playing meanwhile.</summary>
    public const float PotterPauseSeconds = 3;

    private const float PotterMinStep = 0.5f;
    private const float PotterSpeed = 0.45f;
    private const float StartleHeight = 0.3f;
    private const float StartleSeconds = 0.35f;
    private const float StartleRestSeconds = 1;

    public static BehaviourTree Roaming { get; } = new("Roaming animal", BuildRoaming);

    /// <summary>Strolls to nearby points of its area and stands a while; a tap makes it halt and hop.</summary>
    public static BehaviourTree Pottering { get; } = new("Pottering animal", BuildPottering);

    private static Selector BuildPottering()
    {
        var destination = BlackboardParameter<Vector3>.Variable("destination");
        var path = BlackboardParameter<List<Vector3>>.Variable("path");
        return new Selector(
            new Sequence(
                new ClickCondition(),
                new AbortMovementTask { ReturnSuccess = true },
                new HopTask { Height = StartleHeight, Seconds = StartleSeconds },
                new Villagers.RestTask { Seconds = StartleRestSeconds }
            ),
            new Sequence([
                .. Stroll(destination, path, PotterMinStep, PotterRange, PotterSpeed),
                new Villagers.RestTask { Seconds = PotterPauseSeconds },
            ])
        );
    }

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
            new Sequence(Stroll(destination, path, RoamMinRange, RoamMaxRange, RoamSpeed))
        );
    }

    /// <summary>Walks to a random point of the area between the ranges away.</summary>
    private static Node[] Stroll(
        BlackboardParameter<Vector3> destination,
        BlackboardParameter<List<Vector3>> path,
        float minRange,
        float maxRange,
        float speed
    ) =>
        [
            new PickRandomDestinationInRangeTask
            {
                Destination = destination,
                MinRange = minRange,
                MaxRange = maxRange,
            },
            new IsInBoundsCondition { Destination = destination },
            GiveWay.Walk(destination, path, speed),
        ];

    private static PlayerLockTask Release() => new() { Action = PlayerLockTask.Type.ReleaseLock };
}
