using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>The loot of a collectable type and, when overridden, its energy cost.</summary>
[RequiredForArchetype(ZoneArchetype.Collectable)]
[RequiredForArchetype(ZoneArchetype.TotemPole)]
[RequiredForArchetype(ZoneArchetype.TreasureChest)]
[RequiredForArchetype(ZoneArchetype.BattleEncounter)]
public record struct ZoneCollectableLootConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key CollectableType { get; set; }

    public ZoneCollectableLootResourceConfig[] Loot { get; set; }

    /// <summary>Energy cost of collecting it; 0 takes the cost from the stage loot instead.</summary>
    public int OverrideEnergyValue { get; set; }

    /// <summary>Id of a weighted loot table.</summary>
    public string LootTableId { get; set; }

    [JsonIgnore]
    public readonly bool IsEnergyCostOverriden => OverrideEnergyValue != 0;
}
