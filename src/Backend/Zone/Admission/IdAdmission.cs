using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.Backend.Zone.Admission;

/// <summary>
/// The ids an action names, in whatever member, list or record of it: each must carry its own key. The rules look
/// an object up by its id, but the game draws a stage and finds its scenes by the key, so an id under another key
/// would pass the rules and leave an island that can no longer be shown.
/// </summary>
/// <remarks>
/// Every id the game sends is made from its number, which sets the key, so a mismatch comes from no screen. What
/// an id names is the rules' to find, and they refuse an id the save does not hold.
/// </remarks>
internal static class IdAdmission
{
    private static readonly ConcurrentDictionary<Type, Member[]> MembersByType = new();

    public static void KeysMatch(object action) => Walk(action, action.GetType().Name);

    private static void Walk(object value, string path)
    {
        foreach (var member in MembersOf(value.GetType()))
        {
            if (member.Read(value) is not { } held)
            {
                continue;
            }
            var at = path + "." + member.Name;
            if (!member.IsList)
            {
                Check(held, at);
                continue;
            }
            var index = 0;
            foreach (var item in (IEnumerable)held)
            {
                if (item is not null)
                {
                    Check(item, string.Create(CultureInfo.InvariantCulture, $"{at}[{index}]"));
                }
                index++;
            }
        }
    }

    private static void Check(object value, string path)
    {
        switch (value)
        {
            case EntityId id:
                Matches(id.Id, id.Key, path);
                break;
            case EntityReference reference:
                Matches(reference.Id, reference.Key, path);
                break;
            case ProcessId process:
                Matches(process.Id, process.Key, path);
                break;
            case UnveilGroupId group:
                Matches(group.Id, group.Key, path);
                break;
            default:
                Walk(value, path);
                break;
        }
    }

    private static void Matches(uint id, int key, string path)
    {
        if (key != unchecked((int)id))
        {
            throw new InadmissibleActionException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0} names the id {1} under the key {2}, which is not that id's key",
                    path,
                    id,
                    key
                )
            );
        }
    }

    private static Member[] MembersOf(Type type) =>
        MembersByType.GetOrAdd(type, static type => [.. FindMembers(type, [])]);

    /// <summary>The written members of the type that hold ids, themselves or further in.</summary>
    private static IEnumerable<Member> FindMembers(Type type, HashSet<Type> visiting)
    {
        visiting.Add(type);
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in type.GetFields(Public))
        {
            if (Holding(field.FieldType, visiting) is { } isList && !Ignored(field))
            {
                yield return new Member(field.Name, field.GetValue, isList);
            }
        }
        foreach (var property in type.GetProperties(Public))
        {
            if (
                property is { CanRead: true, CanWrite: true }
                && property.GetIndexParameters().Length == 0
                && !Ignored(property)
                && Holding(property.PropertyType, visiting) is { } isList
            )
            {
                yield return new Member(property.Name, property.GetValue, isList);
            }
        }
        visiting.Remove(type);
    }

    /// <summary>Whether a value of the type holds ids: null if not, else whether it is a list of such values.</summary>
    private static bool? Holding(Type type, HashSet<Type> visiting)
    {
        if (HoldsIds(type, visiting))
        {
            return false;
        }
        return ElementOf(type) is { } element && HoldsIds(element, visiting) ? true : null;
    }

    private static bool HoldsIds(Type type, HashSet<Type> visiting)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (IsId(type))
        {
            return true;
        }
        // Only the game's own records are looked into, and a record within itself only once.
        if (
            type.Namespace?.StartsWith("Brindor.", StringComparison.Ordinal) != true
            || type.IsEnum
            || visiting.Contains(type)
        )
        {
            return false;
        }
        return FindMembers(type, visiting).Any();
    }

    private static bool IsId(Type type) =>
        type == typeof(EntityId)
        || type == typeof(EntityReference)
        || type == typeof(ProcessId)
        || type == typeof(UnveilGroupId);

    private static Type? ElementOf(Type type) =>
        type == typeof(string) ? null
        : type.IsArray ? type.GetElementType()
        : type.GetInterfaces()
            .FirstOrDefault(face =>
                face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>)
            )
            ?.GetGenericArguments()[0];

    private static bool Ignored(MemberInfo member) =>
        member.IsDefined(typeof(JsonIgnoreAttribute), inherit: true);

    private sealed record Member(string Name, Func<object?, object?> Read, bool IsList);
}
