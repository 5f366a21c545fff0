using Brindor.Design.Entities;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Entities;

/// <summary>The buildings on the home island that grow something beside them for the player to clear.</summary>
/// <remarks>
/// Felled oaks do not grow back: a sapling planted in the woodlot grows into a young oak to fell, and the quarry
/// digs out a block to break, so that wood and stone never run out.
/// </remarks>
internal static class ResourceFactories
{
    public static IReadOnlyList<ResourceFactory> All { get; } =
    [
        new(Key.BeeHive)
        {
            MenuOrder = 6,
            Price = Coins(60),
            Unlock = Unlock.AtLevel(1),
            Grows = Key.Honeycomb,
            Seconds = 90,
            From = [Of(Key.Berries, 2)],
            SellsFor = 1,
        },
        new(Key.Woodlot)
        {
            MenuOrder = 18,
            Price = Coins(60),
            Unlock = Unlock.AtLevel(1),
            Grows = Key.YoungTree,
            Seconds = 480,
            From = [Coins(5)],
            SellsFor = 1,
        },
        new(Key.Quarry)
        {
            MenuOrder = 19,
            Price = Coins(80),
            Unlock = Unlock.AtLevel(1),
            Grows = Key.StoneBlock,
            Seconds = 600,
            From = [Coins(8)],
            SellsFor = 1,
        },
    ];
}
