/*
 * Chooses at start between a direct walk and a warp followed by a walk, then turns the walk's
 * outcome into the behaviour's own status. OnStart resolves the target and requests the first
 * action; OnUpdate waits out a warp, requests the walk after it and then reads that walk.
 * TargetPosition and SearchRadius have to be set before the start, which overwrites TargetPosition
 * with the resolved point that both kinds of walk use.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Game.Characters.Actions;
using Brindor.Game.Characters.Navigation;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>
/// Walks the character to a ground point; a point farther than <see cref="TeleportationMinDistance"/> by path is
/// reached by a warp to within <see cref="TeleportationTargetDistance"/> of it and a short walk.
/// </summary>
public sealed class MoveToPositionBehaviour(
    float teleportationMinDistance,
    float teleportationTargetDistance
) : AbstractBehaviourLayerBehaviour
{
    private const float WarpTolerance = 1;

    private readonly NavigationPath _path = new();
    private WarpToPositionAction? _warpAction;
    private MoveToPositionAction? _moveAction;

    public Vector3 TargetPosition { get; set; }

    public float TeleportationMinDistance { get; set; } = teleportationMinDistance;

    public float TeleportationTargetDistance { get; set; } = teleportationTargetDistance;

    public float SearchRadius { get; set; }

    public bool ShowMovementMarker { get; set; }

    public float SpeedModifier { get; set; } = 1;

    protected override void OnStart()
    {
        var agent = Data.NavigationAgent;
        if (
            !AiUtils.FindValidTargetPosition(
                TargetPosition,
                agent,
                SearchRadius,
                out var target,
                true
            )
        )
        {
            BehaviourStatus = BehaviourResult.Failed;
            return;
        }
        TargetPosition = target;
        // Actions left from an earlier run are dropped, or OnUpdate would take the old walk's
        // result for this one.
        _warpAction = null;
        _moveAction = null;
        var position = Data.Transform.Position;
        // Both tests must pass for a direct walk. With a minimum distance of 20, a target 5 away
        // whose path is 30 long still gets the warp.
        if (
            AiUtils.IsAtPosition(position, target, TeleportationMinDistance)
            && AiUtils.HasPathWithinDistance(
                agent,
                position,
                target,
                TeleportationMinDistance,
                _path
            )
        )
        {
            StartWalk(_path);
            return;
        }
        if (
            AiUtils.FindValidTargetPositionInRadius(
                agent,
                position,
                target,
                TeleportationTargetDistance,
                WarpTolerance,
                out var warpPoint
            )
        )
        {
            _warpAction = Actions.RequestWarpToPosition(
                warpPoint,
                CharacterMath.LookRotation(CharacterMath.Flat(target - warpPoint)),
                Data.WarpDuration
            );
            return;
        }
        // Without a warp point the whole way is walked, however long it is.
        StartWalk(null);
    }

    protected override void OnUpdate()
    {
        if (_warpAction is { ActionStatus: ActionResult.InProgress })
            return;
        // No walk yet means the warp has just ended. Its result is not looked at, so a failed warp
        // is also followed by the walk, from wherever the character stands.
        if (_moveAction is null)
        {
            StartWalk(null);
            return;
        }
        BehaviourStatus = _moveAction.ActionStatus switch
        {
            ActionResult.Failed => BehaviourResult.Failed,
            ActionResult.Succeeded => BehaviourResult.Completed,
            _ => BehaviourStatus,
        };
    }

    protected override void OnEnd() { }

    /// <summary>
    /// A null path leaves the route to the move action; after a warp, a path searched from the old
    /// position would no longer fit.
    /// </summary>
    private void StartWalk(NavigationPath? path) =>
        _moveAction = Actions.RequestMoveToPosition(
            TargetPosition,
            AiUtils.CalculateTargetSpeed(TargetPosition, Data) * SpeedModifier,
            ShowMovementMarker,
            path
        );
}
