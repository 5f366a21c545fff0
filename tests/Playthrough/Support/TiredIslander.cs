using Brindor.Backend.Design;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Support;

/// <summary>The shipped island, with a new player who has spent nearly all their energy.</summary>
public sealed class TiredIslander(int energy) : IZoneDesign
{
    private readonly BackendDesign _shipped = BackendDesign.Shipped;

    public void InstallCatalogue() => _shipped.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig() => _shipped.PlayerConfig();

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
    {
        var state = _shipped.NewPlayer(playerId, creationTimeUtc);
        state.Player.EnergyData.LastEnergyValue = energy;
        // Spent just now, so the bar refills from here and not from the player's creation.
        state.Player.EnergyData.LastEnergyConsumptionTimestamp = creationTimeUtc;
        return state;
    }

    public bool HasStage(EntityId stage) => _shipped.HasStage(stage);

    public ZoneStageConfig StageConfig(EntityId stage) => _shipped.StageConfig(stage);

    public ZoneStageState InitialStageState(EntityId stage) => _shipped.InitialStageState(stage);
}
