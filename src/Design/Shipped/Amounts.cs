/*
 * Wraps an amount and its type key in a ZoneIntData, so that a table can say Coins(50) instead of
 * naming the key; amounts are passed on as given.
 */
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped;

/// <summary>Short forms for the amounts that fill the design tables.</summary>
public static class Amounts
{
    public static ZoneIntData Of(Key type, int amount) => new(type, amount);

    public static ZoneIntData Coins(int amount) => new(Key.SoftCurrency, amount);

    public static ZoneIntData Gems(int amount) => new(Key.HardCurrency, amount);

    public static ZoneIntData Xp(int amount) => new(Key.CharacterXp, amount);
}
