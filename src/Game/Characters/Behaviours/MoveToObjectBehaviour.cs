/*
 * Brings a character within reach of a world object by walking, by warping, or by a warp followed
 * by a walk. OnStart settles whether it is already there, must warp, or can walk; OnUpdate waits
 * for a warp to end, checks the distance again and requests the walk if it is still needed. The
 * outcome ends up in BehaviourStatus, from which OnEnd chooses the message to publish.
 */
using System.Numerics;
using Brindor.Game.Characters.Actions;
using Brindor.Game.Characters.Navigation;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>
/// Walks the character to a standing point about <see cref="Distance"/> from a world object, on its own side, and
/// announces the arrival or the failure.
/// </summary>
public sealed class MoveToObjectBehaviour : AbstractBehaviourLayerBehaviour
{
    private const float ArrivalDistance = 0.1f;
    private const float StandingPointTolerance = 0.5f;
    private const float WarpRadius = 5;

    private Vector3 _movementPosition;
    private WarpToPositionAction? _warpAction;
    private MoveToPositionAction? _moveAction;

    public EntityId ReferenceId { get; set; }

    public Vector3 TargetPosition { get; set; }

    public float Distance { get; set; }

    /// <summary>Beyond this straight-line distance from the standing point the character warps; none never warps.</summary>
    public float? TeleportationDistance { get; set; }

    protected override void OnStart()
    {
        // The object is reused between requests, so actions left from the last run must go, or
        // OnUpdate would read their old status.
        _warpAction = null;
        _moveAction = null;
        var position = Data.Transform.Position;
        // Being near enough already counts as an arrival: no action is requested, and the arrival
        // message follows when the layer calls End.
        if (AiUtils.IsAtPosition(position, TargetPosition, Distance))
        {
            BehaviourStatus = BehaviourResult.Completed;
            return;
        }
        if (!FindStandingPoint(out _movementPosition))
        {
            // Nothing reachable around the object: the character appears at the object itself.
            _movementPosition = TargetPosition;
            _warpAction = Actions.RequestWarpToPosition(
                TargetPosition,
                Data.Transform.Rotation,
                Data.WarpDuration
            );
            return;
        }
        // With a TeleportationDistance of 20, a standing point 25 away leads to a warp and one 15
        // away to a walk, which OnUpdate requests.
        if (
            TeleportationDistance is { } far
            && !AiUtils.IsAtPosition(
                Data.NavigationAgent.Transform.Position,
                _movementPosition,
                far
            )
        )
        {
            // The standing point found first is the fallback when no point lies within the warp radius.
            var warpPoint = AiUtils.FindValidTargetPositionInRadius(
                Data.NavigationAgent,
                position,
                TargetPosition,
                WarpRadius,
                StandingPointTolerance,
                out var found
            )
                ? found
                : _movementPosition;
            // The rotation is built from the flattened direction to the object, so the character
            // appears facing it without tilting up or down.
            _warpAction = Actions.RequestWarpToPosition(
                warpPoint,
                CharacterMath.LookRotation(CharacterMath.Flat(TargetPosition - warpPoint)),
                Data.WarpDuration
            );
        }
    }

    protected override void OnUpdate()
    {
        // Only the end of the warp matters here, not its result; the distance checks below decide
        // what comes next.
        if (_warpAction is { ActionStatus: ActionResult.InProgress })
            return;
        var position = Data.Transform.Position;
        // Checked at each tick, so a walk counts as arrived once the character is within Distance,
        // even if its move action is still running.
        if (AiUtils.IsAtPosition(position, TargetPosition, Distance))
        {
            BehaviourStatus = BehaviourResult.Completed;
            return;
        }
        // Entered once per run, as the action is kept afterwards. The point is searched anew
        // because a warp may have changed the side from which the character approaches.
        if (_moveAction is null)
        {
            // A failed search keeps the standing point found before.
            if (FindStandingPoint(out var point))
                _movementPosition = point;
            // Catches a character already on a standing point that lies a little farther from the
            // object than Distance, where the check above does not succeed.
            if (AiUtils.IsAtPosition(position, _movementPosition, ArrivalDistance))
            {
                BehaviourStatus = BehaviourResult.Completed;
                return;
            }
            _moveAction = Actions.RequestMoveToPosition(
                _movementPosition,
                AiUtils.CalculateTargetSpeed(_movementPosition, Data),
                true,
                null
            );
        }
        // Any other action status leaves the behaviour as it is, so it keeps waiting.
        BehaviourStatus = _moveAction.ActionStatus switch
        {
            ActionResult.Succeeded => BehaviourResult.Completed,
            ActionResult.Failed => BehaviourResult.Failed,
            _ => BehaviourStatus,
        };
    }

    protected override void OnEnd()
    {
        if (BehaviourStatus == BehaviourResult.Completed)
            Publish(new AiArrivedAtWorldObjectEvent(ReferenceId));
        else if (BehaviourStatus is BehaviourResult.Failed or BehaviourResult.Aborted)
            Publish(new AiAbortedInteractionEvent(ReferenceId));
    }

    private bool FindStandingPoint(out Vector3 point) =>
        AiUtils.FindValidTargetPositionInRadius(
            Data.NavigationAgent,
            Data.Transform.Position,
            TargetPosition,
            Distance,
            StandingPointTolerance,
            out point
        );
}
