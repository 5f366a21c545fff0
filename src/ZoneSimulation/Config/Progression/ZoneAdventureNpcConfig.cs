using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>The extra treasure-chest loot table of an adventure companion.</summary>
public record struct ZoneAdventureNpcConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key NpcType { get; set; }

    public string TreasureChestExtraLootTableId { get; set; }
}
