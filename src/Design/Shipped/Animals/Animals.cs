using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Animals;
using static Brindor.Design.Shipped.Amounts;
using S = Brindor.Design.Catalogue.ShippedKeys;

namespace Brindor.Design.Shipped.Animals;

/// <summary>The cow of the pasture: fed from two troughs, gives milk and now and then a gift.</summary>
internal static class Animals
{
    public const string CowGiftTable = "CowGift";

    public const string CowBoostedGiftTable = "CowBoostedGift";

    public static IReadOnlyList<ZoneAnimalConfig> All { get; } =
    [
        new()
        {
            Animal = S.Cow,
            FeedingArea = S.Trough,
            Feed = S.CowFeed,
            MaxStorage = 3,
            MaxGiftCounter = 5,
            GiftReward = [Coins(20)],
            LootTable = CowGiftTable,
            BoostCosts = 3,
            BoostAndReviveCosts = 5,
            BoostLootTable = CowBoostedGiftTable,
        },
    ];

    public static IReadOnlyList<ZoneFeedingSlotConfig> FeedingSlots { get; } =
    [
        new() { EntityId = ShippedIds.FirstTrough, SlotIndex = 0 },
        new() { EntityId = ShippedIds.SecondTrough, SlotIndex = 1 },
    ];
}
