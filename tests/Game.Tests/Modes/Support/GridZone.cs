/*
 * Starts a small zone with a known layout for build mode tests. Start registers the archetypes of
 * its two entity types, lists the stage's cells, and passes configuration and state to
 * SmallZone.Start together with the caller's hub and info service. Ids and types tie the two
 * together: an entity is listed with its type, its location and as active, and its type has a
 * footprint. The caller keeps the returned service and has to stop it after use.
 */
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.MessageHub;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Tests.Modes.Support;

/// <summary>
/// A running home stage whose whole 20 × 20 building grid is unveiled, with two movable, storable 2 × 2 bakeries at
/// cells (4, 4) and (10, 4); the stage starts at the world's origin.
/// </summary>
public static class GridZone
{
    /// <summary>
    /// Sets the stage, the building grid and the unveiled cells alike, so they stay the same size.
    /// Tests rely on the value too: 18 is the last origin at which a 2 × 2 footprint still fits.
    /// </summary>
    public const int Size = 20;
    /// <summary>
    /// The bakery uses the catalogue's Apartment key, which Start maps to the Decoration archetype.
    /// </summary>
    public const ZoneTypeNames.Key Bakery = ZoneTypeNames.Key.Apartment;
    /// <summary>
    /// The fixed ids 50 to 52 lie below FurtherBakeries, so added bakeries, numbered from 60 up, do
    /// not clash with them.
    /// </summary>
    public static readonly EntityId Moved = new(50);
    public static readonly EntityId Neighbour = new(51);

    /// <summary>A collectable stone at cell (14, 14), which dynamite may hit.</summary>
    public static readonly EntityId Stone = new(52);
    /// <summary>
    /// Used in the stage's configuration, which gives the group its cells, and in its state, which
    /// lists the group as unveiled; both have to name the same id.
    /// </summary>
    private static readonly UnveilGroupId Meadow = new(1);

    /// <summary>The first id of the further bakeries a test may place.</summary>
    private const uint FurtherBakeries = 60;

    /// <summary>The stage, with further 2 × 2 bakeries at these origins that stand in the zone without a world object.</summary>
    public static ZoneSimulationService Start(
        MessageHub hub,
        InfoService info,
        params IReadOnlyList<Cell> moreBakeries
    )
    {
        // Ids follow the order of the origins, so the third one gets 62. The list is built once
        // because the types, locations and active entities below all read it.
        var more = moreBakeries
            .Select((origin, i) => (Id: new EntityId(FurtherBakeries + (uint)i), origin))
            .ToList();
        // The bakeries are decorations, which may go into the building inventory.
        new ZoneEnumsMapping
        {
            // The mapping is initialized before the zone starts and is not among the arguments of
            // SmallZone.Start, so a new entity type needs its entry here as well as in the
            // configuration below.
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Decoration, Keys = [Bakery] },
                new ArchetypeMappingEntry
                {
                    ZoneType = ZoneArchetype.Collectable,
                    Keys = [ZoneTypeNames.Key.Stone],
                },
            ],
        }.Initialize();
        // With Size 20 this makes 400 cells, from (0, 0) to (19, 19), which all go into one unveil
        // group.
        var cells = new List<Cell>();
        for (var x = 0; x < Size; x++)
        for (var y = 0; y < Size; y++)
            cells.Add(new Cell(x, y));
        return SmallZone.Start(
            hub,
            info,
            new ZonePlayerConfig
            {
                FootprintConfig =
                [
                    new ZoneFootprintConfig
                    {
                        // Tests depend on these values: the 2 × 2 size puts the centre one cell
                        // past the origin, and Quarter brings the building back to step 0 after
                        // two turns.
                        ZoneType = Bakery,
                        GridSizeX = 2,
                        GridSizeY = 2,
                        CanBeMoved = true,
                        CanBeRemoved = true,
                        RotationType = RotationConfiguration.Quarter,
                    },
                    new ZoneFootprintConfig
                    {
                        ZoneType = ZoneTypeNames.Key.Stone,
                        GridSizeX = 1,
                        GridSizeY = 1,
                    },
                ],
                CollectableLootConfig =
                [
                    new ZoneCollectableLootConfig
                    {
                        CollectableType = ZoneTypeNames.Key.Stone,
                        Loot = [],
                        OverrideEnergyValue = 4,
                        LootTableId = "",
                    },
                ],
                DynamiteConfig =
                [
                    new ZoneDynamiteConfig
                    {
                        DynamiteType = ZoneTypeNames.Key.DynamiteRegular,
                        Radius = 3,
                    },
                ],
                StageMetaConfig =
                [
                    new ZoneStageMetaConfig
                    {
                        // The building grid is as large as the stage, so a cell has the same range
                        // of 0 to 19 in both.
                        StageId = SmallZone.HomeStage,
                        Width = Size,
                        Height = Size,
                        BuildingGridWidth = Size,
                        BuildingGridHeight = Size,
                        IsBuildableStage = true,
                    },
                ],
            },
            new ZonePlayerState { UnlockedFeatures = [ZoneTypeNames.Key.MoveModeFeature] },
            new ZoneStageConfig
            {
                StageId = SmallZone.HomeStage,
                StageUnveilGroups =
                [
                    new ZoneStageUnveilGroupConfig
                    {
                        // This one group holds the whole stage, so it has no neighbours to name.
                        Id = Meadow,
                        StageId = SmallZone.HomeStage,
                        Cells = cells,
                        UnveilGroupNeighbors = [],
                    },
                ],
            },
            new ZoneStageState
            {
                EntityId = SmallZone.HomeStage,
                UnveiledGroups = [Meadow],
                ZoneTypeData =
                [
                    new ZoneTypeState { EntityId = Moved, ZoneType = Bakery },
                    new ZoneTypeState { EntityId = Neighbour, ZoneType = Bakery },
                    new ZoneTypeState { EntityId = Stone, ZoneType = ZoneTypeNames.Key.Stone },
                    .. more.Select(b => new ZoneTypeState { EntityId = b.Id, ZoneType = Bakery }),
                ],
                Locations =
                [
                    Placed(Moved, 4, 4),
                    Placed(Neighbour, 10, 4),
                    Placed(Stone, 14, 14),
                    .. more.Select(b => Placed(b.Id, b.origin.X, b.origin.Y)),
                ],
                ActiveEntities = [Moved, Neighbour, Stone, .. more.Select(b => b.Id)],
            }
        );
    }

    /// <summary>
    /// X and Y give the footprint's lowest corner, not its centre: a bakery at (4, 4) takes cells 4
    /// and 5 on both axes, while the 1 × 1 stone takes only (14, 14).
    /// </summary>
    private static ZoneLocationState Placed(EntityId entity, int x, int y) =>
        new()
        {
            EntityId = entity,
            StageId = SmallZone.HomeStage,
            X = x,
            Y = y,
        };
}
