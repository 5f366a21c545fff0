using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Design.Tests.Replay;

/// <summary>The keys, ids, cells and cinematic pairs that a design or a state holds anywhere in its records.</summary>
/// <remarks>
/// Gathered by walking every stored member, so the random player offers whatever the design grows to hold
/// without being told about each new table.
/// </remarks>
internal sealed class ZoneValues
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> FieldsByType = new();

    public HashSet<ZoneTypeNames.Key> Keys { get; } = [];

    public HashSet<ZoneTypeNames.Group> Groups { get; } = [];

    public HashSet<EntityId> Ids { get; } = [];

    public HashSet<Cell> Cells { get; } = [];

    public HashSet<ZoneTypeEntityTouple> Cinematics { get; } = [];

    /// <summary>For each key, the keys that stand in one record with it, such as a building and its recipes.</summary>
    public Dictionary<ZoneTypeNames.Key, ZoneTypeNames.Key[]> Neighbours { get; } = [];

    /// <summary>The values of the design, with the keys of each row of its tables as neighbours.</summary>
    public static ZoneValues OfDesign(params object[] roots)
    {
        var values = Of(roots);
        var neighbours = new Dictionary<ZoneTypeNames.Key, HashSet<ZoneTypeNames.Key>>();
        foreach (var root in roots)
            LinkRows(root, neighbours);
        foreach (var (key, near) in neighbours)
            values.Neighbours[key] = [.. near.Order()];
        return values;
    }

    public static ZoneValues Of(params object[] roots)
    {
        var values = new ZoneValues();
        foreach (var root in roots)
            values.Walk(root);
        values.Keys.Remove(ZoneTypeNames.Key.None);
        values.Groups.Remove(ZoneTypeNames.Group.None);
        values.Ids.Remove(EntityId.Invalid);
        return values;
    }

    private static void LinkRows(
        object root,
        Dictionary<ZoneTypeNames.Key, HashSet<ZoneTypeNames.Key>> neighbours
    )
    {
        foreach (var table in Tables(root))
        {
            foreach (var row in table)
            {
                var keys = Of(row).Keys;
                foreach (var key in keys)
                {
                    if (!neighbours.TryGetValue(key, out var near))
                        neighbours[key] = near = [];
                    near.UnionWith(keys);
                    near.Remove(key);
                }
            }
        }
    }

    // The lists of a record, of the records it holds and of a list of records: each element is one row.
    private static IEnumerable<IEnumerable> Tables(object value)
    {
        if (value is IEnumerable items and not string)
        {
            yield return items;
            foreach (var item in items)
            {
                if (item is not null && !IsPlain(item.GetType()))
                {
                    foreach (var table in Tables(item))
                        yield return table;
                }
            }
            yield break;
        }
        foreach (var field in Fields(value.GetType()))
        {
            if (field.GetValue(value) is { } member && !IsPlain(member.GetType()))
            {
                foreach (var table in Tables(member))
                    yield return table;
            }
        }
    }

    private void Walk(object? value)
    {
        switch (value)
        {
            case null or string:
                return;
            case ZoneTypeNames.Key key:
                Keys.Add(key);
                return;
            case ZoneTypeNames.Group group:
                Groups.Add(group);
                return;
            case EntityId id:
                Ids.Add(id);
                return;
            case EntityReference reference:
                if (reference.Id != 0)
                    Ids.Add(new EntityId(reference));
                return;
            case Cell cell:
                Cells.Add(cell);
                return;
            case ZoneTypeEntityTouple touple:
                Cinematics.Add(touple);
                Keys.Add(touple.ZoneType);
                return;
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                {
                    Walk(entry.Key);
                    Walk(entry.Value);
                }
                return;
            case IEnumerable items:
                foreach (var item in items)
                    Walk(item);
                return;
        }
        var type = value.GetType();
        if (IsPlain(type))
            return;
        foreach (var field in Fields(type))
            Walk(field.GetValue(value));
    }

    private static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || type == typeof(DateTime)
        || type == typeof(decimal);

    private static PropertyInfo[] Fields(Type type) =>
        FieldsByType.GetOrAdd(type, t => [.. RecordMembers.Of(t)]);
}
