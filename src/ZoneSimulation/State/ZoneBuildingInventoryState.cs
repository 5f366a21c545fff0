using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.State;

/// <summary>Buildings of one type held in the inventory rather than placed.</summary>
public record struct ZoneBuildingInventoryState
{
    [PrimaryKey]
    public ZoneTypeNames.Key BuildingType { get; set; }

    public int InventoryAmount { get; set; }

    /// <summary>Of the held buildings, how many were gifted.</summary>
    public int GiftedAmount { get; set; }
}
