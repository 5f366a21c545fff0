using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Tracking.Events;

/// <summary>A production was asked for without its ingredients; lists each short one with what is missing.</summary>
public readonly record struct ProductionAttemptWithMissingResourcesEvent(
    ZoneTypeNames.Key Product,
    ZoneTypeNames.Key Building,
    List<ZoneIntData> MissingResources
) : IMessage;

/// <summary>A production was asked for while workers were short.</summary>
public readonly record struct ProductionAttemptWithMissingWorkersEvent(
    ZoneTypeNames.Key Product,
    ZoneTypeNames.Key Building,
    int MissingWorkers
) : IMessage;
