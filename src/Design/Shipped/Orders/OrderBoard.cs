using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Utils;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Orders;

/// <summary>The order board: two scripted first orders, then orders by level, ready-made.</summary>
/// <remarks>
/// Each level offers more everyday orders than the board can ever have slots, so a refill always finds one.
/// Order ids take the design block 7000 to 7999: 7001 up for scripted orders, 7000 + 100 × level up for the rest
/// to level 9, and 7910 + 10 × (level - 10) up from level 10, which keeps them clear of the boat's 8000s.
/// </remarks>
internal static class OrderBoard
{
    public const int CooldownSeconds = 120;

    private const int MaxLevel = 15;

    private const int RecruitPlace = 1;

    private const int RecruitsPerOrder = 2;

    public static readonly EntityId FirstOrder = ShippedIds.Design(7001);

    public static readonly EntityId SecondOrder = ShippedIds.Design(7002);

    // What each level asks for, in the order the board offers them.
    private static readonly Key[][] GoodsByLevel =
    [
        [Key.Wheat, Key.Bread],
        [Key.Wheat, Key.Carrot, Key.Bread],
        [Key.Carrot, Key.Bread, Key.Planks],
        [Key.Bread, Key.Planks, Key.Milk],
        [Key.Milk, Key.Apple, Key.Planks, Key.Carrot],
        [Key.Cheese, Key.Apple, Key.AppleJuice, Key.Bread],
        [Key.Corn, Key.Butter, Key.Bricks, Key.Lollipop],
        [Key.Corn, Key.Egg, Key.Butter, Key.Lollipop],
        [Key.Strawberry, Key.Egg, Key.StrawberryJam, Key.Bricks],
        [Key.Sunflower, Key.Cake, Key.Egg, Key.StrawberryJam],
        // No wool yet: the sheep's own quest comes after this level's board.
        [Key.Corn, Key.Egg, Key.SunflowerOil, Key.Cheese],
        [Key.Pumpkin, Key.Wool, Key.Cake, Key.Butter],
        [Key.Strawberry, Key.Popcorn, Key.PumpkinPie, Key.Egg],
        [Key.Carrot, Key.Soup, Key.Yarn, Key.SunflowerOil],
        [Key.Wheat, Key.Yarn, Key.Popcorn, Key.PumpkinPie],
    ];

    public static ZoneOrderBoardConfig Board { get; } =
        new()
        {
            CooldownSeconds = CooldownSeconds,
            TutorialOrders =
            [
                Scripted(FirstOrder, 1, [Of(Key.Wheat, 2)], [Coins(15), Xp(5)]),
                Scripted(SecondOrder, 2, [Of(Key.Bread, 1)], [Coins(25), Xp(10)]),
            ],
            OrdersByLevel = [.. Enumerable.Range(1, MaxLevel).Select(Level)],
        };

    public static ZoneScriptedOrdersConfig Scripts { get; } = ScriptedOrders();

    public static OrderRewardsConfig Rewards { get; } =
        new()
        {
            RewardConfigs =
            [
                new RewardConfig { StackWeight = 5, Rewards = [Coins(10), Xp(4)] },
                new RewardConfig { StackWeight = 10, Rewards = [Coins(20), Xp(8)] },
            ],
            MaxStackWeight = 10,
        };

    private static ZoneScriptedOrdersConfig ScriptedOrders()
    {
        var dependencies = new OrderDependencyDataCollection();
        // The bread order waits for the wheat order.
        dependencies.Add(SecondOrder, [FirstOrder]);
        return new ZoneScriptedOrdersConfig
        {
            OrderDependencies = dependencies,
            SlotPurchasePrice = [15],
            OrderConfigs = [.. Board.TutorialOrders],
        };
    }

    private static ZoneOrderBoardLevelConfig Level(int level)
    {
        var goods = GoodsByLevel[Math.Min(level, GoodsByLevel.Length) - 1];
        var orders = goods
            .SelectMany(
                (good, i) =>
                    new[]
                    {
                        Generated(level, 2 * i + 1, [Of(good, 1 + level / 3)]),
                        Generated(level, 2 * i + 2, [Of(good, 2 + level / 2)]),
                    }
            )
            .ToList();
        if (level >= 3)
            orders.Add(Friendship(level, orders.Count + 1, goods[0]));
        // Second in the rotation, so the first order thrown away brings recruits for the woods' battles.
        orders.Insert(RecruitPlace, Recruit(level, orders.Count + 1, goods[^1]));
        return new ZoneOrderBoardLevelConfig { Orders = orders };
    }

    private static ZoneOrderConfigData Scripted(
        EntityId id,
        int serial,
        List<ZoneIntData> stacks,
        List<ZoneIntData> reward
    ) => new(id, stacks, reward, ZoneOrderType.Scriptable, Key.BakeryNPC, false, serial, 1);

    private static EntityId OrderId(int level, int index) =>
        ShippedIds.Design(
            (uint)(level < 10 ? 7000 + (100 * level) + index : 7910 + (10 * (level - 10)) + index)
        );

    private static ZoneOrderConfigData Generated(int level, int index, List<ZoneIntData> stacks) =>
        new(
            OrderId(level, index),
            stacks,
            [Coins(8 + (4 * stacks.Sum(stack => stack.Value))), Xp(3 + level)],
            ZoneOrderType.AutoGenerated,
            Key.None,
            true,
            index,
            level
        );

    // Swordsmen at odd levels, archers at even ones.
    private static ZoneOrderConfigData Recruit(int level, int index, Key good) =>
        new(
            OrderId(level, index),
            [Of(good, 1 + level / 2)],
            [Of(level % 2 == 1 ? Key.BAC_PL_Swordsmen : Key.BAC_PL_Archers, RecruitsPerOrder)],
            ZoneOrderType.AutoGenerated,
            Key.None,
            true,
            index,
            level
        );

    private static ZoneOrderConfigData Friendship(int level, int index, Key good) =>
        new(
            OrderId(level, index),
            [Of(good, 2)],
            [Of(Key.MemoryFragment, 1), Xp(5)],
            ZoneOrderType.Friendship,
            Key.BakeryNPC,
            true,
            index,
            level
        );
}
