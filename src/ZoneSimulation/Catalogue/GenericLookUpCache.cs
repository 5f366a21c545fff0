namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>A one-class-per-member classification: each member's class, and each class's members in order.</summary>
/// <remarks>Immutable once built, so any number of simulations may read it at once.</remarks>
public sealed class GenericLookUpCache<TKey, TGroup>
    where TKey : struct, Enum
    where TGroup : struct, Enum
{
    private GenericLookUpCache(
        IReadOnlyDictionary<TKey, TGroup> typeLookup,
        IReadOnlyDictionary<TGroup, IReadOnlyList<TKey>> typeLookupList
    )
    {
        TypeLookup = typeLookup;
        TypeLookupList = typeLookupList;
    }

    public IReadOnlyDictionary<TKey, TGroup> TypeLookup { get; }

    public IReadOnlyDictionary<TGroup, IReadOnlyList<TKey>> TypeLookupList { get; }

    /// <summary>Fails on a class or a member listed twice, so a member has at most one class.</summary>
    public static GenericLookUpCache<TKey, TGroup> Create(
        IEnumerable<MappingEntry<TGroup, TKey>> entries
    )
    {
        ArgumentNullException.ThrowIfNull(entries);
        var typeLookup = new Dictionary<TKey, TGroup>();
        var typeLookupList = new Dictionary<TGroup, IReadOnlyList<TKey>>();
        foreach (var entry in entries)
        {
            var keys = entry.Keys ?? [];
            typeLookupList.Add(entry.ZoneType, Array.AsReadOnly([.. keys]));
            foreach (var key in keys)
            {
                typeLookup.Add(key, entry.ZoneType);
            }
        }
        return new GenericLookUpCache<TKey, TGroup>(typeLookup, typeLookupList);
    }

    public bool HasArchetypeType(TKey key, TGroup group) =>
        TypeLookup.TryGetValue(key, out var found)
        && EqualityComparer<TGroup>.Default.Equals(found, group);

    public TGroup GetArchetype(TKey key) => TypeLookup.GetValueOrDefault(key);

    /// <summary>Fails with a not-found error for a class the mapping does not list.</summary>
    public IReadOnlyList<TKey> GetZoneTypes(TGroup group) => TypeLookupList[group];
}
