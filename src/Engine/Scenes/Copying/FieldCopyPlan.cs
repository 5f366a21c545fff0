using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Brindor.Engine.Scenes.Copying;

/// <summary>
/// The fields of one component type that a copy carries over, found once per type. Values and strings are copied;
/// scene objects, transforms and components inside the copied tree are remapped; arrays and lists are copied with
/// their items remapped; other references (data assets, services) stay shared. Delegates and events are not
/// copied, since their subscribers belong to the original, and listener lists (<see cref="ICopiedFresh"/>) start empty;
/// values that know how to copy themselves (<see cref="ICopiedByItself"/>) are copied so.
/// </summary>
internal sealed class FieldCopyPlan
{
    private static readonly ConcurrentDictionary<Type, FieldCopyPlan> Cache = new();

    private readonly FieldInfo[] _fields;

    private FieldCopyPlan(Type type)
    {
        var fields = new List<FieldInfo>();
        for (
            var current = type;
            current is not null && current != typeof(Component);
            current = current.BaseType
        )
        {
            fields.AddRange(
                current
                    .GetFields(
                        BindingFlags.Instance
                            | BindingFlags.Public
                            | BindingFlags.NonPublic
                            | BindingFlags.DeclaredOnly
                    )
                    .Where(f => !typeof(Delegate).IsAssignableFrom(f.FieldType))
            );
        }
        _fields = [.. fields];
    }

    public static FieldCopyPlan Of(Type type) => Cache.GetOrAdd(type, t => new FieldCopyPlan(t));

    public void Copy(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in _fields)
            field.SetValue(target, Remap(field.GetValue(source), map));
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
            case string:
            case ValueType:
                return value;
            case SceneObject or Component or Transform:
                return map.TryGetValue(value, out var copy) ? copy : value;
            case ICopiedByItself copied:
                return copied.CopyForCopiedComponent();
            case ICopiedFresh:
                return Activator.CreateInstance(value.GetType());
            case Array { Rank: 1 } array:
                return CopyArray(array, map);
            case IList list when IsPlainList(list.GetType()):
                return CopyList(list, map);
            default:
                return value;
        }
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (var i = 0; i < array.Length; i++)
            copy.SetValue(Remap(array.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list)
            copy.Add(Remap(item, map));
        return copy;
    }

    private static bool IsPlainList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
