namespace Brindor.Design.Catalogue;

/// <summary>The declared members of an enumeration in the catalogue's fixed order: <c>None</c> first, then by name.</summary>
/// <remarks>Reflection does not promise declaration order, so generated texts order by name to stay byte-stable.</remarks>
public static class EnumMembers
{
    private const string NoneName = "None";

    public static IReadOnlyList<(string Name, int Value)> Of(Type enumType)
    {
        ArgumentNullException.ThrowIfNull(enumType);
        if (!enumType.IsEnum)
            throw new ArgumentException($"{enumType.Name} is not an enumeration", nameof(enumType));
        return
        [
            .. Enum.GetNames(enumType)
                .Select(name => (name, Convert.ToInt32(Enum.Parse(enumType, name), null)))
                .OrderBy(member => member.name == NoneName ? 0 : 1)
                .ThenBy(member => member.name, StringComparer.Ordinal),
        ];
    }

    public static IReadOnlyList<T> Values<T>()
        where T : struct, Enum => [.. Of(typeof(T)).Select(member => Enum.Parse<T>(member.Name))];
}
