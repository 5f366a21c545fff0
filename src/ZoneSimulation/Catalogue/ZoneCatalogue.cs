using System.Collections.Concurrent;
using Brindor.Foundation.Hosting;

namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>
/// The zone types' catalogue one game plays on: the name tables of the game enumerations and the classifications
/// of the enums mapping. Each table is built whole and published by one reference write, so simulations on other
/// threads read it without locks.
/// </summary>
/// <remarks>
/// The running game's catalogue lives in its <see cref="GameScope"/>, so games and tests side by side each play
/// their own design; a flow that belongs to no game (a test of one class, a tool) has one of its own, begun empty
/// as a fresh game's is. A design builds its catalogue once and copies it into every game that plays it
/// (<see cref="InstallFrom"/>); the backend keeps its own in the scope it serves its requests in.
/// </remarks>
public sealed class ZoneCatalogue
{
    // The catalogue of a flow that has no game scope.
    private static readonly AsyncLocal<ZoneCatalogue?> FlowOwn = new();

    private readonly ConcurrentDictionary<Type, object> _nameTables = new();
    private ZoneKeyLookUpCache? _groups;
    private GenericLookUpCache<ZoneTypeNames.Key, ZoneArchetype>? _archetypes;
    private GenericLookUpCache<AssetVariation, AssetVariationGroup>? _variations;

    /// <summary>The running game's catalogue, made empty on first use.</summary>
    public static ZoneCatalogue Current =>
        GameScope.Current?.Get<ZoneCatalogue>() ?? (FlowOwn.Value ??= new ZoneCatalogue());

    /// <summary>Whether the enums mapping is installed.</summary>
    public bool IsLoaded => Volatile.Read(ref _groups) is not null;

    /// <summary>The group classification; fails until the mapping is installed.</summary>
    public ZoneKeyLookUpCache Groups => Volatile.Read(ref _groups) ?? throw NotLoaded();

    /// <summary>The archetype classification; fails until the mapping is installed.</summary>
    public GenericLookUpCache<ZoneTypeNames.Key, ZoneArchetype> Archetypes =>
        Volatile.Read(ref _archetypes) ?? throw NotLoaded();

    /// <summary>The classification of asset variations; fails until the mapping is installed.</summary>
    public GenericLookUpCache<AssetVariation, AssetVariationGroup> Variations =>
        Volatile.Read(ref _variations) ?? throw NotLoaded();

    /// <summary>Builds every classification of the mapping and installs them; one that fails leaves the installed ones untouched.</summary>
    public void Install(ZoneEnumsMapping mapping)
    {
        ArgumentNullException.ThrowIfNull(mapping);
        var archetypes = GenericLookUpCache<ZoneTypeNames.Key, ZoneArchetype>.Create(
            mapping.ArchetypeEntries ?? []
        );
        var variations = GenericLookUpCache<AssetVariation, AssetVariationGroup>.Create(
            mapping.AssetVariationEntries ?? []
        );
        var groups = ZoneKeyLookUpCache.Create(mapping.GroupEntries ?? []);
        Volatile.Write(ref _archetypes, archetypes);
        Volatile.Write(ref _variations, variations);
        Volatile.Write(ref _groups, groups);
    }

    /// <summary>Installs the name table of <typeparamref name="T"/>; two names with one value fail and keep the installed table.</summary>
    public void Install<T>(IReadOnlyDictionary<string, T> map)
        where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(map);
        _nameTables[typeof(T)] = new GameEnum<T>.Table(map);
    }

    /// <summary>Installs every table <paramref name="source"/> holds, sharing them: a table never changes once built.</summary>
    public void InstallFrom(ZoneCatalogue source)
    {
        ArgumentNullException.ThrowIfNull(source);
        foreach (var (type, table) in source._nameTables)
            _nameTables[type] = table;
        if (Volatile.Read(ref source._groups) is not { } groups)
            return;
        Volatile.Write(ref _archetypes, Volatile.Read(ref source._archetypes));
        Volatile.Write(ref _variations, Volatile.Read(ref source._variations));
        Volatile.Write(ref _groups, groups);
    }

    /// <summary>
    /// Answers <paramref name="read"/> on this catalogue as a flow of no game sees it, then leaves the flow as it
    /// was: for what a design builds once for the process from its own tables, whichever game asks first.
    /// </summary>
    public TResult Read<TResult>(Func<TResult> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        var scope = GameScope.Enter(null);
        var own = FlowOwn.Value;
        FlowOwn.Value = this;
        try
        {
            return read();
        }
        finally
        {
            FlowOwn.Value = own;
            GameScope.Enter(scope);
        }
    }

    internal GameEnum<T>.Table? NameTable<T>()
        where T : struct, Enum =>
        _nameTables.TryGetValue(typeof(T), out var table) ? (GameEnum<T>.Table)table : null;

    internal static InvalidOperationException NotLoaded() =>
        new("The zone type catalogue is not loaded: install the design's catalogue first");
}
