using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Animals;

/// <summary>An animal type: its feed, produce, gifts and boosts.</summary>
[RequiredForArchetype(ZoneArchetype.Animals)]
public record struct ZoneAnimalConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key Animal { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key FeedingArea { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key Feed { get; set; }

    /// <summary>Produce it can hold.</summary>
    public int MaxStorage { get; set; }

    /// <summary>Gift counter from which a gift can be collected.</summary>
    public int MaxGiftCounter { get; set; }

    public List<ZoneIntData> GiftReward { get; set; }

    /// <summary>Id of its weighted loot table.</summary>
    public string LootTable { get; set; }

    public int BoostCosts { get; set; }

    public int BoostAndReviveCosts { get; set; }

    /// <summary>Id of the loot table used when boosted.</summary>
    public string BoostLootTable { get; set; }
}
