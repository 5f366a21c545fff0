namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>The many-to-many classification of zone types into groups, immutable once built.</summary>
public sealed class ZoneKeyLookUpCache
{
    private static readonly IReadOnlyList<ZoneTypeNames.Group> NoGroups = [];

    private ZoneKeyLookUpCache(
        IReadOnlyDictionary<ZoneTypeNames.Key, IReadOnlyList<ZoneTypeNames.Group>> groups,
        IReadOnlyDictionary<ZoneTypeNames.Group, IReadOnlyList<ZoneTypeNames.Key>> keys
    )
    {
        Groups = groups;
        Keys = keys;
    }

    /// <summary>Each listed key's groups, in the order of the group entries.</summary>
    public IReadOnlyDictionary<
        ZoneTypeNames.Key,
        IReadOnlyList<ZoneTypeNames.Group>
    > Groups { get; }

    /// <summary>Each group's keys, in the order of its entry.</summary>
    public IReadOnlyDictionary<ZoneTypeNames.Group, IReadOnlyList<ZoneTypeNames.Key>> Keys { get; }

    /// <summary>Fails on a group listed twice.</summary>
    public static ZoneKeyLookUpCache Create(IEnumerable<GroupMappingEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var keys = new Dictionary<ZoneTypeNames.Group, IReadOnlyList<ZoneTypeNames.Key>>();
        var groupsOfKey = new Dictionary<ZoneTypeNames.Key, List<ZoneTypeNames.Group>>();
        foreach (var entry in entries)
        {
            var members = entry.Keys ?? [];
            keys.Add(entry.ZoneType, Array.AsReadOnly([.. members]));
            foreach (var key in members)
            {
                if (!groupsOfKey.TryGetValue(key, out var list))
                {
                    list = [];
                    groupsOfKey.Add(key, list);
                }
                list.Add(entry.ZoneType);
            }
        }
        var groups = new Dictionary<ZoneTypeNames.Key, IReadOnlyList<ZoneTypeNames.Group>>(
            groupsOfKey.Count
        );
        foreach (var (key, list) in groupsOfKey)
        {
            groups.Add(key, list.AsReadOnly());
        }
        return new ZoneKeyLookUpCache(groups, keys);
    }

    public bool IsInGroup(ZoneTypeNames.Key key, ZoneTypeNames.Group group)
    {
        if (!Groups.TryGetValue(key, out var list))
        {
            return false;
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == group)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>An empty list for a key in no group.</summary>
    public IReadOnlyList<ZoneTypeNames.Group> GetGroups(ZoneTypeNames.Key key) =>
        Groups.TryGetValue(key, out var list) ? list : NoGroups;

    /// <summary>Fails with a not-found error for a group the mapping does not list.</summary>
    public IReadOnlyList<ZoneTypeNames.Key> GetZoneTypes(ZoneTypeNames.Group group) => Keys[group];
}
