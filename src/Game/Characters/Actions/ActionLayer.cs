/*
 * Keeps one action object per field and lets at most one of them be current. Start has to run
 * before any request, since it creates those objects and gives them the shared Data. Each request
 * passes through PrepareChange, which aborts the current action or refuses, then fills in the
 * parameters and calls Begin. Update drives the current action while its status is InProgress and
 * afterwards ends it and frees the slot. Callers get the shared object back and can follow its
 * ActionStatus.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Movement;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Actions;

/// <summary>
/// The second layer of a character agent: runs one primitive action at a time. A request ends the running action
/// as aborted and starts the object of its kind; an action that settles is ended at the next update.
/// </summary>
public sealed class ActionLayer
{
    /// <summary>
    /// Null while nothing runs. An action that has settled stays here until the next Update ends
    /// it.
    /// </summary>
    private AbstractActionLayerAction? _currentAction;
    private AnimationActivityAction _idleAction = null!;
    private MoveToPositionAction _moveToPositionAction = null!;
    private WarpToPositionAction _warpToPositionAction = null!;
    private EquipToolAction _equipToolAction = null!;
    private UnequipToolAction _unequipToolAction = null!;
    private AnimationActivityAction _levelUpAction = null!;
    private InteractWithWorldObjectAction _interactWithWorldObjectAction = null!;
    /// <summary>
    /// Takes its ActionType from each request, unlike the idle and level-up actions, whose type is
    /// fixed in Start. It is a separate object because the running action is recognised by
    /// reference.
    /// </summary>
    private AnimationActivityAction _interactionAnimationAction = null!;
    private FaceTargetAction _faceTargetAction = null!;
    private FaceDirectionAction _faceDirectionAction = null!;

    /// <summary>
    /// Set this before Start: Create copies the reference into each action, so a later replacement
    /// would reach this layer's own methods but not the actions.
    /// </summary>
    public ActionLayerData Data { get; set; } = new();

    public void Start()
    {
        _idleAction = Create(new AnimationActivityAction { ActionType = ZoneTypeNames.Key.Idle });
        _moveToPositionAction = Create(new MoveToPositionAction());
        _warpToPositionAction = Create(new WarpToPositionAction());
        _equipToolAction = Create(new EquipToolAction());
        _unequipToolAction = Create(new UnequipToolAction());
        _levelUpAction = Create(
            new AnimationActivityAction { ActionType = ZoneTypeNames.Key.LevelUp }
        );
        _interactWithWorldObjectAction = Create(new InteractWithWorldObjectAction());
        _interactionAnimationAction = Create(new AnimationActivityAction());
        _faceTargetAction = Create(new FaceTargetAction());
        _faceDirectionAction = Create(new FaceDirectionAction());
    }

    public void Update()
    {
        if (_currentAction is null)
            return;
        if (_currentAction.ActionStatus == ActionResult.InProgress)
        {
            // An action that settles during this call is not ended here but on the following
            // Update, so its final status can be read in between.
            _currentAction.Update();
            return;
        }
        var ended = _currentAction;
        // The slot is emptied before End, so a request made while the action ends finds nothing
        // running and does not abort it.
        _currentAction = null;
        ended.End();
    }

    public AnimationActivityAction RequestIdle(int animationVariant)
    {
        // A refused request returns the action without starting it or touching its parameters, so
        // a returned object is no proof that the request took effect.
        if (!PrepareChange())
            return _idleAction;
        _idleAction.AnimationVariant = animationVariant;
        return Begin(_idleAction);
    }

    public MoveToPositionAction RequestMoveToPosition(
        Vector3 position,
        float targetSpeed,
        bool showMovementMarker,
        NavigationPath? computedPath
    )
    {
        var action = _moveToPositionAction;
        if (!PrepareChange())
            return action;
        // Parameters are written after PrepareChange, because a walk already running is aborted
        // there and its ending should still see its own values, and before Begin, because Start
        // runs OnStart at once.
        action.TargetPosition = position;
        action.TargetSpeed = targetSpeed;
        action.ShowMarker = showMovementMarker;
        action.ComputedPath = computedPath;
        return Begin(action);
    }

    public WarpToPositionAction RequestWarpToPosition(
        Vector3 position,
        Quaternion rotation,
        float duration
    )
    {
        var action = _warpToPositionAction;
        if (!PrepareChange())
            return action;
        action.TargetPosition = position;
        action.TargetRotation = rotation;
        action.Duration = duration;
        return Begin(action);
    }

    public FaceTargetAction RequestFaceTarget(
        Transform target,
        float angleThreshold,
        float speed,
        bool constantlyFaceTarget,
        Vector3 offset
    )
    {
        var action = _faceTargetAction;
        if (!PrepareChange())
            return action;
        action.Target = target;
        action.Offset = offset;
        action.AngleThreshold = angleThreshold;
        action.Speed = speed;
        action.ConstantlyFacesTarget = constantlyFaceTarget;
        return Begin(action);
    }

    public FaceDirectionAction RequestFaceDirection(
        Vector3 targetDirection,
        float angleThreshold,
        float speed,
        bool constantlyFaceTarget
    )
    {
        var action = _faceDirectionAction;
        if (!PrepareChange())
            return action;
        action.Direction = targetDirection;
        action.AngleThreshold = angleThreshold;
        action.Speed = speed;
        action.ConstantlyFacesTarget = constantlyFaceTarget;
        return Begin(action);
    }

    public InteractWithWorldObjectAction RequestInteractWithObject(
        ZoneTypeNames.Key interactionType,
        Vector3 direction,
        EntityId target,
        int animationVariant,
        float turnSpeed
    )
    {
        var action = _interactWithWorldObjectAction;
        if (!PrepareChange())
            return action;
        // Comes after the refusal check, so a refused request shows no progress bar; without an
        // agent view the interaction still starts.
        Data.Movement.AgentView?.ShowProgressBar(interactionType, target);
        action.AnimationVariant = animationVariant;
        action.TargetDirection = direction;
        action.TargetEntity = target;
        action.ActionType = interactionType;
        action.TurnSpeed = turnSpeed;
        return Begin(action);
    }

    public AnimationActivityAction RequestAnimationActivity(
        ZoneTypeNames.Key interactionType,
        Vector3 direction,
        int animationVariant
    )
    {
        var action = _interactionAnimationAction;
        if (!PrepareChange())
            return action;
        action.AnimationVariant = animationVariant;
        action.TargetDirection = direction;
        action.ActionType = interactionType;
        return Begin(action);
    }

    /// <summary>
    /// There are no parameters to fill in, so the action starts directly, or is returned unstarted
    /// when the running one refuses to be aborted.
    /// </summary>
    public AnimationActivityAction RequestLevelUpAction() =>
        PrepareChange() ? Begin(_levelUpAction) : _levelUpAction;

    public UnequipToolAction RequestUnequipTool() =>
        PrepareChange() ? Begin(_unequipToolAction) : _unequipToolAction;

    public EquipToolAction RequestEquipTool(ZoneTypeNames.Key tool)
    {
        if (!PrepareChange())
            return _equipToolAction;
        _equipToolAction.Tool = tool;
        return Begin(_equipToolAction);
    }

    /// <summary>Stops the character where it stands; an action other than a walk keeps running.</summary>
    public void RequestAbortMovement()
    {
        var movement = Data.Movement;
        // The path is dropped whatever action is current; only the lines after the check below are
        // reserved for a walk.
        movement.TargetPath = null;
        movement.IsNewPath = true;
        if (Data.NavigationAgent.IsOnNavMesh)
            Data.NavigationAgent.ResetPath();
        if (_currentAction != _moveToPositionAction)
            return;
        // Ends the walk without asking CanBeAborted. Emptying the slot first keeps Update from
        // ending the same action a second time.
        _currentAction = null;
        _moveToPositionAction.Abort();
        // Zeroed after the abort, so the walk's own ending cannot leave a forward speed in the
        // animator.
        movement.SetAnimatorFloat(MovementLayerData.ForwardHash, 0);
    }

    /// <summary>
    /// Aborts unconditionally; the CanBeAborted check belongs to PrepareChange, so only new
    /// requests can be refused.
    /// </summary>
    public void RequestAbortAction()
    {
        if (_currentAction is null)
            return;
        var aborted = _currentAction;
        _currentAction = null;
        aborted.Abort();
    }

    /// <summary>The type name of the running action, or "None".</summary>
    public string GetStatus() => _currentAction?.GetType().Name ?? "None";

    private T Create<T>(T action)
        where T : AbstractActionLayerAction
    {
        action.Data = Data;
        return action;
    }

    /// <summary>Ends the running action as aborted; false when it may not be aborted.</summary>
    private bool PrepareChange()
    {
        if (_currentAction is null)
            return true;
        if (!_currentAction.CanBeAborted())
            return false;
        // Also applies when the same kind is requested again: the action is aborted, then
        // restarted with the new parameters.
        RequestAbortAction();
        return true;
    }

    private T Begin<T>(T action)
        where T : AbstractActionLayerAction
    {
        // PrepareChange has normally emptied the slot, so this matches only if the same action
        // became current again in the meantime, for instance from a request made while the old one
        // ended; it is then not started twice.
        if (_currentAction == action)
            return action;
        // Made current before Start, so a request made from within OnStart goes through
        // PrepareChange and can abort this action.
        _currentAction = action;
        action.Start();
        return action;
    }
}
