/*
 * Builds a protobuf Struct by recursion: ToStruct walks a table's entries and ToValue picks the
 * form of each value, going into the private ToStruct for nested dictionaries and back into itself
 * for list elements. The order of ToValue's cases matters, because texts and dictionaries are
 * sequences too and must match before the IEnumerable case. For example, a = 1 and b = [true, 5L]
 * become the number 1 and a list of true and null.
 */
using System.Collections;
using Brindor.ZoneSimulation.Ids;
using Google.Protobuf.WellKnownTypes;

namespace Brindor.Game.Network.Gateway;

/// <summary>Turns the values of an analytics event's tables into structured protocol values.</summary>
public static class TrackingValues
{
    public static Struct ToStruct(IEnumerable<KeyValuePair<string, object?>> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var result = new Struct();
        // The indexer lets a repeated key keep its last value, where Add would throw.
        foreach (var (key, value) in table)
            result.Fields[key] = ToValue(value);
        return result;
    }

    /// <summary>64-bit integers, enumerations and other objects have no structured form and become null.</summary>
    /// <exception cref="ArgumentException">A table whose keys are not all texts.</exception>
    public static Value ToValue(object? value) =>
        value switch
        {
            null => Value.ForNull(),
            EntityId id => Value.ForString(id.ToString()),
            bool flag => Value.ForBool(flag),
            string text => Value.ForString(text),
            double number => Value.ForNumber(number),
            float number => Value.ForNumber(number),
            int number => Value.ForNumber(number),
            Struct nested => Value.ForStruct(nested),
            IDictionary table => Value.ForStruct(ToStruct(table)),
            IEnumerable sequence => Value.ForList([.. sequence.Cast<object?>().Select(ToValue)]),
            _ => Value.ForNull(),
        };

    private static Struct ToStruct(IDictionary table)
    {
        var result = new Struct();
        foreach (DictionaryEntry entry in table)
        {
            if (entry.Key is not string key)
            {
                // Leaves every enclosing conversion as well, so one bad key in a nested table
                // means no Struct at all.
                throw new ArgumentException(
                    $"Tracking tables are keyed by text, not by {entry.Key.GetType().Name}",
                    nameof(table)
                );
            }
            result.Fields[key] = ToValue(entry.Value);
        }
        return result;
    }
}
