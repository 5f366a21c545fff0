using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Animals;

/// <summary>An animal type: its feed, produce, gifts and boosts.</summary>
[RequiredForArchetype(ZoneArchetype.Animals)]
public record struct ZoneAnimalConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key Animal;

    [ForeignKey]
    public ZoneTypeNames.Key FeedingArea;

    [ForeignKey]
    public ZoneTypeNames.Key Feed;

    /// <summary>Produce it can hold.</summary>
    public int MaxStorage;

    /// <summary>Gift counter from which a gift can be collected.</summary>
    public int MaxGiftCounter;

    public List<ZoneIntData> GiftReward;

    /// <summary>Id of its weighted loot table.</summary>
    public string LootTable;

    public int BoostCosts;

    public int BoostAndReviveCosts;

    /// <summary>Id of the loot table used when boosted.</summary>
    public string BoostLootTable;
}
