using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess.PerStage;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.DataAccess;

public sealed partial class ZoneDataAccessFactory
{
    /// <summary>A keyed view over one record list of every stage state; stages appended later belong to it.</summary>
    public IZoneCompositeListWriteAccess<TDataType, TKeyType, EntityId> CreateZoneDataAccess<
        TDataType,
        TKeyType
    >(
        ZoneStateContainer container,
        Func<ZoneStageState, List<TDataType>> persistentListResolver,
        Func<TDataType, TKeyType> referenceIdResolver
    )
        where TDataType : struct
        where TKeyType : notnull =>
        CreateZoneCompositeListResolver<TDataType, TKeyType, EntityId, ZoneStageState>(
            () => container.Stages,
            persistentListResolver,
            referenceIdResolver
        );

    /// <summary>A keyed view over one record list per container, matched by the containers' own keys.</summary>
    public IZoneCompositeListWriteAccess<
        TDataType,
        TKeyType,
        TContainerKey
    > CreateZoneCompositeListResolver<TDataType, TKeyType, TContainerKey, TContainerType>(
        Func<List<TContainerType>> containersListResolver,
        Func<TContainerType, List<TDataType>> persistentListResolver,
        Func<TDataType, TKeyType> referenceIdResolver
    )
        where TDataType : struct
        where TKeyType : notnull
        where TContainerKey : struct
        where TContainerType : IContainerWithKey<TContainerKey> =>
        Register(
            new ZoneCompositeListResolver<TContainerType, TDataType, TKeyType, TContainerKey>(
                referenceIdResolver,
                containersListResolver,
                persistentListResolver,
                static (container, key) =>
                    EqualityComparer<TContainerKey>.Default.Equals(container.ContainerKey, key),
                null
            )
        );
}
