using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>The capacity levels of one storage type.</summary>
public record struct ZoneStorageConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key Storage { get; set; }

    public List<ZoneStorageLevelConfig> Levels { get; set; }
}
