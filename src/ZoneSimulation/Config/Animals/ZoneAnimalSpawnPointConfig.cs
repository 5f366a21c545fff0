using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Animals;

/// <summary>The animal entity placed at a spawn point.</summary>
public record struct ZoneAnimalSpawnPointConfig
{
    [PrimaryKey]
    public EntityId SpawnPointId { get; set; }

    [ForeignKey]
    public EntityId AnimalId { get; set; }
}
