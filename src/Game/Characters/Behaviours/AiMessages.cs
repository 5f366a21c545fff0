using System.Numerics;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>A character has arrived at the world object it walked to.</summary>
public readonly record struct AiArrivedAtWorldObjectEvent(EntityId ReferenceId) : IMessage;

/// <summary>A walk to a world object, or work on it, failed or was aborted.</summary>
public readonly record struct AiAbortedInteractionEvent(EntityId ReferenceId) : IMessage;

/// <summary>A character has finished its work on a world object.</summary>
public readonly record struct AiInteractWithObjectBehaviourCompletedEvent(
    Vector3 InteractDirection,
    EntityId ReferenceId
) : IMessage;

/// <summary>A character's activity progress bar has filled: the interaction may be skipped.</summary>
public readonly record struct AiInteractWithObjectBehaviourSkippableEvent : IMessage;
