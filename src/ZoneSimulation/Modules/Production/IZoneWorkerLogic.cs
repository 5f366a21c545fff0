using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Reads the workers that production buildings need, normal and premium.</summary>
public interface IZoneWorkerInfo
{
    int GetTotalAvailableWorkers(DateTime executionTime);

    int GetTotalWorkerAmount(DateTime executionTime);

    int GetNeededWorkers(EntityId entityId);

    int GetNeededWorkers(ZoneTypeNames.Key productionBuildingType);

    int GetMissingWorkers(EntityId productionBuildingId, DateTime executionTime);

    /// <summary>In hard currency.</summary>
    int GetMissingWorkerCosts(EntityId productionBuildingId, DateTime executionTime);
}

/// <summary>Buys premium workers and assigns workers to a starting production.</summary>
public interface IZoneWorkerLogic : IZoneWorkerInfo
{
    void BuyPremiumWorkers(EntityId productionBuildingId);

    /// <summary>Refuses, with nothing changed, a start that <see cref="StartProduction"/> would refuse.</summary>
    void EnsureCanStartProduction(EntityId productionBuildingId);

    void StartProduction(EntityId productionBuildingId);
}
