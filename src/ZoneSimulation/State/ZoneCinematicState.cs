using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.State;

/// <summary>A scheduled cinematic that has not been played yet.</summary>
public record struct ZoneCinematicState
{
    [PrimaryKey]
    public ZoneTypeEntityTouple Key { get; set; }
}
