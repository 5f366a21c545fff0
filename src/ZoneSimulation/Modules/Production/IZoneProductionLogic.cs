using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Reads productions: what a process produces, how long and how much.</summary>
/// <remarks>An entity form resolves the entity's only production and fails for none or several.</remarks>
public interface IZoneProductionDataProvider
{
    IZoneListReadAccess<ZoneProductionState, ProcessId> Data { get; }

    ZoneRecipeConfig GetProductionRecipeConfig(ProcessId processId);

    ZoneRecipeConfig GetProductionRecipeConfig(EntityId entityId);

    /// <summary>A new list of the recipes this entity type can make.</summary>
    List<ZoneRecipeConfig> GetRecipes(ZoneTypeNames.Key productionLocation);

    bool HasProductionBuildingFor(ZoneRecipeConfig recipe);

    ZoneTypeNames.Key? GetMissingProductionBuildingFor(ZoneTypeNames.Key resource);

    TimeSpan GetProductionDuration(ProcessId processId);

    TimeSpan GetProductionDuration(EntityId entityId);

    int GetProductionAmount(ProcessId processId);

    int GetProductionAmount(EntityId entityId);

    int GetUnboostedProductionAmount(ProcessId processId);

    int GetUnboostedProductionAmount(EntityId entityId);

    ZoneIntData GetProductionLoot(ProcessId processId);

    ZoneIntData GetProductionLoot(EntityId entityId);

    bool IsFinished(ProcessId processId, DateTime atTime);

    bool IsFinished(EntityId entityId, DateTime atTime);

    bool IsRunning(ProcessId processId, DateTime atTime);

    bool IsRunning(EntityId entityId, DateTime atTime);

    bool IsScheduled(ProcessId processId, DateTime atTime);

    bool IsScheduled(EntityId entityId, DateTime atTime);

    bool IsUninitialized(ProcessId processId);

    bool IsUninitialized(EntityId entityId);

    DateTime GetStartTime(ProcessId processId);

    DateTime GetStartTime(EntityId entityId);

    DateTime GetEndTime(ProcessId processId);

    DateTime GetEndTime(EntityId entityId);

    ProcessId GetProduction(EntityId entityId);

    ProcessId? TryGetProduction(EntityId entityId);

    List<ProcessId> GetAllProductions(EntityId entityId);

    /// <summary>The first running production, or <see cref="ProcessId.Invalid"/>.</summary>
    ProcessId GetActiveProductionProcess(EntityId entityId, DateTime executionTime);

    bool Exists(ProcessId processId);
}

/// <summary>Assigns recipes to productions, pays, starts, collects and removes them.</summary>
public interface IZoneProductionLogic : IZoneProductionDataProvider
{
    new IZoneCompositeListWriteAccess<ZoneProductionState, ProcessId, EntityId> Data { get; }

    /// <summary>Assigns a valid, unlocked recipe to an existing production.</summary>
    void Create(ProcessId processId, ZoneTypeNames.Key productionType);

    void PayProduction(ProcessId processId, bool useHardCurrency);

    void RefundProduction(ProcessId processId);

    void Start(ProcessId processId, DateTime startTime);

    void Start(EntityId entityId, DateTime startTime);

    void SkipTimer(ProcessId processId);

    void SkipTimer(EntityId entityId);

    /// <summary>Grants the boosted amount and marks the production uninitialized.</summary>
    void Collect(ProcessId processId);

    void Collect(EntityId entityId);

    void RescheduleProduction(ProcessId processId, DateTime newStartTime);

    void SetupInitialProduction(
        EntityId entityId,
        ZoneInitialProductionConfig initialProductionConfig
    );

    /// <summary>Removes the production record and its process.</summary>
    void RemoveProduction(ProcessId processId);
}
