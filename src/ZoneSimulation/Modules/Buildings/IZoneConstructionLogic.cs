using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Buildings;

/// <summary>Reads buildings under construction and their steps.</summary>
public interface IZoneConstructionDataProvider
{
    IZoneListReadAccess<ZoneConstructionState, EntityId> Data { get; }

    int GetConstructionStep(EntityId entityId);

    bool IsUnderConstruction(EntityId entityId);

    /// <summary>Whether storage holds every material of the current step.</summary>
    bool CanCompleteBuildingStep(EntityId entityId);

    ZoneConstructionStepsConfig GetConstructionStepConfig(ZoneTypeNames.Key zoneType);
}

/// <summary>Completes construction steps one at a time.</summary>
public interface IZoneConstructionLogic : IZoneConstructionDataProvider
{
    new IZoneCompositeListWriteAccess<ZoneConstructionState, EntityId, EntityId> Data { get; }

    void CompleteConstructionStep(EntityId entityId, bool useHardCurrency, bool simulate);
}
