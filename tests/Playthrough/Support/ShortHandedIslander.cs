using Brindor.Backend.Design;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Support;

/// <summary>
/// The shipped island with its cottage taken into store, as storing it would leave the island: nobody lives there
/// to work, so every workshop is short of workers.
/// </summary>
public sealed class ShortHandedIslander : IZoneDesign
{
    private readonly BackendDesign _shipped = BackendDesign.Shipped;

    public void InstallCatalogue() => _shipped.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig() => _shipped.PlayerConfig();

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
    {
        var state = _shipped.NewPlayer(playerId, creationTimeUtc);
        var home = state.GetStage(ShippedIds.Home)!;
        var cottage = ShippedIds.Cottage;
        home.ZoneTypeData.RemoveAll(record => record.EntityId == cottage);
        home.Locations.RemoveAll(record => record.EntityId == cottage);
        home.ActiveEntities.Remove(cottage);
        state.Player.BuildingInventory.Add(
            new ZoneBuildingInventoryState { BuildingType = Key.Cottage, InventoryAmount = 1 }
        );
        return state;
    }

    public bool HasStage(EntityId stage) => _shipped.HasStage(stage);

    public ZoneStageConfig StageConfig(EntityId stage) => _shipped.StageConfig(stage);

    public ZoneStageState InitialStageState(EntityId stage) => _shipped.InitialStageState(stage);
}
