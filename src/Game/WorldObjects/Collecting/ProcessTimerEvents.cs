using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldObjects.Collecting;

/// <summary>An animal's production ended, by time or by skipping its timer.</summary>
public readonly record struct AnimalProcessFinishedEvent(EntityId EntityId, bool WasSkipped)
    : IMessage;

/// <summary>A plot's crop ripened, by time or by skipping its timer.</summary>
public readonly record struct FarmCropGrownEvent(EntityId EntityId, bool WasSkipped) : IMessage;
