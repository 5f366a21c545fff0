namespace Brindor.Design.Catalogue;

/// <summary>The members of a catalogue enumeration in the catalogue's fixed order: <c>None</c> first, then by name.</summary>
/// <remarks>
/// Reflection does not promise declaration order, so generated texts order by name to stay byte-stable. Read anew
/// each time: only the texts and checks a design makes once ask.
/// </remarks>
public static class EnumMembers
{
    private const string NoneName = "None";

    public static IReadOnlyList<(string Name, int Value)> Of(Type enumType)
    {
        ArgumentNullException.ThrowIfNull(enumType);
        if (!enumType.IsEnum)
            throw new ArgumentException($"{enumType.Name} is not an enumeration", nameof(enumType));
        return Read(enumType);
    }

    public static IReadOnlyList<T> Values<T>()
        where T : struct, Enum =>
        [.. Of(typeof(T)).Select(member => (T)Enum.ToObject(typeof(T), member.Value))];

    private static IReadOnlyList<(string, int)> Read(Type enumType)
    {
        var declared = Enum.GetNames(enumType)
            .Select(name => (name, Convert.ToInt32(Enum.Parse(enumType, name), null)));
        return
        [
            .. declared
                .OrderBy(member => member.Item1 == NoneName ? 0 : 1)
                .ThenBy(member => member.Item1, StringComparer.Ordinal),
        ];
    }
}
