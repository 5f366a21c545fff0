using Brindor.Game.Zone.Info;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Zone.Simulation;

/// <summary>Runs the zone: executes every player action published on the game hub and announces it.</summary>
public interface IZoneSimulationService
{
    /// <summary>Builds a fresh simulation over the containers and starts taking actions from the hub.</summary>
    void StartZoneSimulation(ZoneContainer zoneContainer, IViewGameDesignData viewGameDesignData);

    /// <summary>Drops the simulation and every hub subscription of the service; harmless while stopped.</summary>
    void StopZoneSimulation();

    /// <summary>From now on every start first readies a new account, as an offline first start needs.</summary>
    void CreateNewAccount();

    /// <summary>Appends stages fetched while the zone runs, so that every view finds them.</summary>
    void AddNewStages(
        IEnumerable<ZoneStageConfig> newStageConfigs,
        List<ZoneStageState> newStageData
    );

    /// <summary>A new list of the ids of every stage whose configuration is loaded, in configuration order.</summary>
    List<EntityId> GetLoadedStages();
}
