using Brindor.ZoneSimulation.Config.Boat;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The boat: its timers, its current order and whether the rewards of the last trip are still due.</summary>
public record struct ZoneBoatState
{
    [PrimaryKey]
    public EntityId Entity;

    public ProcessId TravelProcess;

    public ProcessId BoardingProcess;

    public ZoneBoatOrderConfig OrderConfig;

    /// <summary>Index of the current scripted order.</summary>
    public int CurrentOrderIndex;

    public bool RewardsApplicationPending;

    public override readonly string ToString() => "BoatState";
}
