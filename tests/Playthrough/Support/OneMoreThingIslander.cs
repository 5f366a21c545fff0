using Brindor.Backend.Design;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Support;

/// <summary>The island given with one more thing of <paramref name="type"/> on the home island, at the cell given.</summary>
public sealed class OneMoreThingIslander(
    IZoneDesign island,
    Key type,
    UnveilGroupId area,
    int column,
    int row
) : IZoneDesign
{
    /// <summary>The added thing.</summary>
    public static readonly EntityId Thing = ShippedIds.Design(1990);

    /// <summary>A rock out in the bay north of the jetty, in the pasture's columns past the land: a thing no walk reaches.</summary>
    public static OneMoreThingIslander SeaRock(IZoneDesign island) =>
        new(island, Key.Boulder, ShippedIds.Pasture, 35, 1);

    /// <summary>A honeycomb in the village, east of the cottage, where a new player stands.</summary>
    public static OneMoreThingIslander VillageHoneycomb(IZoneDesign island) =>
        new(island, Key.Honeycomb, ShippedIds.Village, 8, 6);

    public void InstallCatalogue() => island.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig() => island.PlayerConfig();

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
    {
        var state = island.NewPlayer(playerId, creationTimeUtc);
        // An area open from the start has its things in the new player's records already, as the rules made them.
        if (state.GetStage(ShippedIds.Home) is { } home && home.UnveiledGroups.Contains(area))
        {
            home.ActiveEntities.Add(Thing);
            home.ZoneTypeData.Add(new ZoneTypeState { EntityId = Thing, ZoneType = type });
            home.Locations.Add(
                new ZoneLocationState
                {
                    EntityId = Thing,
                    StageId = ShippedIds.Home,
                    X = column,
                    Y = row,
                }
            );
        }
        return state;
    }

    public bool HasStage(EntityId stage) => island.HasStage(stage);

    public ZoneStageConfig StageConfig(EntityId stage)
    {
        var shipped = island.StageConfig(stage);
        if (stage != ShippedIds.Home)
            return shipped;
        // A copy, so that the shipped design stays as it is for every other game.
        return new ZoneStageConfig
        {
            StageId = shipped.StageId,
            Name = shipped.Name,
            StageMarkers = [.. shipped.StageMarkers],
            StageUnveilGroups = [.. shipped.StageUnveilGroups],
            ZoneTypeConfigs =
            [
                .. shipped.ZoneTypeConfigs,
                new ZoneTypeConfig { EntityId = Thing, ZoneType = type },
            ],
            StageObjects =
            [
                .. shipped.StageObjects,
                new ZoneWorldObjectConfig
                {
                    EntityId = Thing,
                    StageId = ShippedIds.Home,
                    UnveilAreaId = area,
                    X = column,
                    Y = row,
                },
            ],
            InitialProductions = [.. shipped.InitialProductions],
            BattleEncounterConfigs = [.. shipped.BattleEncounterConfigs],
        };
    }

    public ZoneStageState InitialStageState(EntityId stage) => island.InitialStageState(stage);
}
