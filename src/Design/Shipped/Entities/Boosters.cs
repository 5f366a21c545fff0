/*
 * Declares each boost as its own booster type, which names its target by key and carries a
 * duration in seconds and a strength in percent; ShippedEntities passes the list on with the other
 * declarations.
 */
using Brindor.Design.Entities;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Entities;

/// <summary>Boosts won as rewards: a cow that gives more, a faster bakery, richer orders, a luckier buddy.</summary>
internal static class Boosters
{
    private const float TenMinutes = 600f;

    private const float HalfAnHour = 1800f;

    public static IReadOnlyList<Booster> All { get; } =
    [
        new AmountBooster(Key.AnimalProductionBoost)
        {
            // Names the cow alone, though the plain gift tables of hens and sheep in Loot also
            // give this boost, at weight 100 of 1000.
            Animal = Key.Cow,
            Seconds = TenMinutes,
            Percent = 100,
            Additional = 1,
        },
        new SpeedBooster(Key.BakeryBoost)
        {
            Workshop = Key.Bakery,
            Seconds = TenMinutes,
            Percent = 50,
        },
        new OrderRewardBooster(Key.OrderBoost)
        {
            Giver = Key.BakeryNPC,
            Pays = Key.SoftCurrency,
            Seconds = HalfAnHour,
            Percent = 25,
        },
        new BuddyDropBooster(Key.BuddyBoost)
        {
            Buddy = Key.SawmillNPC,
            Seconds = HalfAnHour,
            Percent = 30,
        },
    ];
}
