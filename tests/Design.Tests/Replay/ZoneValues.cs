using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Design.Tests.Replay;

/// <summary>The keys, ids, cells and cinematic pairs that a design or a state holds anywhere in its records.</summary>
/// <remarks>
/// Gathered by walking every public field, so the random player offers whatever the design grows to hold
/// without being told about each new table.
/// </remarks>
internal sealed class ZoneValues
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public HashSet<ZoneTypeNames.Key> Keys { get; } = [];

    public HashSet<ZoneTypeNames.Group> Groups { get; } = [];

    public HashSet<EntityId> Ids { get; } = [];

    public HashSet<Cell> Cells { get; } = [];

    public HashSet<ZoneTypeEntityTouple> Cinematics { get; } = [];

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
        if (type.IsPrimitive || type.IsEnum || type == typeof(DateTime) || type == typeof(decimal))
            return;
        foreach (var field in Fields(type))
            Walk(field.GetValue(value));
    }

    private static FieldInfo[] Fields(Type type) =>
        FieldsByType.GetOrAdd(type, t => t.GetFields(BindingFlags.Public | BindingFlags.Instance));
}
