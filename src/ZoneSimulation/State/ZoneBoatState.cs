using Brindor.ZoneSimulation.Config.Boat;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The boat: its timers, its current order and whether the rewards of the last trip are still due.</summary>
public record struct ZoneBoatState
{
    [PrimaryKey]
    public EntityId Entity { get; set; }

    public ProcessId TravelProcess { get; set; }

    public ProcessId BoardingProcess { get; set; }

    public ZoneBoatOrderConfig OrderConfig { get; set; }

    /// <summary>Index of the current scripted order.</summary>
    public int CurrentOrderIndex { get; set; }

    public bool RewardsApplicationPending { get; set; }

    public override readonly string ToString() => "BoatState";
}
