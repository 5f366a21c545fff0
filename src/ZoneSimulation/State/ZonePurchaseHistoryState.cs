using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.State;

/// <summary>How many times a type was bought.</summary>
public record struct ZonePurchaseHistoryState
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    public int Count { get; set; }
}
