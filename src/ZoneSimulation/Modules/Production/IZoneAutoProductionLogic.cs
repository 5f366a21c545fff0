using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Reads buildings that produce on their own until they need refuelling.</summary>
public interface IZoneAutoProductionDataProvider
{
    IZoneListReadAccess<ZoneAutoProductionState, EntityId> Data { get; }

    bool HasFinishedProductions(EntityId entityId, DateTime executionTime);

    bool NeedRefuel(EntityId entityId, DateTime executionTime);

    ProcessId GetRunningProcessId(EntityId entityId, DateTime atTime);

    List<ProcessId> GetFinishedProductions(List<ProcessId> allProductions, DateTime executionTime);

    ZoneRecipeConfig GetRecipe(EntityId entityId);

    ZoneTypeNames.Key GetRefuelItem(EntityId entityId);
}

/// <summary>Collects, readies and refuels self-producing buildings.</summary>
public interface IZoneAutoProductionLogic : IZoneAutoProductionDataProvider
{
    new IZoneCompositeListWriteAccess<ZoneAutoProductionState, EntityId, EntityId> Data { get; }

    void Collect(EntityId entityId);

    /// <summary>Fills the stock and moves every production back so that it ends at the action's time.</summary>
    void SetFirstProductionsReady(EntityId entityId);

    void Refuel(EntityId entityId, bool useHardCurrency);
}
