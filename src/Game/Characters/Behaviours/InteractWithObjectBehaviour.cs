/*
 * Requests the work animation from the action layer with a random variant and, when it ends,
 * publishes either the completion or the abort message for the object.
 */
using Brindor.Game.Characters.Actions;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>Works on a world object with a tool until the animation ends, and announces the outcome.</summary>
public sealed class InteractWithObjectBehaviour : ToolInteractionBehaviour
{
    public EntityId ReferenceId { get; set; }

    /// <summary>
    /// The upper bound of Next is exclusive: a variant count of 2 draws 0 or 1, and a count of 0 or
    /// 1 gives 0.
    /// </summary>
    protected override AbstractActionLayerAction RequestAction() =>
        Actions.RequestInteractWithObject(
            InteractionType,
            InteractDirection,
            ReferenceId,
            Data.Random.Next(0, Math.Max(1, Data.CollectAnimationVariantCount)),
            Data.TurningSpeed
        );

    protected override void OnEnd()
    {
        base.OnEnd();
        if (BehaviourStatus == BehaviourResult.Completed)
            Publish(
                new AiInteractWithObjectBehaviourCompletedEvent(InteractDirection, ReferenceId)
            );
        else if (BehaviourStatus is BehaviourResult.Failed or BehaviourResult.Aborted)
            Publish(new AiAbortedInteractionEvent(ReferenceId));
    }
}
