using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>The player's current stage changed; both may be the same stage.</summary>
public readonly record struct ZoneStageSwitchedEvent(EntityId NewStage, EntityId OldStage)
    : IZoneEvent;
