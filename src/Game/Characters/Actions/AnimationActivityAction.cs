using System.Numerics;
using Brindor.Game.Characters.Navigation;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Actions;

/// <summary>Plays an activity (idle, level-up, an interaction animation) until the movement layer lets it go.</summary>
public sealed class AnimationActivityAction : AbstractActionLayerAction
{
    public ZoneTypeNames.Key ActionType { get; set; }

    /// <summary>The direction to face first; zero for no turn.</summary>
    public Vector3 TargetDirection { get; set; }

    public int AnimationVariant { get; set; }

    protected override void OnStart()
    {
        var movement = Data.Movement;
        movement.TargetLookDirection = CharacterMath.FlatDirection(TargetDirection);
        movement.HasTargetLookDirection = TargetDirection != Vector3.Zero;
        movement.Interaction = ActionType;
        movement.Variant = AnimationVariant;
        movement.TargetPath = null;
    }

    protected override void OnUpdate()
    {
        if (Data.Movement.Interaction != ActionType)
            ActionStatus = ActionResult.Succeeded;
    }

    protected override void OnEnd() => Data.Movement.HasTargetLookDirection = false;
}
