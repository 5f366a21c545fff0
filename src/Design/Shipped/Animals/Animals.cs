using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Animals;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Animals;

/// <summary>The cow, hens and sheep: each kind eats from its own feeders, gives its good and now and then a gift.</summary>
internal static class Animals
{
    public const string CowGiftTable = "CowGift";

    public const string CowBoostedGiftTable = "CowBoostedGift";

    public const string ChickenGiftTable = "ChickenGift";

    public const string ChickenBoostedGiftTable = "ChickenBoostedGift";

    public const string SheepGiftTable = "SheepGift";

    public const string SheepBoostedGiftTable = "SheepBoostedGift";

    public static IReadOnlyList<ZoneAnimalConfig> All { get; } =
    [
        new()
        {
            Animal = Key.Cow,
            FeedingArea = Key.Trough,
            Feed = Key.CowFeed,
            MaxStorage = 3,
            MaxGiftCounter = 5,
            GiftReward = [Coins(20)],
            LootTable = CowGiftTable,
            BoostCosts = 3,
            BoostAndReviveCosts = 5,
            BoostLootTable = CowBoostedGiftTable,
        },
        new()
        {
            Animal = Key.Chicken,
            FeedingArea = Key.ChickenFeeder,
            Feed = Key.ChickenFeed,
            MaxStorage = 4,
            MaxGiftCounter = 6,
            GiftReward = [Coins(15)],
            LootTable = ChickenGiftTable,
            BoostCosts = 2,
            BoostAndReviveCosts = 4,
            BoostLootTable = ChickenBoostedGiftTable,
        },
        new()
        {
            Animal = Key.Sheep,
            FeedingArea = Key.HayRack,
            Feed = Key.SheepFeed,
            MaxStorage = 2,
            MaxGiftCounter = 4,
            GiftReward = [Coins(25)],
            LootTable = SheepGiftTable,
            BoostCosts = 4,
            BoostAndReviveCosts = 6,
            BoostLootTable = SheepBoostedGiftTable,
        },
    ];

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
    [
        .. ShippedIds.ReservedCows.Zip(
            ShippedIds.CowSpots,
            (animal, spot) =>
                new ZoneAnimalSpawnPointConfig { AnimalId = animal, SpawnPointId = spot }
        ),
        .. ShippedIds.ReservedChickens.Zip(
            ShippedIds.HenSpots,
            (animal, spot) =>
                new ZoneAnimalSpawnPointConfig { AnimalId = animal, SpawnPointId = spot }
        ),
        .. ShippedIds.ReservedSheep.Zip(
            ShippedIds.SheepSpots,
            (animal, spot) =>
                new ZoneAnimalSpawnPointConfig { AnimalId = animal, SpawnPointId = spot }
        ),
    ];
}
