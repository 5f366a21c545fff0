using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Cinematics;

/// <summary>A cinematic was added to the queue of cinematics owed to the player.</summary>
/// <remarks>The cinematic messages are classes; the game's cinematic service keys on these types.</remarks>
public sealed class ZoneCinematicScheduledEvent : IZoneEvent
{
    public ZoneTypeNames.Key Cinematic { get; set; }
}

/// <summary>A cinematic was taken out of the queue.</summary>
public sealed class ZoneCinematicRemovedEvent : IZoneEvent
{
    public ZoneTypeNames.Key Cinematic { get; set; }
}

/// <summary>The player reported a cinematic as played.</summary>
public sealed class ZoneCinematicFinishedEvent : IZoneEvent
{
    public ZoneTypeEntityTouple Cinematic { get; set; }
}
