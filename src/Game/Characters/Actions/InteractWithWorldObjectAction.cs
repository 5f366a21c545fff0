/*
 * Hands a work action to the movement layer through the shared movement data, then watches that
 * data for the end. OnStart writes the request, OnUpdate polls it and OnEnd withdraws the target
 * and the turn.
 */
using System.Numerics;
using Brindor.Game.Characters.Navigation;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Actions;

/// <summary>Faces a world object and plays a work action on it until the animation ends.</summary>
public sealed class InteractWithWorldObjectAction : AbstractActionLayerAction
{
    public ZoneTypeNames.Key ActionType { get; set; }

    public Vector3 TargetDirection { get; set; }

    public EntityId TargetEntity { get; set; }

    public int AnimationVariant { get; set; }

    /// <summary>Degrees per second of the turn towards the object.</summary>
    public float TurnSpeed { get; set; }

    protected override void OnStart()
    {
        var movement = Data.Movement;
        movement.TargetLookDirection = CharacterMath.FlatDirection(TargetDirection);
        // A zero TargetDirection leaves this false, so no turn is requested.
        movement.HasTargetLookDirection = TargetDirection != Vector3.Zero;
        movement.TurnSpeed = TurnSpeed;
        movement.Interaction = ActionType;
        movement.TargetEntity = TargetEntity;
        movement.Variant = AnimationVariant;
        movement.TargetPath = null;
    }

    protected override void OnUpdate()
    {
        // Interaction is the end signal: once it holds anything but ActionType, whether cleared or
        // replaced, the action counts as succeeded.
        if (Data.Movement.Interaction != ActionType)
            ActionStatus = ActionResult.Succeeded;
    }

    protected override void OnEnd()
    {
        var movement = Data.Movement;
        movement.TargetEntity = EntityId.Invalid;
        movement.HasTargetLookDirection = false;
    }
}
