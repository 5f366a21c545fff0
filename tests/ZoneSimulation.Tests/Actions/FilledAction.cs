/*
 * Builds an action of a type known only at run time and fills its properties by reflection, for
 * tests that need one with no serialised member left at its default. Of walks the public instance
 * properties and asks ValueOf for a value of each property's type, passing a number that grows
 * with each property written. The results are the same on each run as long as reflection returns
 * the properties in the same order.
 */
using System.Reflection;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.State;
using Newtonsoft.Json;
using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;

namespace Brindor.ZoneSimulation.Tests.Actions;

/// <summary>An action record of a given type with a distinct value in every member it writes.</summary>
internal static class FilledAction
{
    /// <summary>
    /// The last four digits, 1237 ticks, are less than a millisecond (10,000 ticks), so a format
    /// that keeps only milliseconds would change the value.
    /// </summary>
    public static readonly DateTime Stamped = new(638_712_345_678_901_237, DateTimeKind.Utc);

    public static IZoneAction Of(Type type)
    {
        // Needs a public parameterless constructor on the type; without one this throws.
        var action = Activator.CreateInstance(type)!;
        var seed = 3;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Computed properties without a setter and those marked JsonIgnore are passed over and
            // use up no seed. The first property written gets seed 3, the next 4, whatever their
            // types.
            if (property.CanWrite && property.GetCustomAttribute<JsonIgnoreAttribute>() is null)
            {
                property.SetValue(action, ValueOf(property.PropertyType, seed++));
            }
        }
        return (IZoneAction)action;
    }

    /// <summary>
    /// Types are matched exactly, so a nullable or derived type, or one not listed, throws until it
    /// gets an arm here. Only int, EntityId, ZoneIntData and Cell vary with the seed; other arms
    /// give the same value each time. An EntityId has its top bit set: seed 3 becomes 2147483651,
    /// which is beyond int.MaxValue and so shows up a signed conversion.
    /// </summary>
    private static object ValueOf(Type type, int seed) =>
        type switch
        {
            _ when type == typeof(int) => seed,
            _ when type == typeof(bool) => true,
            _ when type == typeof(string) => "en_US",
            _ when type == typeof(DateTime) => Stamped,
            _ when type == typeof(EntityId) => new EntityId((uint)seed | 0x8000_0000),
            _ when type == typeof(ZoneTypeNames.Key) => ZoneTypeNames.Key.SoftCurrency,
            _ when type == typeof(ZoneTypeNames.Group) => Enum.GetValues<ZoneTypeNames.Group>()[1],
            _ when type == typeof(BattleState) => Enum.GetValues<BattleState>()[^1],
            _ when type == typeof(ZoneIntData) => new ZoneIntData(ZoneTypeNames.Key.Energy, seed),
            _ when type == typeof(Cell) => new Cell(seed, seed + 1),
            _ when type == typeof(ZoneLocationState) => new ZoneLocationState
            {
                EntityId = new EntityId(9),
                StageId = new EntityId(10),
                X = -2,
                Y = 4,
                FootprintRotation = 1,
                ViewRotation = 90,
            },
            _ when type == typeof(ZoneTypeEntityTouple) => new ZoneTypeEntityTouple(
                ZoneTypeNames.Key.Energy,
                new EntityReference(12)
            ),
            _ when type == typeof(ZoneRandomState) => new ZoneRandomState
            {
                SerializedSeed0 = long.MinValue,
                SerializedSeed1 = long.MaxValue,
            },
            _ when type == typeof(List<EntityId>) => new List<EntityId> { new(1), new(2) },
            _ when type == typeof(List<ZoneBattleSquadCasualty>) =>
                new List<ZoneBattleSquadCasualty> { new(4, ZoneTypeNames.Key.Energy, 2) },
            _ => throw new InvalidOperationException("No test value for " + type),
        };
}
