/*
 * Checks the player levels and the order board against each other. The level rows are tested
 * first, then the goods that orders ask for, and last whether each level has more orders than
 * slots. That last step joins both tables: the level row gives the open slots, the board row gives
 * the orders.
 */
using Brindor.ZoneSimulation.Config.Orders;
using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>The order board can always fill its slots, with orders for what recipes make.</summary>
internal sealed class OrderGaps : ContentRule
{
    /// <summary>The smallest stack weight the market rolls offers from; a level row below it leaves no roll.</summary>
    private const int SmallestMaxStackWeight = 10;

    public override IEnumerable<string> Check(DesignContent content)
    {
        var player = content.Player;
        // Needs each PlayerLevel once, since ToDictionary throws on a repeated key; RepeatedKeys
        // reports such repeats.
        var levels = player.ZonePlayerLevelConfig.ToDictionary(row => row.PlayerLevel);
        if (!levels.TryGetValue(0, out var first) || first.OrderSlots != 0)
            yield return "ZonePlayerLevelConfig needs a row for level 0 that opens no order slot";
        foreach (
            var row in player.ZonePlayerLevelConfig.Where(row =>
                row.MaxStackWeight < SmallestMaxStackWeight
            )
        )
            yield return $"Level {row.PlayerLevel} has a largest stack weight of {row.MaxStackWeight}, below {SmallestMaxStackWeight}";
        var recipes = player.RecipeConfigs.Select(recipe => recipe.ProducedGood).ToHashSet();
        var board = player.ZoneOrderBoardConfig;
        // Tutorial orders are held to the same recipe test as the orders of each level.
        var orders = board.TutorialOrders.Concat(
            board.OrdersByLevel.SelectMany(level => level.Orders)
        );
        foreach (var order in orders)
        {
            foreach (var stack in order.Stacks.Where(stack => !recipes.Contains(stack.ZoneType)))
                yield return $"The order {order.OrderId.Id} asks for {Name(stack.ZoneType)}, which no recipe makes";
        }
        // Counts each slot that has a purchase price as bought, so every level is tested with the
        // most slots a player can have.
        var bought = player.ZoneScriptedOrdersConfig.SlotPurchasePrice.Count;
        var maxLevel = player
            .ZonePlayerLevelConfig.Select(row => row.PlayerLevel)
            .DefaultIfEmpty(0)
            .Max();
        for (var level = 1; level <= maxLevel && board.OrdersByLevel.Count > 0; level++)
        {
            // The board's rows go by position, the first for level 1, and its last row serves the
            // levels above it: with 3 rows, level 5 reads index 2. An empty board is kept out by
            // the loop's condition, as Clamp needs a count of at least 1.
            var row = board.OrdersByLevel[Math.Clamp(level, 1, board.OrdersByLevel.Count) - 1];
            var everyday = row.Orders.Count(order => order.OrderType != ZoneOrderType.Friendship);
            var slots = levels.GetValueOrDefault(level).OrderSlots + bought;
            // Friendship orders don't count, and there must be one everyday order more than slots:
            // 4 slots with 4 orders are reported, 5 orders pass.
            if (everyday <= slots)
                yield return $"Level {level} offers {everyday} everyday orders for {slots} slots; a refill would find none";
        }
    }
}
