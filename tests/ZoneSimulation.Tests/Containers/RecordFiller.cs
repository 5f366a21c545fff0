/*
 * Creates test records by reflection, giving each value a number from a running counter and
 * turning that number into something suited to the type. Fill picks the rule for a type;
 * collections and records call it again for their elements and members, so nested data is filled
 * to any depth. FieldsOf decides which members count, and RecordComparison uses the same list, so
 * what is filled is also what is compared.
 */
using System.Collections;
using System.Reflection;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.ZoneSimulation.Tests.Containers;

/// <summary>
/// Builds a record with every public field set to a distinct, awkward value (extreme integers, odd ticks,
/// quoted texts, two elements in every collection), so that a round trip shows any member that is lost.
/// </summary>
public sealed class RecordFiller
{
    private static readonly DateTime BaseTime = new(2026, 12, 28, 17, 58, 23, DateTimeKind.Utc);

    /// <summary>
    /// Shared by all calls on one instance, so a second Fill gives other values, while a new filler
    /// repeats the same sequence.
    /// </summary>
    private int _next;

    public T Fill<T>() => (T)Fill(typeof(T));

    public object Fill(Type type)
    {
        // The number is taken before any recursion, so containers and nullables use one up
        // themselves.
        var n = ++_next;
        // A nullable is always given a value, never null.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Fill(underlying);
        // Picks a declared member by remainder: with 3 members, number 4 gives the one at index 1.
        // Enum values can therefore repeat.
        if (type.IsEnum)
        {
            var values = Enum.GetValuesAsUnderlyingType(type);
            return Enum.ToObject(type, values.GetValue(n % values.Length)!);
        }
        // Signs and kinds alternate with the number: 4 gives int 4 and a UTC time, 3 gives int -3
        // and an unspecified one. Every uint is above int.MaxValue, and longs sit near both
        // limits, which exposes narrowing. A bool is always true, since false could not be told
        // from a lost member. A type with no rule of its own is treated as a record.
        return type switch
        {
            _ when type == typeof(int) => n % 2 == 0 ? n : -n,
            _ when type == typeof(uint) => 0x8000_0000u + (uint)n,
            _ when type == typeof(long) => n % 2 == 0 ? long.MinValue + n : long.MaxValue - n,
            _ when type == typeof(ulong) => ulong.MaxValue - (ulong)n,
            _ when type == typeof(ushort) => (ushort)n,
            _ when type == typeof(bool) => true,
            _ when type == typeof(float) => n + 0.1f,
            _ when type == typeof(double) => n + 0.1,
            _ when type == typeof(string) => $"text {n} \"quoted\" \u00fcn\u00efcode",
            _ when type == typeof(DateTime) => DateTime.SpecifyKind(
                BaseTime.AddTicks((n * 1_234_567L) + 1),
                n % 2 == 0 ? DateTimeKind.Utc : DateTimeKind.Unspecified
            ),
            _ when type == typeof(TimeSpan) => TimeSpan.FromTicks((n * 10_000_019L) + 7),
            _ when type.IsArray => FillArray(type.GetElementType()!),
            _ when IsGeneric(type, typeof(List<>)) => FillList(type),
            _ when IsGeneric(type, typeof(Dictionary<,>)) => FillDictionary(type),
            _ => FillFields(type),
        };
    }

    /// <summary>The stored members that JSON reads and writes.</summary>
    public static IEnumerable<PropertyInfo> FieldsOf(Type type) =>
        RecordMembers.Of(type).Where(member => member.CanWrite);

    /// <summary>
    /// Matches the exact generic type only, so an interface such as IList&lt;&gt; is not
    /// recognised.
    /// </summary>
    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private Array FillArray(Type element)
    {
        var array = Array.CreateInstance(element, 2);
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Fill(element), i);
        return array;
    }

    private IList FillList(Type type)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        var element = type.GetGenericArguments()[0];
        list.Add(Fill(element));
        list.Add(Fill(element));
        return list;
    }

    /// <summary>
    /// The key type must yield two different values in a row, because Add throws on a repeat; bool,
    /// for one, would not do.
    /// </summary>
    private IDictionary FillDictionary(Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < 2; i++)
            map.Add(Fill(arguments[0]), Fill(arguments[1]));
        return map;
    }

    private object FillFields(Type type)
    {
        // The record stays boxed as object, so that for a struct SetValue changes this one box and
        // not a copy. A class needs a parameterless constructor.
        var record = Activator.CreateInstance(type)!;
        foreach (var field in FieldsOf(type))
            field.SetValue(record, Fill(field.PropertyType));
        return record;
    }
}
