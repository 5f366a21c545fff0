using Brindor.Design.Shipped.Entities;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Animals;

namespace Brindor.Design.Shipped.Animals;

/// <summary>The animals' tables: their gift tables, feeding slots and spots; each animal is declared in <see cref="FarmAnimals"/>.</summary>
internal static class Animals
{
    public const string CowGiftTable = "CowGift";

    public const string CowBoostedGiftTable = "CowBoostedGift";

    public const string ChickenGiftTable = "ChickenGift";

    public const string ChickenBoostedGiftTable = "ChickenBoostedGift";

    public const string SheepGiftTable = "SheepGift";

    public const string SheepBoostedGiftTable = "SheepBoostedGift";

    public static IReadOnlyList<ZoneAnimalConfig> All { get; } =
    [.. ShippedEntities.All.AnimalConfigs()];

    public static IReadOnlyList<ZoneFeedingSlotConfig> FeedingSlots { get; } =
    [
        new() { EntityId = ShippedIds.FirstTrough, SlotIndex = 0 },
        new() { EntityId = ShippedIds.SecondTrough, SlotIndex = 1 },
        new() { EntityId = ShippedIds.FirstChickenFeeder, SlotIndex = 0 },
        new() { EntityId = ShippedIds.SecondChickenFeeder, SlotIndex = 1 },
        new() { EntityId = ShippedIds.FirstHayRack, SlotIndex = 0 },
        new() { EntityId = ShippedIds.SecondHayRack, SlotIndex = 1 },
    ];

    /// <summary>Each cow, hen and sheep the player can buy, and the spot it comes to stand on.</summary>
    public static IReadOnlyList<ZoneAnimalSpawnPointConfig> SpawnPoints { get; } =
    [.. ShippedEntities.All.SpawnPoints()];
}
