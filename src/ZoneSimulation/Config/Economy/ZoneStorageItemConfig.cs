using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Economy;

/// <summary>The storage building that holds an item type.</summary>
public record struct ZoneStorageItemConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key StorageBuilding { get; set; }
}
