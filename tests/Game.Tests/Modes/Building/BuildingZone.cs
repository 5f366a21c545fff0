/*
 * Starts a small running zone for building tests and holds the sizes and prices they count with.
 * Start registers the archetypes first, then hands SmallZone a player config and state and a stage
 * config and state, which have to agree on the types, the stage id and the unveil group. Footprint
 * and Price fill the table rows for each type. Callers keep the returned service to stop the zone,
 * and read its state through the info they passed in.
 */
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.MessageHub;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Modes.Building;

/// <summary>
/// A home stage of 20 × 20 open cells at the world's origin whose player has 12 coins: a 2 × 2 hut costs 5 coins
/// and is placed one at a time, a 1 × 1 bench costs 1 coin and is placed in rows.
/// </summary>
public static class BuildingZone
{
    public const int Size = 20;
    public const int Coins = 12;
    public const int HutPrice = 5;
    public const Key Hut = Key.Apartment;
    public const Key Bench = Key.Bench;

    /// <summary>A type with a footprint but no world object in content.</summary>
    public const Key Unshelled = Key.Cottage;
    /// <summary>
    /// One group holds all the stage's cells. The stage config defines it and the stage state lists
    /// it as unveiled, and both are needed for the cells to be open from the start.
    /// </summary>
    private static readonly UnveilGroupId Meadow = new(1);

    /// <summary>The running zone; <paramref name="benchesHeld"/> benches wait in the building inventory.</summary>
    public static ZoneSimulationService Start(
        MessageHub hub,
        InfoService info,
        int coins = Coins,
        int benchesHeld = 0
    )
    {
        // Decorations with a rising price may be placed without ids reserved in the design.
        new ZoneEnumsMapping
        {
            // Both types here are priced with IsPriceIncremental, so both are listed. The mapping
            // object is not kept: the effect lies in Initialize, which runs before the zone
            // starts.
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry
                {
                    ZoneType = ZoneArchetype.Decoration,
                    Keys = [Hut, Bench],
                },
            ],
        }.Initialize();
        // Gives 400 cells, from (0, 0) to (19, 19), the same range as the stage's Width and Height
        // below.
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
                    Footprint(Hut, 2, consecutive: false),
                    Footprint(Bench, 1, consecutive: true),
                    Footprint(Unshelled, 1, consecutive: false),
                ],
                Pricing = [Price(Hut, HutPrice), Price(Bench, 1)],
                // A coin short costs a gem.
                HardCurrencyConversion =
                [
                    new ZoneHardCurrencyConversionConfig
                    {
                        ZoneType = Key.SoftCurrency,
                        ResourceConversionRate = 1,
                        ResourceQuestsConversionRate = 1,
                        BatchSize = 1,
                    },
                ],
                StageMetaConfig =
                [
                    new ZoneStageMetaConfig
                    {
                        // The building grid has the same measures as the stage, so buildings may
                        // be placed up to its edges.
                        StageId = SmallZone.HomeStage,
                        Width = Size,
                        Height = Size,
                        BuildingGridWidth = Size,
                        BuildingGridHeight = Size,
                        IsBuildableStage = true,
                    },
                ],
            },
            new ZonePlayerState
            {
                SoftCurrency = coins,
                UnlockedFeatures = [Key.MoveModeFeature],
                BuildingInventory =
                    benchesHeld > 0
                        ?
                        [
                            new ZoneBuildingInventoryState
                            {
                                // A row exists only when benches are held; with none the inventory
                                // is an empty list, not a row with amount 0.
                                BuildingType = Bench,
                                InventoryAmount = benchesHeld,
                            },
                        ]
                        : [],
            },
            new ZoneStageConfig
            {
                StageId = SmallZone.HomeStage,
                StageUnveilGroups =
                [
                    new ZoneStageUnveilGroupConfig
                    {
                        Id = Meadow,
                        StageId = SmallZone.HomeStage,
                        Cells = cells,
                        UnveilGroupNeighbors = [],
                    },
                ],
            },
            new ZoneStageState { EntityId = SmallZone.HomeStage, UnveiledGroups = [Meadow] }
        );
    }

    /// <summary>
    /// Footprints are square, with the size counted in cells. The consecutive flag decides what
    /// follows a confirmed placement: a bench brings up the next preview, a hut ends the mode.
    /// </summary>
    private static ZoneFootprintConfig Footprint(Key type, int size, bool consecutive) =>
        new()
        {
            ZoneType = type,
            GridSizeX = size,
            GridSizeY = size,
            CanBeMoved = true,
            RotationType = RotationConfiguration.Quarter,
            ConsecutiveConstruction = consecutive,
        };

    /// <summary>
    /// The price is marked as rising but has a single entry, and the tests count on it staying
    /// flat: two benches at 1 coin take 12 coins to 10.
    /// </summary>
    private static ZonePricingConfig Price(Key type, int coins) =>
        new()
        {
            ZoneType = type,
            Prices = [new ZonePriceInfo { Costs = [new ZoneIntData(Key.SoftCurrency, coins)] }],
            IsPriceIncremental = true,
        };
}
