using System.Collections.ObjectModel;

namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>The name table of one game enumeration, as loaded with the game design.</summary>
/// <remarks>A front over the running game's <see cref="ZoneCatalogue"/>, which holds one table per enumeration type.</remarks>
public static class GameEnum<T>
    where T : struct, Enum
{
    private static Table Loaded =>
        ZoneCatalogue.Current.NameTable<T>()
        ?? throw new InvalidOperationException(
            $"No name table is loaded for {typeof(T).Name}: call GameEnum<{typeof(T).Name}>.Initialize first"
        );

    public static bool IsInitialized => ZoneCatalogue.Current.NameTable<T>() is not null;

    /// <summary>Installs the table in the running game's catalogue; two names with one value fail and keep the earlier table.</summary>
    public static void Initialize(IReadOnlyDictionary<string, T> map) =>
        ZoneCatalogue.Current.Install(map);

    public static bool IsDefined(string name) => Loaded.Map.ContainsKey(name);

    public static bool IsDefined(int value) =>
        Loaded.Reversed.ContainsKey((T)Enum.ToObject(typeof(T), value));

    /// <summary>Fails with a not-found error for a name the table lacks.</summary>
    public static T Parse(string name) => Loaded.Map[name];

    /// <summary>False when no table is loaded; else true, with <paramref name="result"/> telling whether the name is in it.</summary>
    public static bool TryCheckIsDefined(string name, out bool result)
    {
        var table = ZoneCatalogue.Current.NameTable<T>();
        result = table is not null && table.Map.ContainsKey(name);
        return table is not null;
    }

    public static bool TryParse(string name, out T value)
    {
        var table = ZoneCatalogue.Current.NameTable<T>();
        if (table is not null && table.Map.TryGetValue(name, out value))
        {
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>The values in the table's order.</summary>
    public static IReadOnlyList<T> GetValues() => Loaded.Values;

    /// <summary>The names in the table's order.</summary>
    public static IReadOnlyList<string> GetNames() => Loaded.Names;

    public static IReadOnlyDictionary<string, T> GetMap() => Loaded.Map;

    /// <summary>The names in ordinal order and each name's index in it, built on first use.</summary>
    public static (
        IReadOnlyList<string> Names,
        IReadOnlyDictionary<string, int> NameToIndex
    ) GetSortedNameArray() => Loaded.Sorted.Value;

    /// <summary>The table's name of the value, or "{type}_{value}" for a value it does not name.</summary>
    internal static string GetName(T value) =>
        Loaded.Reversed.TryGetValue(value, out var name) ? name : $"{typeof(T).Name}_{value}";

    internal sealed class Table
    {
        public Table(IReadOnlyDictionary<string, T> map)
        {
            var copy = new Dictionary<string, T>(map.Count);
            var reversed = new Dictionary<T, string>(map.Count);
            var names = new string[map.Count];
            var values = new T[map.Count];
            var index = 0;
            foreach (var (name, value) in map)
            {
                copy.Add(name, value);
                reversed.Add(value, name);
                names[index] = name;
                values[index] = value;
                index++;
            }
            Map = copy.AsReadOnly();
            Reversed = reversed;
            Names = Array.AsReadOnly(names);
            Values = Array.AsReadOnly(values);
            Sorted = new(SortNames, LazyThreadSafetyMode.PublicationOnly);
        }

        public ReadOnlyDictionary<string, T> Map { get; }

        public Dictionary<T, string> Reversed { get; }

        public ReadOnlyCollection<string> Names { get; }

        public ReadOnlyCollection<T> Values { get; }

        public Lazy<(IReadOnlyList<string>, IReadOnlyDictionary<string, int>)> Sorted { get; }

        private (IReadOnlyList<string>, IReadOnlyDictionary<string, int>) SortNames()
        {
            var sorted = Names.ToArray();
            Array.Sort(sorted, StringComparer.Ordinal);
            var toIndex = new Dictionary<string, int>(sorted.Length);
            for (var i = 0; i < sorted.Length; i++)
            {
                toIndex.Add(sorted[i], i);
            }
            return (Array.AsReadOnly(sorted), toIndex.AsReadOnly());
        }
    }
}
