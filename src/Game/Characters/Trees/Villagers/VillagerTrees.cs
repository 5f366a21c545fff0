using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Trees.Animator;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Characters.Villagers;

namespace Brindor.Game.Characters.Trees.Villagers;

/// <summary>
/// The tree of a villager: it walks between its home and its work place, works there and rests at home, and
/// greets the player who comes near.
/// </summary>
public static class VillagerTrees
{
    /// <summary>Blackboard names the villager's template fills before the tree starts.</summary>
    public const string HomeKey = "home";
    public const string HomeFacingKey = "homeFacing";
    public const string WorkKey = "work";
    public const string WorkFacingKey = "workFacing";

    /// <summary>Metres within which the player is greeted.</summary>
    public const float GreetRange = 1.1f;

    /// <summary>Seconds of work at the work place, and of rest at home.</summary>
    public const float WorkSeconds = 9;
    public const float RestSeconds = 5;

    /// <summary>Seconds of one wave.</summary>
    public const float GreetSeconds = 1.6f;

    /// <summary>Walking speed, metres per second.</summary>
    public const float WalkSpeed = 0.55f;

    // Degrees per second, and per second squared: a calm turn.
    private const float TurnSpeed = 240;
    private const float TurnAcceleration = 720;

    /// <summary>The round of a villager whose animator <paramref name="animator"/> describes.</summary>
    public static BehaviourTree Round(VillagerAnimator animator) =>
        new("Villager round", () => BuildRound(animator));

    private static Selector BuildRound(VillagerAnimator animator)
    {
        var greeted = BlackboardParameter<bool>.Variable("greeted");
        var homeIsNext = BlackboardParameter<bool>.Variable("homeIsNext");
        var destination = BlackboardParameter<Vector3>.Variable("destination");
        var facing = BlackboardParameter<Vector3>.Variable("facing");
        var toPlayer = BlackboardParameter<Vector3>.Variable("toPlayer");
        var path = BlackboardParameter<List<Vector3>>.Variable("path");
        return new Selector(
            new Sequence(
                new ShouldGreetCondition { Range = GreetRange, Greeted = greeted },
                new UpdatePlayerDataInBlackboard
                {
                    ReadDirection = true,
                    PlayerDirection = toPlayer,
                },
                Turn(toPlayer),
                Play(animator.Greet, GreetSeconds),
                new MarkGreetedTask { Greeted = greeted }
            ),
            new Sequence(
                Stop(homeIsNext, destination, facing, advance: false),
                // A stop that cannot be reached is rested at instead, so the round goes on.
                new Selector(
                    new Sequence(GiveWay.Walk(destination, path, WalkSpeed), Turn(facing)),
                    new RestTask { Seconds = RestSeconds }
                ),
                new Selector(
                    new Sequence(
                        new IsAtWorkCondition { HomeIsNext = homeIsNext },
                        Play(animator.Work, WorkSeconds)
                    ),
                    new RestTask { Seconds = RestSeconds }
                ),
                Stop(homeIsNext, destination, facing, advance: true)
            )
        );
    }

    private static RoundStopTask Stop(
        BlackboardParameter<bool> homeIsNext,
        BlackboardParameter<Vector3> destination,
        BlackboardParameter<Vector3> facing,
        bool advance
    ) =>
        new()
        {
            HomeIsNext = homeIsNext,
            Advance = advance,
            Home = BlackboardParameter<Vector3>.Variable(HomeKey),
            HomeFacing = BlackboardParameter<Vector3>.Variable(HomeFacingKey),
            Work = BlackboardParameter<Vector3>.Variable(WorkKey),
            WorkFacing = BlackboardParameter<Vector3>.Variable(WorkFacingKey),
            Destination = destination,
            Facing = facing,
        };

    private static TurnBehaviorTask Turn(BlackboardParameter<Vector3> direction) =>
        new()
        {
            TurnReferenceMode = AgentTurnData.TurnReferenceMode.AbsoluteDirection,
            VectorValue = direction,
            AngularSpeed = TurnSpeed,
            AngularAcceleration = TurnAcceleration,
            AngularDeceleration = TurnAcceleration,
        };

    /// <summary>Plays <paramref name="activity"/> for <paramref name="seconds"/>, then lets the layer rest.</summary>
    private static AnimatorBehaviorTask Play(AnimatorActivityDescription activity, float seconds)
    {
        var task = new AnimatorBehaviorTask
        {
            Info = activity.Name,
            AnimatorConfig = new AnimatorConfig
            {
                FinishCondition = AnimationFinishCondition.Duration,
                Duration = seconds,
                AnimatorDescription = activity.AnimatorDescription,
            },
        };
        task.AnimatorConfig.Activities.Add(
            new AnimatorActivityConfig(activity)
            {
                AnimationMode = AnimationMode.Duration,
                Duration = seconds,
                IsActive = true,
            }
        );
        return task;
    }
}
