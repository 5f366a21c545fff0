using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>Reads what a blast would hit and what a dynamite object costs.</summary>
public interface IZoneDynamiteInfo
{
    /// <summary>Unsorted, with no damage assigned yet.</summary>
    List<AffectedObjectData> FindObjectsInRange(
        EntityId stageId,
        Cell centerCell,
        ZoneTypeNames.Key dynamiteType
    );

    bool HasEnoughHardCurrency(EntityId entityId);

    int GetHardCurrencyCost(EntityId entityId);
}

/// <summary>Blows up dynamite from storage or a dynamite object standing in the world.</summary>
public interface IZoneDynamiteLogic : IZoneDynamiteInfo
{
    void UseDynamite(ZoneTypeNames.Key dynamiteType, EntityId stageId, Cell centerCell);

    void UseDynamite(EntityId entity);
}
