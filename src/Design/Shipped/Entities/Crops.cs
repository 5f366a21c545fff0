/*
 * Declares the field crops, each with its growing time, yield, market price, seed price and unlock
 * level, for ShippedEntities to pass on to the tables.
 */
using Brindor.Design.Entities;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Entities;

/// <summary>The crops of the fields, in the order the player meets them.</summary>
internal static class Crops
{
    /// <summary>
    /// Strawberry, Pumpkin and Sunflower open at the level of the first good that needs them: jam
    /// at 8, pie at 12 and oil at 10. Move such a pair together, or the recipe opens without its
    /// ingredient.
    /// </summary>
    public static IReadOnlyList<Crop> All { get; } =
    [
        new(Key.Wheat)
        {
            // One seed of 2 coins gives 3 wheat at 2 each, so a harvest earns 4 coins in 30
            // seconds.
            Seconds = 30,
            Makes = 3,
            Sells = new(2, Occurs: 3),
            Seed = Coins(2),
            Gems = new(1, 5),
        },
        new(Key.Carrot)
        {
            Seconds = 90,
            Makes = 3,
            Sells = new(4, Occurs: 2),
            Seed = Coins(5),
            Gems = new(1, 3),
            Unlock = Unlock.AtLevel(2),
        },
        new(Key.Corn)
        {
            Seconds = 120,
            Makes = 3,
            Sells = new(3, Occurs: 2),
            Seed = Coins(6),
            Gems = new(1, 3),
            Unlock = Unlock.AtLevel(3),
        },
        new(Key.Strawberry)
        {
            Seconds = 180,
            Makes = 3,
            Sells = new(4, Occurs: 2),
            Seed = Coins(8),
            Gems = new(1, 3),
            Unlock = Unlock.AtLevel(8),
        },
        new(Key.Pumpkin)
        {
            Seconds = 240,
            Makes = 2,
            Sells = new(6, Occurs: 1),
            Seed = Coins(10),
            Gems = new(1, 2),
            Unlock = Unlock.AtLevel(12),
        },
        new(Key.Sunflower)
        {
            Seconds = 300,
            Makes = 3,
            Sells = new(5, Occurs: 1),
            Seed = Coins(12),
            Gems = new(1, 2),
            Unlock = Unlock.AtLevel(10),
        },
    ];
}
