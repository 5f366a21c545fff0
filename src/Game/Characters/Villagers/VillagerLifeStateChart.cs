using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Trees;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.World.References;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.Characters.Villagers;

/// <summary>
/// A villager's life once its visual has loaded: its tree walks its round until the player taps it; then it stops,
/// turns to the player and talks, and goes on with its round when the talk ends.
/// </summary>
public sealed class VillagerLifeStateChart : BaseStateChart
{
    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    // Degrees per second, and per second squared, of the turn towards the player.
    private const float TurnSpeed = 300;
    private const float TurnAcceleration = 900;

    /// <summary>Ends when the player taps the villager.</summary>
    public BaseStateChart Tap { get; set; } = null!;

    public BehaviourTree Round { get; set; } = null!;

    public VillagerAnimator? Animator { get; set; }

    /// <summary>What the villager says once tapped; the round goes on when it ends.</summary>
    public BaseStateChart Talk { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var living = editor.State("Living");
        var talking = editor.State("Talking");

        initialState.Transition().Target(living);

        living.Entry(StartRound);
        living.NestWithResult(Tap, talking, failState);

        talking.Entry(StopRound);
        talking.Entry(FacePlayer);
        talking.NestWithResult(Talk, living, failState);
    }

    protected override void OnCleanupNestingLevel(bool isTerminating)
    {
        if (isTerminating)
            SceneObject.GetComponent<BehaviourSensor>()?.Stop();
    }

    private void StartRound()
    {
        var owner = SceneObject.GetComponent<BehaviourTreeOwner>();
        if (owner is null || owner.IsRunning)
            return;
        var access = SceneObject.GetComponent<AnimatorAccess>();
        if (access is not null && access.Animator is null)
        {
            access.Animator =
                WorldObject?.LoadedView?.GetComponentInChildren<Engine.Animation.Animator>();
            access.AnimatorDescription = Animator?.Description;
        }
        SceneObject.GetComponent<VillagerPlaces>()?.SettleHome();
        owner.SwitchBehaviour(Round);
    }

    private void StopRound() =>
        SceneObject.GetComponent<BehaviourSensor>()?.SetBehaviour(BehaviourSensor.Behaviour.Click);

    private void FacePlayer()
    {
        var player = GameWorldReferenceService?.PlayerCharacter;
        var movement = SceneObject.GetComponent<MovementBehaviorActor>();
        if (player is null || movement is null)
            return;
        var toPlayer = player.Transform.Position - Transform.Position;
        if (new Vector2(toPlayer.X, toPlayer.Z).LengthSquared() < float.Epsilon)
            return;
        movement.TurnOnSpot(
            new AgentTurnData
            {
                ReferenceMode = AgentTurnData.TurnReferenceMode.AbsoluteDirection,
                VectorValue = toPlayer with { Y = 0 },
                AngularSpeed = TurnSpeed,
                AngularAcceleration = TurnAcceleration,
                AngularDeceleration = TurnAcceleration,
            }
        );
    }
}
