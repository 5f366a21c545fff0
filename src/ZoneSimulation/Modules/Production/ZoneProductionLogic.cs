using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>What productions make, what they cost and yield; their timing belongs to the process of the same id.</summary>
/// <remarks>Owners decide when to create, pay, start, collect and remove; this module checks only the recipe.</remarks>
public sealed class ZoneProductionLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneProductionState, ProcessId, EntityId> data
) : IZoneProductionLogic
{
    // Lets every initial cycle end just before the action's time, so all of them count as finished.
    private const int InitialProductionLeadSeconds = 1;

    public IZoneCompositeListWriteAccess<ZoneProductionState, ProcessId, EntityId> Data => data;

    IZoneListReadAccess<ZoneProductionState, ProcessId> IZoneProductionDataProvider.Data => data;

    public void Create(ProcessId processId, ZoneTypeNames.Key productionType)
    {
        var record = data.Get(processId);
        var recipe = locator.GameDesign.Recipes.Get(productionType);
        ProductionRules.IsValidRecipe(locator, recipe, locator.ZoneTypeLogic.Get(record.EntityId));
        record.ProducedType = productionType;
        data.Set(record);
    }

    public void PayProduction(ProcessId processId, bool useHardCurrency) =>
        locator.ItemLogic.Deduct(
            [.. GetProductionRecipeConfig(processId).Ingredients ?? []],
            useHardCurrency
        );

    public void RefundProduction(ProcessId processId)
    {
        foreach (var ingredient in GetProductionRecipeConfig(processId).Ingredients ?? [])
        {
            locator.ItemLogic.Add(ingredient);
        }
    }

    public void Start(ProcessId processId, DateTime startTime)
    {
        var record = data.Get(processId);
        var recipe = locator.GameDesign.Recipes.Get(record.ProducedType);
        locator.ProcessLogic.Start(
            processId,
            startTime,
            ProductionRules.Seconds(recipe.ProductionTime)
        );
        var location = locator.ZoneTypeLogic.Get(record.EntityId);
        var runtime = (int)locator.ProcessLogic.GetProcessDuration(processId).TotalSeconds;
        locator.MessageHub.Publish(new ZoneProductionStartedEvent(runtime, record, location));
    }

    public void Start(EntityId entityId, DateTime startTime) =>
        Start(GetProduction(entityId), startTime);

    public void SkipTimer(ProcessId processId) => locator.ProcessLogic.Skip(processId);

    public void SkipTimer(EntityId entityId) => SkipTimer(GetProduction(entityId));

    public void Collect(ProcessId processId)
    {
        var record = data.Get(processId);
        var amount = GetProductionAmount(processId);
        locator.ItemLogic.Add(record.ProducedType, amount);
        record.ProducedType = ZoneTypeNames.Key.None;
        data.Set(record);
    }

    public void Collect(EntityId entityId) => Collect(GetProduction(entityId));

    public void RescheduleProduction(ProcessId processId, DateTime newStartTime) =>
        locator.ProcessLogic.RescheduleProcess(processId, newStartTime);

    public void SetupInitialProduction(
        EntityId entityId,
        ZoneInitialProductionConfig initialProductionConfig
    )
    {
        var recipe = locator.GameDesign.Recipes.Get(initialProductionConfig.ProducedGood);
        var cycles = initialProductionConfig.ProductionCycles;
        if (cycles >= 1)
        {
            // Every cycle is tested before the first is queued, so a refused one queues and takes nothing.
            ProductionRules.ValidRecipe(locator, recipe.ProducedGood, entityId);
            ProductionRules.EnsureAffordable(locator, recipe.Ingredients, false, cycles);
        }
        for (var i = 0; i < cycles; i++)
        {
            var production = locator.ProductionQueueLogic.EnqueueProduction(
                entityId,
                recipe.ProducedGood
            );
            PayProduction(production, false);
        }
        var shift = ProductionRules.Seconds(
            checked(cycles * recipe.ProductionTime + InitialProductionLeadSeconds)
        );
        // Written straight through the view: a quiet move into the past, without events or boost checks.
        var processes = locator.ProcessLogic.Data;
        foreach (var processId in GetAllProductions(entityId))
        {
            var process = processes.Get(processId);
            process.StartTime -= shift;
            processes.Set(process);
        }
    }

    public void RemoveProduction(ProcessId processId) =>
        locator.EntityManager.RemoveProduction(processId);

    public ZoneRecipeConfig GetProductionRecipeConfig(ProcessId processId) =>
        locator.GameDesign.Recipes.Get(data.Get(processId).ProducedType);

    public ZoneRecipeConfig GetProductionRecipeConfig(EntityId entityId) =>
        GetProductionRecipeConfig(GetProduction(entityId));

    public List<ZoneRecipeConfig> GetRecipes(ZoneTypeNames.Key productionLocation)
    {
        var recipes = new List<ZoneRecipeConfig>();
        foreach (var recipe in locator.GameDesign.Recipes.GetList())
        {
            if (recipe.ProductionLocations?.Contains(productionLocation) == true)
            {
                recipes.Add(recipe);
            }
        }
        return recipes;
    }

    public bool HasProductionBuildingFor(ZoneRecipeConfig recipe)
    {
        var locations = new HashSet<ZoneTypeNames.Key>(recipe.ProductionLocations ?? []);
        foreach (var location in locator.LocationLogic.GetAll())
        {
            if (
                locations.Contains(locator.ZoneTypeLogic.Get(location.EntityId))
                && !locator.ConstructionLogic.IsUnderConstruction(location.EntityId)
            )
            {
                return true;
            }
        }
        return false;
    }

    public ZoneTypeNames.Key? GetMissingProductionBuildingFor(ZoneTypeNames.Key resource)
    {
        if (locator.GameDesign.Recipes.TryGet(resource) is not { } recipe)
        {
            return null;
        }
        var built = new HashSet<ZoneTypeNames.Key>();
        foreach (var location in locator.LocationLogic.GetAll())
        {
            if (!locator.ConstructionLogic.IsUnderConstruction(location.EntityId))
            {
                built.Add(locator.ZoneTypeLogic.Get(location.EntityId));
            }
        }
        foreach (var type in recipe.ProductionLocations ?? [])
        {
            if (!built.Contains(type))
            {
                return type;
            }
        }
        return null;
    }

    public TimeSpan GetProductionDuration(ProcessId processId) =>
        locator.ProcessLogic.GetProcessDuration(processId);

    public TimeSpan GetProductionDuration(EntityId entityId) =>
        GetProductionDuration(GetProduction(entityId));

    public int GetProductionAmount(ProcessId processId)
    {
        var record = data.Get(processId);
        var recipe = GetProductionRecipeConfig(processId);
        var processes = locator.ProcessLogic;
        return locator.BoostLogic.GetBoostedProductionAmount(
            record.EntityId,
            recipe.ProducedGoodsAmount,
            processes.GetStartTime(processId),
            processes.GetRawDuration(processId)
        );
    }

    public int GetProductionAmount(EntityId entityId) =>
        GetProductionAmount(GetProduction(entityId));

    public int GetUnboostedProductionAmount(ProcessId processId) =>
        GetProductionRecipeConfig(processId).ProducedGoodsAmount;

    public int GetUnboostedProductionAmount(EntityId entityId) =>
        GetUnboostedProductionAmount(GetProduction(entityId));

    public ZoneIntData GetProductionLoot(ProcessId processId) =>
        new(GetProductionRecipeConfig(processId).ProducedGood, GetProductionAmount(processId));

    public ZoneIntData GetProductionLoot(EntityId entityId) =>
        GetProductionLoot(GetProduction(entityId));

    public bool IsFinished(ProcessId processId, DateTime atTime) =>
        locator.ProcessLogic.IsFinished(processId, atTime);

    public bool IsFinished(EntityId entityId, DateTime atTime) =>
        IsFinished(GetProduction(entityId), atTime);

    public bool IsRunning(ProcessId processId, DateTime atTime) =>
        locator.ProcessLogic.IsRunning(processId, atTime);

    public bool IsRunning(EntityId entityId, DateTime atTime) =>
        IsRunning(GetProduction(entityId), atTime);

    public bool IsScheduled(ProcessId processId, DateTime atTime) =>
        locator.ProcessLogic.IsScheduled(processId, atTime);

    public bool IsScheduled(EntityId entityId, DateTime atTime) =>
        IsScheduled(GetProduction(entityId), atTime);

    public bool IsUninitialized(ProcessId processId) =>
        data.Get(processId).ProducedType == ZoneTypeNames.Key.None;

    public bool IsUninitialized(EntityId entityId) => IsUninitialized(GetProduction(entityId));

    public DateTime GetStartTime(ProcessId processId) =>
        locator.ProcessLogic.GetStartTime(processId);

    public DateTime GetStartTime(EntityId entityId) => GetStartTime(GetProduction(entityId));

    public DateTime GetEndTime(ProcessId processId) => locator.ProcessLogic.GetEndTime(processId);

    public DateTime GetEndTime(EntityId entityId) => GetEndTime(GetProduction(entityId));

    public ProcessId GetProduction(EntityId entityId)
    {
        var all = GetAllProductions(entityId);
        return all.Count switch
        {
            0 => throw new ZoneSimulationException("Cannot find any production for: " + entityId),
            1 => all[0],
            _ => throw NotUnique(entityId),
        };
    }

    public ProcessId? TryGetProduction(EntityId entityId)
    {
        var all = GetAllProductions(entityId);
        return all.Count switch
        {
            0 => null,
            1 => all[0],
            _ => throw NotUnique(entityId),
        };
    }

    public List<ProcessId> GetAllProductions(EntityId entityId)
    {
        var ids = new List<ProcessId>();
        foreach (var record in data.GetList())
        {
            if (record.EntityId == entityId)
            {
                ids.Add(record.ProcessId);
            }
        }
        return ids;
    }

    public ProcessId GetActiveProductionProcess(EntityId entityId, DateTime executionTime)
    {
        foreach (var processId in GetAllProductions(entityId))
        {
            if (IsRunning(processId, executionTime))
            {
                return processId;
            }
        }
        return ProcessId.Invalid;
    }

    public bool Exists(ProcessId processId) => data.Contains(processId);

    private static ZoneSimulationException NotUnique(EntityId entityId) =>
        new(
            "Cannot find unique production for: " + entityId + ", because there are running several"
        );
}
