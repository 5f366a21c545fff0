using System.Numerics;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.Cinematics;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Characters.Control;

/// <summary>
/// The adventure companion: serves queued interactions as a party member, and otherwise walks back when the player
/// is far, turns to the player when close, and idles in between.
/// </summary>
public sealed class AdventureNpcControlLayer : AbstractControlLayer
{
    private const float FacePlayerAngleThreshold = 10;
    private const float TeleportTargetDistance = 5;

    /// <summary>Off the mesh, the companion is placed this far from the player along negative x.</summary>
    private const float RescueOffset = 2;
    private const float RescueSearchRadius = 2;

    private MoveToPositionBehaviour? _moveToPositionBehaviour;
    private IdleBehaviour? _idleBehaviour;
    private FaceTargetBehaviour? _faceTargetBehaviour;

    [field: Inject]
    public InteractionQueueService InteractionQueueService { get; } = null!;

    [field: Inject]
    public ICinematicService CinematicService { get; } = null!;

    /// <summary>Beyond this the companion walks back to the player.</summary>
    public float MaxDistanceToPlayer { get; set; } = 10;

    /// <summary>How far from the player's movement target the companion wants to stand.</summary>
    public float PreferedDistanceToPlayer { get; set; } = 5;

    /// <summary>Slack on the preferred distance when a point is accepted.</summary>
    public float Tolerance { get; set; } = 2;

    /// <summary>A walk-back target without a path within this distance is reached by a warp.</summary>
    public float TeleportDistance { get; set; } = 20;

    /// <summary>Below this the companion turns to face the player.</summary>
    public float FacePlayerDistance { get; set; } = 2.5f;

    public float FacePlayerSpeed { get; set; } = 150;

    public override void Start() => InteractionQueueService?.RegisterAdventureNpc(this);

    public override void Stop() => InteractionQueueService?.UnregisterAdventureNpc(this);

    public override void Update()
    {
        if (IsBusy() || InProgress(_moveToPositionBehaviour))
            return;
        _moveToPositionBehaviour = null;
        if (InteractionQueueService?.PlayerControlLayer is not { } player)
            return;
        var position = GetCurrentPosition();
        var playerPosition = player.GetCurrentPosition();
        var agent = Data.BehaviourLayer.Data.NavigationAgent;
        if (!agent.IsOnNavMesh)
        {
            if (
                AiUtils.FindPositionOnNavMesh(
                    playerPosition - RescueOffset * Vector3.UnitX,
                    RescueSearchRadius,
                    out var rescue,
                    agent.AreaMask
                )
            )
            {
                TeleportToPosition(rescue);
                return;
            }
        }
        var distance = Vector3.Distance(position, playerPosition);
        if (distance > MaxDistanceToPlayer)
            WalkBack(agent, position, player);
        else if (distance < FacePlayerDistance)
            FacePlayer(player);
        else if (!InProgress(_idleBehaviour))
            _idleBehaviour = Idle();
    }

    private bool IsBusy() =>
        InteractionQueueService?.IsExecutingAction(this) == true
        || CinematicService?.IsCinematicPlaying() == true;

    private static bool InProgress(AbstractBehaviourLayerBehaviour? behaviour) =>
        behaviour?.BehaviourStatus == BehaviourResult.InProgress;

    private void WalkBack(
        Engine.Navigation.NavigationAgent agent,
        Vector3 position,
        AbstractControlLayer player
    )
    {
        // A player standing still, as just after a load, has no target of its own; its old one may be anywhere.
        var movement = player.Data.BehaviourLayer.Data.ActionLayer.Data.MovementLayer.Data;
        var playerTarget = movement.TargetPath is null
            ? player.GetCurrentPosition()
            : movement.TargetPosition;
        if (
            AiUtils.FindValidTargetPositionInRadius(
                agent,
                position,
                playerTarget,
                PreferedDistanceToPlayer,
                Tolerance,
                out var target
            )
        )
            _moveToPositionBehaviour = MoveToPosition(
                target,
                false,
                1,
                TeleportDistance,
                TeleportTargetDistance
            );
    }

    private void FacePlayer(AbstractControlLayer player)
    {
        if (InProgress(_faceTargetBehaviour) || player.Data.Transform is not { } target)
            return;
        _faceTargetBehaviour = FaceTarget(
            target,
            FacePlayerAngleThreshold,
            FacePlayerSpeed,
            true,
            Vector3.Zero,
            null
        );
    }
}
