using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Game.World.Objects;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldObjects.Interaction;

/// <summary>What a world object asks of the character that works on it.</summary>
public abstract class AbstractControlLayer
{
    /// <summary>The character's path-following agent; none once it is gone.</summary>
    public abstract NavigationAgent? NavigationAgent { get; }

    public abstract Vector3 Position { get; }

    /// <summary>
    /// Walks to the object and reports once whether it arrived; a failed or aborted walk also publishes
    /// <see cref="AiAbortedInteractionEvent"/>.
    /// </summary>
    public abstract void MoveToObject(
        EntityId referenceId,
        Vector3 position,
        float stoppingDistance,
        float teleportationDistance,
        Action<bool> walkEnded
    );

    /// <summary>Turns to the target; completes the activity when the turn ends.</summary>
    public abstract void FaceTarget(
        Transform target,
        float angleThreshold,
        float speed,
        bool constantFacing,
        Vector3 eulerOffset,
        IStateChartDoActivity activity
    );

    /// <summary>Turns to the object, equips the tool and plays the interaction.</summary>
    public abstract void InteractWithObject(
        ZoneTypeNames.Key interactionType,
        ZoneTypeNames.Key tool,
        WorldObjectComponent target,
        IStateChartDoActivity? activity
    );

    /// <summary>Aborts the current behaviour and idles.</summary>
    public abstract void Idle();

    public abstract void AbortBehaviour();
}

/// <summary>Hands queued interactions to idle characters, the player's first.</summary>
public interface IInteractionQueueService
{
    void ScheduleInteraction(
        Action<AbstractControlLayer> onExecutionTriggered,
        Action onExecutionAborted,
        bool playerOnly
    );

    /// <summary>Drops the queued entry with this callback, or frees the agent of a started one.</summary>
    void RemoveInteraction(Action<AbstractControlLayer> onExecutionTriggered);

    void NotifyInteractionComplete(AbstractControlLayer? agent);

    /// <summary>Calls the abort callback of every running and queued interaction and empties the queue.</summary>
    void CancelCurrentActionAndClearInteractionQueue();
}

/// <summary>A character's walk or interaction with the object failed or was aborted.</summary>
public readonly record struct AiAbortedInteractionEvent(EntityId ReferenceId) : IMessage;

/// <summary>A character's interaction behaviour with the object completed.</summary>
public readonly record struct AiInteractWithObjectBehaviourCompletedEvent(EntityId ReferenceId)
    : IMessage;

/// <summary>An animation reached a marked moment: which mark, and the entity the animated character works on.</summary>
public readonly record struct AnimationCueEvent(AnimationCueDefinition? Definition, EntityId Target)
    : IMessage;

/// <summary>Names a moment of an animation, such as a tool hitting its object.</summary>
public sealed class AnimationCueDefinition : Engine.Assets.DataAsset
{
    public string EventName { get; set; } = "";
}
