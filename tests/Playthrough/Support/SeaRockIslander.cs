using Brindor.Backend.Design;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Support;

/// <summary>
/// The shipped island with one more rock out in the bay, off the shore and clear of the jetty, which comes with
/// the pasture: a thing the player can tap that no walk reaches.
/// </summary>
public sealed class SeaRockIslander(IZoneDesign island) : IZoneDesign
{
    /// <summary>In the bay's north, in the pasture's columns past the land.</summary>
    private const int Column = 35;
    private const int Row = 1;

    public static readonly EntityId Rock = ShippedIds.Design(1990);

    public void InstallCatalogue() => island.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig() => island.PlayerConfig();

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc) =>
        island.NewPlayer(playerId, creationTimeUtc);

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
                new ZoneTypeConfig { EntityId = Rock, ZoneType = Key.Boulder },
            ],
            StageObjects =
            [
                .. shipped.StageObjects,
                new ZoneWorldObjectConfig
                {
                    EntityId = Rock,
                    StageId = ShippedIds.Home,
                    UnveilAreaId = ShippedIds.Pasture,
                    X = Column,
                    Y = Row,
                },
            ],
            InitialProductions = [.. shipped.InitialProductions],
            BattleEncounterConfigs = [.. shipped.BattleEncounterConfigs],
        };
    }

    public ZoneStageState InitialStageState(EntityId stage) => island.InitialStageState(stage);
}
