/*
 * Holds the boat's timings, crate count and scripted orders as one object built when the class is
 * first used. Each order goes through a single helper that turns good and amount pairs into crate
 * requests and attaches the same tier rewards.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Boat;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Orders;

/// <summary>The cargo boat: three crates a trip, rewards for each filled crate and for the tiers reached.</summary>
/// <remarks>Boat order ids take the design block 8000 to 8999.</remarks>
internal static class BoatOrders
{
    /// <summary>
    /// CrateCount has to agree with the three pairs passed to each order and the three tiers in the
    /// helper; nothing here checks that they match.
    /// </summary>
    public static ZoneBoatConfig Boat { get; } =
        new()
        {
            BoardingTimeSeconds = 600,
            TravelTimeSeconds = 1800,
            CrateCount = 3,
            FertilizerCost = 1,
            ScriptedOrdersByLevel =
            [
                new()
                {
                    // Ids step by 100 from one entry to the next, 8001 and 8002 here, then 8101
                    // and 8102.
                    Orders =
                    [
                        Order(8001, (Key.Wheat, 4), (Key.Bread, 1), (Key.Planks, 1)),
                        Order(8002, (Key.Carrot, 3), (Key.Wheat, 6), (Key.Bread, 2)),
                    ],
                },
                new()
                {
                    Orders =
                    [
                        Order(8101, (Key.Milk, 2), (Key.Bread, 2), (Key.Planks, 2)),
                        Order(8102, (Key.Apple, 3), (Key.Cheese, 1), (Key.Carrot, 4)),
                    ],
                },
            ],
        };

    /// <summary>
    /// Coins follow the amount alone, whatever the good: four wheat pay 5 * 4 = 20, one bread pays
    /// 5.
    /// </summary>
    private static ZoneBoatOrderConfig Order(uint id, params (Key Good, int Amount)[] crates) =>
        new()
        {
            OrderId = ShippedIds.Design(id),
            Requests =
            [
                .. crates.Select(crate => new ZoneBoatCrateRequestConfig
                {
                    Request = Of(crate.Good, crate.Amount),
                    Rewards = [Coins(5 * crate.Amount)],
                }),
            ],
            // One tier per crate filled.
            TierRewards =
            [
                new() { Rewards = [Xp(5)] },
                new() { Rewards = [Xp(10), Of(Key.Coupon, 1)] },
                new() { Rewards = [Xp(20), Gems(2)] },
            ],
        };
}
