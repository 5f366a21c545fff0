/*
 * Separates questions about conversion buildings from the commands that change them, so code that
 * only displays a building can depend on the read interface alone. Slots are addressed by building
 * id and slot index, and queries that depend on time take the moment to judge by from the caller.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Reads conversion buildings: three slots filled up to 100 points, each cooling down when full.</summary>
public interface IZoneConversionBuildingDataProvider
{
    IZoneListReadAccess<ZoneConversionBuildingState, EntityId> Data { get; }

    ZoneConversionBuildingConfig GetConversionBuildingConfig(ZoneTypeNames.Key zoneType);

    /// <summary>
    /// Takes the building's config as an argument, so the caller gets it from
    /// GetConversionBuildingConfig first.
    /// </summary>
    ZoneIntData GetConversionConfig(
        ZoneConversionBuildingConfig config,
        ZoneTypeNames.Key conversionItem
    );

    int GetMaxFillSpace(EntityId buildingId, DateTime executionTime);

    int GetFillAmount(EntityId building, int slotIndex, DateTime executionTime);

    bool IsSlotOnCooldown(EntityId buildingId, int slotIndex, DateTime executionTime);

    TimeSpan GetRemainingSlotCooldownTime(
        EntityId buildingId,
        int slotIndex,
        DateTime executionTime
    );

    ProcessId GetSlotProcess(EntityId buildingId, int slotIndex);

    int GetActiveSlotIndex(EntityId buildingId);
}

/// <summary>Converts items into slot points, skips cooldowns and places overhead.</summary>
public interface IZoneConversionBuildingLogic : IZoneConversionBuildingDataProvider
{
    /// <summary>
    /// Hides the inherited read-only Data, so only holders of this interface get write access.
    /// </summary>
    new IZoneCompositeListWriteAccess<ZoneConversionBuildingState, EntityId, EntityId> Data { get; }

    void ConvertItem(EntityId buildingId, ZoneTypeNames.Key conversionItem, int amount);

    void SkipCooldown(EntityId buildingId, int slotIndex);

    void ApplyOverheadToSlot(EntityId buildingId, int slotIndex);
}
