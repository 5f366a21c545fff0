using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Whether a production building has the workers to start: normal ones from worker buildings, premium ones bought.</summary>
/// <remarks>
/// Normal workers are never assigned: how many are busy follows from the buildings with goods in production. A
/// premium worker lives a day and, once assigned, stays with its building while that building has goods in
/// production. Every count is recomputed from the state at the time it is asked for.
/// </remarks>
public sealed class ZoneWorkersLogic(
    IZoneLocator locator,
    IZoneSetWriteAccess<ZonePremiumWorkerState> premiumWorkers
) : IZoneWorkerLogic
{
    /// <summary>How long a bought premium worker lives.</summary>
    public static readonly TimeSpan WorkerLifetime = TimeSpan.FromDays(1);

    /// <summary>Hard currency for one purchase, however many workers it brings.</summary>
    private const int PremiumWorkersPrice = 1;

    public void BuyPremiumWorkers(EntityId productionBuildingId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var missing = GetMissingWorkers(productionBuildingId, now);
        locator.ItemLogic.Deduct(ZoneTypeNames.Key.HardCurrency, PremiumWorkersPrice, true);
        for (var i = 0; i < missing; i++)
        {
            var process = locator.EntityManager.CreateProcess(
                EntityIdConstants.PremiumWorkers,
                EntityIdConstants.HomeStage
            );
            locator.ProcessLogic.Start(process, now, WorkerLifetime);
            premiumWorkers.Add(
                new ZonePremiumWorkerState
                {
                    ProcessId = process,
                    UsedInProductionBuilding = EntityId.Invalid,
                }
            );
        }
        locator.MessageHub.Publish(new ZoneWorkerBoughtEvent { Amount = missing });
    }

    public void EnsureCanStartProduction(EntityId productionBuildingId)
    {
        var available = GetTotalAvailableWorkers(locator.GetCurrentActionExecutionTime());
        var needed = GetNeededWorkers(productionBuildingId);
        if (needed > available)
        {
            throw new ZoneSimulationException(
                "Not enough free workers to start producing"
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        " at {0}, {1}. ",
                        productionBuildingId,
                        locator.ZoneTypeLogic.Get(productionBuildingId)
                    )
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        "Needed {0} but only {1} available.",
                        needed,
                        available
                    )
            );
        }
    }

    public void StartProduction(EntityId productionBuildingId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        // The clean-up changes no count, so the test comes first and a refused start leaves the workers as they were.
        EnsureCanStartProduction(productionBuildingId);
        var needed = GetNeededWorkers(productionBuildingId);
        CleanUpOldWorkers(now);
        var toAssign = Math.Max(
            0,
            needed + GetBusyNormalWorkers(now) - GetTotalNormalWorkerAmount()
        );
        // Written into the list in place: the set's index is empty here, since only Add and Remove touch it.
        var workers = premiumWorkers.GetAll();
        var assigned = 0;
        for (var i = 0; assigned < toAssign && i < workers.Count; i++)
        {
            if (IsPremiumWorkerAvailable(workers[i], now))
            {
                workers[i] = workers[i] with { UsedInProductionBuilding = productionBuildingId };
                assigned++;
            }
        }
    }

    public int GetTotalAvailableWorkers(DateTime executionTime) =>
        GetTotalNormalWorkerAmount()
        + GetAvailablePremiumWorkerAmount(executionTime)
        - GetBusyNormalWorkers(executionTime);

    public int GetTotalWorkerAmount(DateTime executionTime) =>
        GetTotalNormalWorkerAmount() + GetTotalPremiumWorkersAmount(executionTime);

    public int GetNeededWorkers(EntityId entityId)
    {
        var type = locator.ZoneTypeLogic.Get(entityId);
        return type.GetArchetype() == ZoneArchetype.ProductionBuilding ? GetNeededWorkers(type) : 0;
    }

    public int GetNeededWorkers(ZoneTypeNames.Key productionBuildingType) =>
        locator.GameDesign.ProductionBuildings.TryGet(productionBuildingType) is { } config
            ? config.RequiredWorkersForProducing
            : 0;

    public int GetMissingWorkers(EntityId productionBuildingId, DateTime executionTime) =>
        HasGoodsInProduction(productionBuildingId, executionTime)
            ? 0
            : Math.Max(
                0,
                GetNeededWorkers(productionBuildingId) - GetTotalAvailableWorkers(executionTime)
            );

    /// <summary>One purchase brings every missing worker at one price.</summary>
    public int GetMissingWorkerCosts(EntityId productionBuildingId, DateTime executionTime) =>
        PremiumWorkersPrice;

    public int GetAvailableNormalWorkerAmount(DateTime executionTime) =>
        GetTotalNormalWorkerAmount() - GetBusyNormalWorkers(executionTime);

    public int GetAvailablePremiumWorkerAmount(DateTime executionTime) =>
        CountPremium(w => IsPremiumWorkerAvailable(w, executionTime));

    /// <summary>The workers needed by every production building with goods in production.</summary>
    public int GetTotalBusyWorkers(DateTime executionTime)
    {
        var busy = 0;
        var buildings = locator.ProductionBuildingLogic.Data.GetList();
        for (var i = 0; i < buildings.Count; i++)
        {
            var building = buildings[i].ReferenceId;
            if (HasGoodsInProduction(building, executionTime))
            {
                busy += GetNeededWorkers(locator.ZoneTypeLogic.Get(building));
            }
        }
        return busy;
    }

    /// <summary>Busy workers that no assigned premium worker covers.</summary>
    public int GetBusyNormalWorkers(DateTime executionTime) =>
        GetTotalBusyWorkers(executionTime)
        + GetAvailablePremiumWorkerAmount(executionTime)
        - GetTotalPremiumWorkersAmount(executionTime);

    public int GetBusyPremiumWorkers(DateTime executionTime) =>
        GetTotalPremiumWorkersAmount(executionTime)
        - GetAvailablePremiumWorkerAmount(executionTime);

    /// <summary>What the completed worker buildings on the map provide; stored ones provide nothing.</summary>
    /// <remarks>
    /// A stored building is off the map, so it is already missing from the completed ones; taking its workers off
    /// the placed buildings of its type as well would count it twice and could leave no workers at all.
    /// </remarks>
    public int GetTotalNormalWorkerAmount() =>
        locator.BuildingLogic.GetListOfCompletedBuildings().Sum(WorkersAmount);

    /// <summary>The workers one building of its type provides; 0 for a type that is no worker building.</summary>
    private int WorkersAmount(EntityId building) =>
        locator.GameDesign.WorkerBuildings.TryGet(locator.ZoneTypeLogic.Get(building)) is { } entry
            ? entry.Value
            : 0;

    public int GetTotalPremiumWorkersAmount(DateTime executionTime) =>
        CountPremium(w => !IsPremiumWorkerExpired(w, executionTime));

    /// <summary>Neither working for a building with goods in production nor alive any more.</summary>
    public bool IsPremiumWorkerExpired(ZonePremiumWorkerState worker, DateTime executionTime)
    {
        var working = HasGoodsInProduction(worker.UsedInProductionBuilding, executionTime);
        var alive = locator.ProcessLogic.IsRunning(worker.ProcessId, executionTime);
        return !working && !alive;
    }

    /// <summary>Alive and not working for a building with goods in production.</summary>
    public bool IsPremiumWorkerAvailable(ZonePremiumWorkerState worker, DateTime executionTime)
    {
        var working = HasGoodsInProduction(worker.UsedInProductionBuilding, executionTime);
        var alive = locator.ProcessLogic.IsRunning(worker.ProcessId, executionTime);
        return alive && !working;
    }

    /// <summary>Removes expired workers with their processes and frees the others that no longer work.</summary>
    private void CleanUpOldWorkers(DateTime now)
    {
        var workers = premiumWorkers.GetAll();
        for (var i = workers.Count - 1; i >= 0; i--)
        {
            var worker = workers[i];
            if (IsPremiumWorkerExpired(worker, now))
            {
                premiumWorkers.Remove(worker);
                locator.EntityManager.RemoveProcess(worker.ProcessId);
            }
            else if (IsPremiumWorkerAvailable(worker, now))
            {
                workers[i] = worker with { UsedInProductionBuilding = EntityId.Invalid };
            }
        }
    }

    private bool HasGoodsInProduction(EntityId building, DateTime time) =>
        building.IsValid && locator.ProductionBuildingLogic.HasGoodsInProduction(building, time);

    private int CountPremium(Func<ZonePremiumWorkerState, bool> counts)
    {
        var count = 0;
        var workers = premiumWorkers.GetAll();
        for (var i = 0; i < workers.Count; i++)
        {
            if (counts(workers[i]))
            {
                count++;
            }
        }
        return count;
    }
}
