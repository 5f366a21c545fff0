using Brindor.Design.Entities;
using static Brindor.Design.Entities.Workshop;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Entities;

/// <summary>The decorations the player sets about the island: the bench, and the bench with flowers it becomes.</summary>
internal static class Decorations
{
    public static IReadOnlyList<Decoration> All { get; } =
    [
        new(Key.Bench)
        {
            MenuOrder = 8,
            Price = Coins(20),
            PriceStep = 10,
            Unlock = Unlock.AtLevel(2),
            UpgradeTo = Key.FlowerBench,
        },
        new(Key.FlowerBench)
        {
            MenuOrder = 9,
            InMenu = false,
            Price = Coins(40),
            PriceStep = 10,
            Unlock = Unlock.AtLevel(4),
            // An upgrade pays through the new building's first step.
            Steps = [Step(Xp(5), Of(Key.Berries, 3), Of(Key.Planks, 1))],
        },
    ];
}
