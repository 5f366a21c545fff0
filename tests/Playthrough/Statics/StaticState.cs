using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brindor.Playthrough.Statics;

/// <summary>
/// What every static field of the game's own assemblies that can change holds, told in a word or two: a value,
/// "null", a count of items, or an object's own fields one level down. A read-only field counts when it holds a
/// collection, whose items can change.
/// </summary>
internal static class StaticState
{
    private const string OwnPrefix = "Brindor.";

    private static readonly string[] TestAssemblies =
    [
        "Brindor.Playthrough",
        "Brindor.WindowTesting",
    ];

    private const BindingFlags StaticFields =
        BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private const BindingFlags InstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Each such field by its type and name, with what it holds.</summary>
    public static SortedDictionary<string, string> Read()
    {
        var state = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var field in ChangeableStatics(withOpenGenerics: false))
            state[$"{field.DeclaringType!.FullName}.{field.Name}"] = Describe(
                field.GetValue(null),
                depth: 1
            );
        return state;
    }

    /// <summary>
    /// The fields among them that code can assign anew (neither constant nor read-only), by type and name; those of
    /// generic types too, named by the open type.
    /// </summary>
    /// <remarks>Loads every assembly of the game first, so that one no test has touched yet is read too.</remarks>
    public static IReadOnlyList<string> Assignable()
    {
        foreach (
            var file in Directory.EnumerateFiles(AppContext.BaseDirectory, OwnPrefix + "*.dll")
        )
            Assembly.Load(AssemblyName.GetAssemblyName(file));
        return
        [
            .. ChangeableStatics(withOpenGenerics: true)
                .Where(field => !field.IsInitOnly)
                .Select(field => $"{field.DeclaringType!.FullName}.{field.Name}"),
        ];
    }

    private static IEnumerable<FieldInfo> ChangeableStatics(bool withOpenGenerics) =>
        from assembly in AppDomain.CurrentDomain.GetAssemblies()
        let name = assembly.GetName().Name ?? ""
        where name.StartsWith(OwnPrefix, StringComparison.Ordinal)
        where !TestAssemblies.Contains(name) && !name.EndsWith(".Tests", StringComparison.Ordinal)
        from type in assembly.GetTypes()
        // Open generic types hold nothing readable, though their fields can be named; the compiler's lambda caches
        // fill once and stay alike.
        where (withOpenGenerics || !type.ContainsGenericParameters) && !IsCompilerCache(type)
        from field in type.GetFields(StaticFields)
        where !field.IsLiteral && (!field.IsInitOnly || IsCollection(field.FieldType))
        select field;

    private static bool IsCollection(Type type) =>
        type != typeof(string) && !type.IsArray && typeof(IEnumerable).IsAssignableFrom(type);

    private static bool IsCompilerCache(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
        || type.Name.StartsWith('<');

    private static string Describe(object? value, int depth) =>
        value switch
        {
            null => "null",
            string text => $"\"{text}\"",
            Delegate callback => $"{callback.GetInvocationList().Length} listener(s)",
            ICollection items => $"{items.Count} item(s)",
            IEnumerable when value.GetType().GetProperty("Count")?.GetValue(value) is int count =>
                $"{count} item(s)",
            _ when value.GetType().IsValueType => value.ToString() ?? "",
            _ when depth > 0 => $"{value.GetType().Name} {{ {Fields(value, depth - 1)} }}",
            _ => value.GetType().Name,
        };

    private static string Fields(object value, int depth) =>
        string.Join(
            ", ",
            value
                .GetType()
                .GetFields(InstanceFields)
                .OrderBy(field => field.Name, StringComparer.Ordinal)
                .Select(field => $"{field.Name}: {Describe(field.GetValue(value), depth)}")
        );
}
