namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>The rarity grade of a weighted-table entry.</summary>
public enum LootRarity
{
    Grade1 = 1,
    Grade2 = 2,
    Grade3 = 3,
    Grade4 = 4,
}
