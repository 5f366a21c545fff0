/*
 * Keeps a single ordered table of environments and offers it in two ways: as a read-only
 * dictionary by id, and as a search by exact address. The dictionary wrapper shares the table's
 * array, so its lookups go through a hash map while its enumeration follows the array. Reordering
 * the table therefore reorders the list on the screen without changing any lookup.
 */
namespace Brindor.Game.Account.Servers;

/// <summary>The environments that the developer login screen offers, in the order it lists them.</summary>
public static class ServerDefinitions
{
    /// <summary>
    /// The numbers do not give the screen's order: Un is 13 and Zz is 14, yet the table lists Zz
    /// first. Invalid has no table entry and only reports a failed search.
    /// </summary>
    public enum ServerId
    {
        Invalid = 0,
        Offline = 1,
        Localhost = 2,
        Xa = 3,
        Xb = 4,
        Xc = 5,
        Xx = 6,
        Ya = 7,
        Yb = 8,
        Yc = 9,
        Yd = 10,
        Ye = 11,
        Yf = 12,
        Un = 13,
        Zz = 14,
    }

    /// <summary>One environment: its master address and its name on the screen.</summary>
    public readonly record struct Server(string url, string displayText);

    /// <summary>
    /// Must stay declared above Servers, because static initialisers run from top to bottom and the
    /// wrapper would otherwise receive null. Each id may occur once, since a duplicate makes
    /// ToDictionary throw while the class initialises.
    /// </summary>
    private static readonly (ServerId Id, Server Server)[] Ordered =
    [
        (ServerId.Offline, new("", "Offline")),
        (ServerId.Localhost, new(ServerAddresses.Localhost, "Local")),
        (ServerId.Xa, new(ServerAddresses.Xa, "Master (xa)")),
        (ServerId.Ya, new(ServerAddresses.Ya, "Dev 1 (ya)")),
        (ServerId.Yb, new(ServerAddresses.Yb, "Dev 2 (yb)")),
        (ServerId.Yc, new(ServerAddresses.Yc, "Dev 3 (yc)")),
        (ServerId.Yd, new(ServerAddresses.Yd, "PM/GD (yd)")),
        (ServerId.Ye, new(ServerAddresses.Ye, "Dev 4 Vessik (ye)")),
        (ServerId.Xc, new(ServerAddresses.Xc, "Dev 5 (tracking)")),
        (ServerId.Yf, new(ServerAddresses.Yf, "Product Playtest (yf)")),
        (ServerId.Xb, new(ServerAddresses.Xb, "Sprint (xb)")),
        (ServerId.Xx, new(ServerAddresses.Xx, "Release Candidate (xx)")),
        (ServerId.Zz, new(ServerAddresses.Zz, " Office Alpha + Early Retention Test (zz)")),
        (ServerId.Un, new(ServerAddresses.Un, "Production (un)")),
    ];

    /// <summary>The environments by id, enumerated in the screen's order.</summary>
    public static IReadOnlyDictionary<ServerId, Server> Servers { get; } =
        new OrderedServers(Ordered);

    /// <summary>The first environment whose address is exactly <paramref name="url"/>; <see cref="ServerId.Invalid"/> for none.</summary>
    public static ServerId FindByUrl(string? url)
    {
        foreach (var (id, server) in Ordered)
        {
            // The comparison is ordinal, with no normalising: Localhost with a slash added at its
            // end finds nothing. A null address matches no entry either, so it yields Invalid.
            if (string.Equals(server.url, url, StringComparison.Ordinal))
                return id;
        }
        return ServerId.Invalid;
    }

    // A dictionary enumerates in no promised order; this one keeps the screen's.
    private sealed class OrderedServers((ServerId Id, Server Server)[] entries)
        : IReadOnlyDictionary<ServerId, Server>
    {
        /// <summary>
        /// Filled once from the array, so the entries must not change afterwards, or lookups and
        /// enumeration would disagree.
        /// </summary>
        private readonly Dictionary<ServerId, Server> _byId = entries.ToDictionary(
            e => e.Id,
            e => e.Server
        );

        /// <summary>
        /// Throws KeyNotFoundException for an id without an entry, such as Invalid; TryGetValue
        /// answers false instead.
        /// </summary>
        public Server this[ServerId key] => _byId[key];

        public IEnumerable<ServerId> Keys => entries.Select(e => e.Id);

        public IEnumerable<Server> Values => entries.Select(e => e.Server);

        public int Count => entries.Length;

        public bool ContainsKey(ServerId key) => _byId.ContainsKey(key);

        public bool TryGetValue(ServerId key, out Server value) =>
            _byId.TryGetValue(key, out value);

        public IEnumerator<KeyValuePair<ServerId, Server>> GetEnumerator() =>
            entries.Select(e => KeyValuePair.Create(e.Id, e.Server)).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
            GetEnumerator();
    }
}
