using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>A bought premium worker, alive while its process runs.</summary>
public record struct ZonePremiumWorkerState
{
    public ProcessId ProcessId { get; set; }

    /// <summary>Invalid for a worker not yet assigned.</summary>
    public EntityId UsedInProductionBuilding { get; set; }
}
