using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess.PerStage;
using Brindor.ZoneSimulation.DataAccess.SingleList;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Makes the keyed views over a zone's record lists and keeps those with an index, to drop all at once.</summary>
/// <remarks>
/// One factory belongs to one simulation: a backend runs many simulations at once on several threads, so views and
/// their registry are never shared between simulations. Not thread-safe; one simulation is used by one thread at a time.
/// </remarks>
public sealed partial class ZoneDataAccessFactory
{
    private readonly List<IZoneDataCachedAccess> _cachedAccesses = [];

    /// <summary>The registered views, in the order they were made.</summary>
    public IReadOnlyList<IZoneDataCachedAccess> CachedAccesses => _cachedAccesses;

    /// <summary>Drops the index of every registered view; each rebuilds it at its next lookup.</summary>
    /// <remarks>Call after stages were appended to the containers' stage lists.</remarks>
    public void InvalidateCaches()
    {
        foreach (var access in _cachedAccesses)
        {
            access.InvalidateIndexLookupCache();
        }
    }

    /// <summary>A keyed view over one record list per container, matched by the caller's function.</summary>
    public IZoneCompositeListWriteAccess<TDataType, TKeyType, EntityId> CompositeListUniqueKey<
        TDataType,
        TKeyType,
        TContainerType
    >(
        Func<IReadOnlyList<TContainerType>> containersListResolver,
        Func<TContainerType, List<TDataType>> persistentListResolver,
        Func<TDataType, TKeyType> referenceIdResolver,
        Func<TContainerType, EntityId, bool> containerResolver
    )
        where TDataType : struct
        where TKeyType : notnull =>
        Register(
            new ZoneCompositeListResolver<TContainerType, TDataType, TKeyType, EntityId>(
                referenceIdResolver,
                containersListResolver,
                persistentListResolver,
                containerResolver,
                null
            )
        );

    /// <summary>A set held as one list per container.</summary>
    public IZoneCompositeSetWriteAccess<TDataType, TContainerKey> CreateCompositeSet<
        TDataType,
        TContainerType,
        TContainerKey
    >(
        Func<List<TContainerType>> containersListResolver,
        Func<TContainerType, List<TDataType>> persistentListResolver,
        Func<TContainerType, TContainerKey, bool> containerResolver
    )
        where TDataType : notnull
        where TContainerKey : struct =>
        Register(
            new ZoneCompositeSetResolver<TContainerType, TDataType, TContainerKey>(
                containersListResolver,
                persistentListResolver,
                containerResolver
            )
        );

    /// <summary>A keyed view over one list, with the key type's default equality.</summary>
    public ZoneSingleContainerListResolver<TDataType, TKeyType> CreateSingleContainerListResolver<
        TDataType,
        TKeyType
    >(Func<TDataType, TKeyType> referenceIdResolver, Func<List<TDataType>> persistentListResolver)
        where TDataType : struct
        where TKeyType : notnull =>
        Register(
            new ZoneSingleContainerListResolver<TDataType, TKeyType>(
                referenceIdResolver,
                persistentListResolver
            )
        );

    /// <summary>A keyed view over one list; without a comparer the key type's default equality serves.</summary>
    public IZoneListWriteAccess<TDataType, TKeyType> SingleListUniqueKey<TDataType, TKeyType>(
        Func<TDataType, TKeyType> referenceIdResolver,
        Func<List<TDataType>> persistentListResolver,
        IEqualityComparer<TKeyType>? comparer = null
    )
        where TDataType : struct
        where TKeyType : notnull =>
        Register(
            new ZoneSingleContainerListResolver<TDataType, TKeyType>(
                referenceIdResolver,
                persistentListResolver,
                comparer
            )
        );

    /// <summary>A set kept in one list.</summary>
    public IZoneSetWriteAccess<TDataType> CreateSetResolver<TDataType>(
        Func<List<TDataType>> persistentListResolver
    )
        where TDataType : notnull =>
        Register(new ZoneSetResolver<TDataType>(persistentListResolver));

    /// <summary>A view over one list whose keys repeat; it keeps no index, so it is not registered.</summary>
    public IZoneDuplicateKeysListWriteAccess<
        TDataType,
        TKeyType
    > CreateDuplicateKeysSingleContainerWrite<TDataType, TKeyType>(
        Func<TDataType, TKeyType> referenceIdResolver,
        Func<List<TDataType>> persistentListResolver,
        IEqualityComparer<TKeyType>? comparer = null
    )
        where TDataType : struct =>
        new ZoneDuplicateKeysSingleContainerListResolver<TDataType, TKeyType>(
            persistentListResolver,
            referenceIdResolver,
            comparer ?? EqualityComparer<TKeyType>.Default
        );

    /// <summary>A view over a list whose keys repeat, taken once, now: a list put in its place later is not seen.</summary>
    /// <remarks>Keeps no index, so it is not registered.</remarks>
    public IZoneDuplicateKeysListWriteAccess<TDataType, TKeyType> SingleListDuplicateKey<
        TDataType,
        TKeyType
    >(Func<TDataType, TKeyType> referenceIdResolver, Func<List<TDataType>> persistentListResolver)
        where TDataType : struct
    {
        // The list object of this moment, wrapped as the one container the view walks for its whole life.
        List<ContainerClass<TDataType>> containers = [new() { Data = persistentListResolver() }];
        return new ZoneDuplicateKeysListResolver<ContainerClass<TDataType>, TDataType, TKeyType>(
            () => containers,
            static container => container.Data,
            referenceIdResolver,
            EqualityComparer<TKeyType>.Default
        );
    }

    /// <summary>The list itself: the caller changes the state directly, with no view between.</summary>
    public List<TDataType> CreateSingleContainerIndexedListResolver<TDataType>(
        Func<List<TDataType>> persistentListResolver
    ) => persistentListResolver();

    private TAccess Register<TAccess>(TAccess access)
        where TAccess : IZoneDataCachedAccess
    {
        _cachedAccesses.Add(access);
        return access;
    }
}
