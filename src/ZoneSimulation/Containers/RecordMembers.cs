using System.Reflection;

namespace Brindor.ZoneSimulation.Containers;

/// <summary>
/// The stored members of a zone record: its public auto-properties, in declaration order. Computed properties hold
/// nothing of their own, so walks over a record's data leave them out.
/// </summary>
public static class RecordMembers
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    public static IEnumerable<PropertyInfo> Of(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.GetProperties(Public)
            .Where(IsStored)
            .OrderBy(property => property.MetadataToken);
    }

    /// <summary>The stored member called <paramref name="name"/>.</summary>
    /// <exception cref="MissingMemberException">The record stores no such member.</exception>
    public static PropertyInfo Named(Type type, string name) =>
        Of(type).FirstOrDefault(property => property.Name == name)
        ?? throw new MissingMemberException(type.Name, name);

    private static bool IsStored(PropertyInfo property) =>
        property.GetIndexParameters().Length == 0
        && property.DeclaringType?.GetField(
            $"<{property.Name}>k__BackingField",
            BindingFlags.NonPublic | BindingFlags.Instance
        )
            is not null;
}
