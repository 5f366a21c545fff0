using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.State;

/// <summary>A storage's level and paid upgrade slots; carried in the save, read by no rule.</summary>
public record struct ZoneStorageState
{
    [PrimaryKey]
    public ZoneTypeNames.Key StorageType { get; set; }

    public ZoneBitArray PayedUpgradeSlots { get; set; }

    public int StorageLevel { get; set; }
}
