/*
 * Checks StageBuilder on one small map, drawn as rows of area letters, from which Build makes a
 * stage's configuration, first state and metadata. The tests share Map, Design and Archetype and
 * compare the result with what can be read off the drawing by hand. Faulty maps are made as
 * altered copies of the good one, and the last test hands two built stages to StageIdCheck. A
 * change to the drawing or the objects therefore shifts the expected cells, neighbours and open
 * areas in several tests at once.
 */
using Brindor.Design.Catalogue;
using Brindor.Design.Stages;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Stages;

public sealed class StageBuilderTests
{
    // A tree stands in for a collectable: the shipped catalogue has none yet.
    private const Key Tree = Key.AncientRuneRelic;
    /// <summary>
    /// Used only for the object placed outside the areas, where its kind does not matter.
    /// </summary>
    private const Key Rock = Key.Coupon;

    private static readonly EntityId Island = new(700_000_001);
    private static readonly EntityId Plot = new(700_000_010);
    private static readonly EntityId Shop = new(700_000_011);
    private static readonly EntityId Oak = new(700_000_012);
    private static readonly EntityId Sign = new(700_000_013);
    private static readonly EntityId HiddenOak = new(700_000_014);
    private static readonly EntityId FarOak = new(700_000_015);
    /// <summary>
    /// Only reserved: it gets a type entry in the configuration but no object on the map and no
    /// place in the first state.
    /// </summary>
    private static readonly EntityId SparePlot = new(700_000_020);
    private static readonly EntityId Dock = new(700_000_030);

    /// <summary>
    /// Each letter is a cell, x counting along the row and y down the rows, so the map is 5 wide
    /// and 3 high. The dot at (4, 1) belongs to no area. The property builds a new map on each
    /// read, so no test can disturb another's.
    /// </summary>
    private static StageMap Map =>
        new()
        {
            StageId = Island,
            Name = "Islet",
            Rows = ["aabbd", "aabb.", "ccddd"],
            Areas =
            [
                new('a', new UnveilGroupId(1)),
                new('b', new UnveilGroupId(2)),
                new('c', new UnveilGroupId(3)),
                new('d', new UnveilGroupId(4)),
            ],
            StartAreas = ['a'],
            Objects =
            [
                new(Plot, Key.FarmPlot, 0, 0),
                new(Shop, Key.SweetShop, 1, 1) { ConstructionStage = 1 },
                new(Oak, Tree, 2, 0),
                new(Sign, Key.Orderboard, 0, 2) { ConstructionStage = 3 },
                new(HiddenOak, Tree, 1, 2) { Hidden = true },
                new(FarOak, Tree, 4, 0),
            ],
            ReservedIds = [new(SparePlot, Key.FarmPlot)],
            Markers = [new(Dock, 3, 2)],
            Layout = new StageLayout
            {
                PlayerStartX = 1,
                PlayerStartY = 0,
                IsBuildableStage = true,
            },
        };

    /// <summary>
    /// Holds just what the builder needs for these objects: two starting slots for the shop and
    /// three construction steps each for shop and sign. The shop stands at stage 1 of 3 and is
    /// unfinished; the sign at 3 of 3 is done.
    /// </summary>
    private static ZonePlayerConfig Design =>
        new()
        {
            ProductionBuildingConfigs =
            [
                new ZoneProductionBuildingConfig
                {
                    BuildingType = Key.SweetShop,
                    InitialSlotAmount = 2,
                },
            ],
            ConstructionStepsConfigs =
            [
                new ZoneConstructionStepsConfig
                {
                    ZoneType = Key.SweetShop,
                    Steps = [new(), new(), new()],
                },
                new ZoneConstructionStepsConfig
                {
                    ZoneType = Key.Orderboard,
                    Steps = [new(), new(), new()],
                },
            ],
        };

    /// <summary>
    /// Passed to Build in place of the catalogue's own lookup, so that the tree counts as something
    /// to be removed; other keys get their real archetype.
    /// </summary>
    private static ZoneArchetype Archetype(Key key) =>
        key == Tree ? ZoneArchetype.Collectable : ZoneTypeCatalogue.ArchetypeOf(key);

    [Fact]
    public void Areas_take_their_cells_and_touching_neighbours_and_objects_the_area_of_their_cell()
    {
        var config = StageBuilder.Build(Map, Design, Archetype).Config;

        var areas = config.StageUnveilGroups;
        Assert.Equal(
            [new Cell(0, 0), new Cell(1, 0), new Cell(0, 1), new Cell(1, 1)],
            areas[0].Cells
        );
        // Only cells that share an edge make neighbours. Area a meets b on its right and c below
        // it, but touches d only at the corner from (1, 1) to (2, 2), so 4 is not in its list.
        Assert.Equal([new UnveilGroupId(2), new UnveilGroupId(3)], areas[0].UnveilGroupNeighbors);
        Assert.Equal([new UnveilGroupId(1), new UnveilGroupId(4)], areas[1].UnveilGroupNeighbors);
        Assert.Equal([new UnveilGroupId(1), new UnveilGroupId(4)], areas[2].UnveilGroupNeighbors);
        Assert.All(areas, area => Assert.Equal(Island, area.StageId));
        // One entry per object in map order: the plot and the shop lie in a, the oak in b, the
        // sign and the hidden oak in c, the far oak in d.
        Assert.Equal(
            [1u, 1u, 2u, 3u, 3u, 4u],
            config.StageObjects.Select(obj => obj.UnveilAreaId.Id)
        );
        // Seven entries for six objects, as the reserved plot is listed after them.
        Assert.Equal(
            [Plot, Shop, Oak, Sign, HiddenOak, FarOak, SparePlot],
            config.ZoneTypeConfigs.Select(type => type.EntityId)
        );
        Assert.Equal(
            new ZoneMarkerConfig
            {
                Entity = Dock,
                StageId = Island,
                X = 3,
                Y = 2,
            },
            Assert.Single(config.StageMarkers)
        );
    }

    [Fact]
    public void The_fog_opens_from_the_start_area_through_cleared_areas_and_stops_at_what_must_be_removed()
    {
        var state = StageBuilder.Build(Map, Design, Archetype).State;

        // a holds only buildings and opens b and c; b holds a tree and c a hidden one, so d stays veiled.
        Assert.Equal(
            [new UnveilGroupId(1), new UnveilGroupId(2), new UnveilGroupId(3)],
            state.UnveiledGroups
        );
        // The hidden oak is left out although its area is open, and the far oak because d is still
        // veiled.
        Assert.Equal([Plot, Shop, Oak, Sign], state.ActiveEntities);
        Assert.Equal([Plot, Shop, Oak, Sign], state.ZoneTypeData.Select(type => type.EntityId));
        Assert.Equal(
            new ZoneLocationState
            {
                EntityId = Shop,
                StageId = Island,
                X = 1,
                Y = 1,
            },
            state.Locations[1]
        );
        // The shop alone is under construction: the sign has reached its last step and the plot
        // has no steps in the design.
        Assert.Equal(
            new ZoneConstructionState { EntityId = Shop, CurrentConstructionStep = 1 },
            Assert.Single(state.Constructions)
        );
        Assert.Equal(
            new ZoneProductionBuildingState { ReferenceId = Shop, UnlockedSlots = 2 },
            Assert.Single(state.ZoneProductionBuildingData)
        );
        Assert.Equal(Island, state.EntityId);
    }

    /// <summary>
    /// Each part is written, read and written again, and the two texts must match. A member the
    /// reader drops or changes would make the second text differ, without the types needing
    /// equality.
    /// </summary>
    [Fact]
    public void Configuration_state_and_metadata_load_back_through_the_game_reader()
    {
        var build = StageBuilder.Build(Map, Design, Archetype);

        var configText = BrindorJsonConvert.SerializeObject(build.Config);
        var stateText = BrindorJsonConvert.SerializeObject(build.State);

        Assert.Equal(
            configText,
            BrindorJsonConvert.SerializeObject(
                BrindorJsonConvert.DeserializeObject<ZoneStageConfig>(configText)
            )
        );
        Assert.Equal(
            stateText,
            BrindorJsonConvert.SerializeObject(
                BrindorJsonConvert.DeserializeObject<ZoneStageState>(stateText)
            )
        );
        // The layout gives no size for the building grid, so it takes that of the map, 5 by 3,
        // while the buildable flag comes from the layout.
        Assert.Equal(
            (5, 3, 5, 3, true),
            (
                build.Meta.Width,
                build.Meta.Height,
                build.Meta.BuildingGridWidth,
                build.Meta.BuildingGridHeight,
                build.Meta.IsBuildableStage
            )
        );
        Assert.Equal(Key.Sun, build.Meta.WeatherCondition);
    }

    /// <summary>
    /// The first text names the fault and must match an arm of the switch in the test below, since
    /// an unknown name falls through to the last one. The second is a part of the expected message.
    /// </summary>
    public static TheoryData<string, string> BrokenMaps =>
        new()
        {
            { "ragged rows", "differ in length" },
            { "unknown symbol", "The map draws 'x', which is no area" },
            { "outside", "stands at (4, 1), outside every area" },
            { "id twice", "The entity id 700000010 is used twice" },
            { "runtime id", "needs a design id from 1 to 2147483647" },
            { "animal at start", "cannot stand in an area open at the start" },
            { "production at start", "it has an initial production" },
        };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void A_broken_map_is_refused_and_says_why(string fault, string expected)
    {
        // Each arm changes one thing in the good map. The stray object stands on the dot at (4,
        // 1); the plot's id is reserved although an object has it; 1u << 31 is 2147483648, one
        // above the highest design id; the animal and the shop with the initial production both
        // lie in the start area a.
        var map = fault switch
        {
            "ragged rows" => Map with { Rows = ["aabbd", "aab", "ccddd"] },
            "unknown symbol" => Map with { Rows = ["aabbx", "aabb.", "ccddd"] },
            "outside" => Map with
            {
                Objects = [.. Map.Objects, new(new EntityId(700_000_099), Rock, 4, 1)],
            },
            "id twice" => Map with { ReservedIds = [new(Plot, Key.FarmPlot)] },
            "runtime id" => Map with { Markers = [new(new EntityId(1u << 31), 0, 0)] },
            "animal at start" => Map with
            {
                Objects = [new(new EntityId(700_000_098), Key.AnimalProductionBoost, 0, 0)],
            },
            _ => Map with
            {
                InitialProductions =
                [
                    new ZoneInitialProductionConfig
                    {
                        EntityId = Shop,
                        ProducedGood = Key.AppleJuice,
                        ProductionCycles = 1,
                    },
                ],
            },
        };

        // Throws accepts exactly ArgumentException, so a subclass such as ArgumentNullException
        // would fail the test.
        var error = Assert.Throws<ArgumentException>(() =>
            StageBuilder.Build(map, Design, Archetype)
        );

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Ids_used_again_on_another_stage_are_refused()
    {
        var first = StageBuilder.Build(Map, Design, Archetype);
        // The same map under another stage id, with the area ids moved from 1 to 4 up to 11 to 14.
        // The objects keep their ids, so entity ids are what the two stages share.
        var second = StageBuilder.Build(
            Map with
            {
                StageId = new EntityId(700_000_002),
                Areas =
                [
                    .. Map.Areas.Select(area =>
                        area with
                        {
                            Id = new UnveilGroupId(area.Id.Id + 10),
                        }
                    ),
                ],
            },
            Design,
            Archetype
        );

        var problems = StageIdCheck.Run([first, second]);

        Assert.Contains(
            "The entity id 700000010 is used by more than one stage or record",
            problems
        );
        // Shows that the moved area ids raise no complaint, so the clash found above comes from
        // the entity ids alone.
        Assert.DoesNotContain(
            problems,
            problem => problem.StartsWith("The area", StringComparison.Ordinal)
        );
        // A stage checked by itself must give no problems, or the clash above could come from
        // within the first one.
        Assert.Empty(StageIdCheck.Run([first]));
    }
}
