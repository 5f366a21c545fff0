using System.Collections.Concurrent;
using System.Reflection;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Design.Catalogue;

/// <summary>The members of a catalogue enumeration in the catalogue's fixed order: <c>None</c> first, then by name.</summary>
/// <remarks>
/// Reflection does not promise declaration order, so generated texts order by name to stay byte-stable. The zone
/// types are those the rules declare plus the constants of <see cref="ShippedKeys"/>.
/// </remarks>
public static class EnumMembers
{
    private const string NoneName = "None";

    private static readonly ConcurrentDictionary<Type, IReadOnlyList<(string, int)>> Cache = new();

    public static IReadOnlyList<(string Name, int Value)> Of(Type enumType)
    {
        ArgumentNullException.ThrowIfNull(enumType);
        if (!enumType.IsEnum)
            throw new ArgumentException($"{enumType.Name} is not an enumeration", nameof(enumType));
        return Cache.GetOrAdd(enumType, Read);
    }

    public static IReadOnlyList<T> Values<T>()
        where T : struct, Enum =>
        [.. Of(typeof(T)).Select(member => (T)Enum.ToObject(typeof(T), member.Value))];

    /// <summary>The member's name, the shipped zone types included; the number for a value without one.</summary>
    public static string NameOf<T>(T value)
        where T : struct, Enum
    {
        var number = Convert.ToInt32(value, null);
        return Of(typeof(T)).FirstOrDefault(member => member.Value == number).Name
            ?? number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the value is a member, the shipped zone types included.</summary>
    public static bool IsDefined<T>(T value)
        where T : struct, Enum
    {
        var number = Convert.ToInt32(value, null);
        return Of(typeof(T)).Any(member => member.Value == number);
    }

    private static IReadOnlyList<(string, int)> Read(Type enumType)
    {
        var declared = Enum.GetNames(enumType)
            .Select(name => (name, Convert.ToInt32(Enum.Parse(enumType, name), null)));
        var added =
            enumType == typeof(ZoneTypeNames.Key)
                ? typeof(ShippedKeys)
                    .GetFields(BindingFlags.Public | BindingFlags.Static)
                    .Where(field => field.IsLiteral && field.FieldType == enumType)
                    .Select(field =>
                        (field.Name, Convert.ToInt32(field.GetRawConstantValue(), null))
                    )
                : [];
        return
        [
            .. declared
                .Concat(added)
                .OrderBy(member => member.Item1 == NoneName ? 0 : 1)
                .ThenBy(member => member.Item1, StringComparer.Ordinal),
        ];
    }
}
