using System.Reflection;

namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>Name-table operations over any game enumeration, falling back to the compiled one where none is loaded.</summary>
public static class GameEnum
{
    private const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;

    /// <summary>The loaded table's name of the value, or "{type}_{value}"; fails when no table is loaded.</summary>
    public static string GetName<T>(this T value)
        where T : struct, Enum => GameEnum<T>.GetName(value);

    /// <summary>Asks the loaded table; without one, whether the compiled enumeration declares the name.</summary>
    public static bool IsDefined(Type type, string name)
    {
        ArgumentNullException.ThrowIfNull(type);
        object?[] arguments = [name, null];
        var loaded = (bool)
            TableOf(type)
                .GetMethod(nameof(GameEnum<ZoneArchetype>.TryCheckIsDefined), PublicStatic)!
                .Invoke(null, arguments)!;
        return loaded ? (bool)arguments[1]! : Enum.IsDefined(type, name);
    }

    /// <summary>The loaded names for zone types, which only the design knows whole; the compiled ones otherwise.</summary>
    public static IReadOnlyList<string> GetNames(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type == typeof(ZoneTypeNames.Key)
            ? GameEnum<ZoneTypeNames.Key>.GetNames()
            : Enum.GetNames(type);
    }

    private static Type TableOf(Type type) =>
        type.IsEnum
            ? typeof(GameEnum<>).MakeGenericType(type)
            : throw new ArgumentException($"{type.Name} is not an enumeration", nameof(type));
}
