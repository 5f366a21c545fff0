/*
 * Holds one fixed table per kind of boost, built once when the class is first used. Each row ties
 * the boost's own type to what it acts on, how long it lasts and how strong it is.
 */
using Brindor.ZoneSimulation.Config.Boosts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using S = Brindor.Design.Catalogue.ShippedKeys;

namespace Brindor.Design.Shipped.Boosts;

/// <summary>Boosts won as rewards: a faster bakery, a cow that gives more, richer orders, a luckier buddy.</summary>
internal static class Boosts
{
    /// <summary>
    /// Durations are in seconds: 10 × 60 = 600.
    /// </summary>
    private const float TenMinutes = 600f;

    /// <summary>
    /// 30 × 60 = 1800 seconds.
    /// </summary>
    private const float HalfAnHour = 1800f;

    public static IReadOnlyList<ZoneProcessSpeedBoostConfig> Speed { get; } =
    [
        new()
        {
            ZoneType = S.BakeryBoost,
            TargetType = S.Bakery,
            Duration = TenMinutes,
            Percent = 50,
        },
    ];

    public static IReadOnlyList<ZoneProductionAmountBoostConfig> Amount { get; } =
    [
        new()
        {
            // Unlike the other boosts, this row sets a flat addition beside its percentage.
            ZoneType = Key.AnimalProductionBoost,
            TargetZoneType = S.Cow,
            Duration = TenMinutes,
            Percent = 100,
            Additional = 1,
        },
    ];

    public static IReadOnlyList<ZoneOrderRewardBoostConfig> OrderReward { get; } =
    [
        new()
        {
            // The row names both a villager and an item, here coins, so its target is narrower
            // than orders in general.
            ZoneType = S.OrderBoost,
            NpcType = Key.BakeryNPC,
            ItemType = Key.SoftCurrency,
            Duration = HalfAnHour,
            Percent = 25,
        },
    ];

    public static IReadOnlyList<ZoneBuddyDropBoostConfig> BuddyDrop { get; } =
    [
        new()
        {
            ZoneType = S.BuddyBoost,
            BuddyType = Key.SawmillNPC,
            Duration = HalfAnHour,
            Percent = 30,
        },
    ];
}
