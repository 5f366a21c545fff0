/*
 * Checks how a player changes the world: clearing obstacles, switching stages, and placing,
 * moving, storing and upgrading buildings. The table plays one accepted action per row, and its
 * building rows start from a bench that helpers place and later look up by type, since its id is
 * created during play. Two further tests cover refusals, where the zone must stay as it was.
 * Placement depends on fixed cells of the starting village, so a change to its layout can break
 * these tests.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Farming;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>The world: clearing with energy and dynamite, changing stage, and placing, moving, storing and upgrading.</summary>
public sealed class WorldScenarios
{
    // A free corner of the village, away from the fields, the bakery and the trees.
    private const int FreeX = 7;
    /// <summary>
    /// The move row shifts the bench from (7, 0) to (7, 1), so the cell one step further along Y
    /// must be free as well.
    /// </summary>
    private const int FreeY = 0;

    /// <summary>
    /// Building rows take the scenario in the action's lambda, because Bench and FlowerBench can
    /// find an id only after the setup has placed the building.
    /// </summary>
    public static TheoryData<AcceptedCase> Cases { get; } =
    [
        AcceptedCase.Of(
            _ => new ZoneCollectAction { Id = ShippedIds.FirstTree, ZoneType = Key.OakTree },
            zone => Assert.True(zone.Simulation.UnveilLogic.IsEntityRemoved(ShippedIds.FirstTree))
        ),
        AcceptedCase.Of(
            _ => new ZoneInvestEnergyAction { Id = ShippedIds.FirstTree, energyInvestment = 1 },
            zone =>
                Assert.Equal(
                    1,
                    zone.Simulation.EnergyLogic.GetInvestedEnergyIn(ShippedIds.FirstTree)
                )
        ),
        AcceptedCase.Of(
            zone => zone.Give(Key.DynamiteRegular, 1),
            _ => new ZoneDynamiteAction
            {
                DynamiteType = Key.DynamiteRegular,
                StageId = ShippedIds.Home,
                Cell = new Cell { X = 6, Y = 9 },
            },
            zone => Assert.Equal(0, zone.Held(Key.DynamiteRegular))
        ),
        AcceptedCase.Of(
            ClearTheThicket,
            _ => new ZoneDynamiteEntityAction { EntityId = ShippedIds.WoodsDynamite },
            zone =>
                Assert.True(zone.Simulation.UnveilLogic.IsEntityRemoved(ShippedIds.WoodsDynamite))
        ),
        AcceptedCase.Of(
            zone => zone.Enter(ShippedIds.Woods),
            _ => new ZoneSwitchStageAction { StageId = ShippedIds.Home },
            zone => Assert.Equal(ShippedIds.Home, zone.Zone.State.Player.CurrentStage)
        ),
        AcceptedCase.Of(
            zone => zone.ReachLevel(2),
            _ => new ZoneCreateBuildingAction
            {
                ZoneType = Key.Bench,
                Location = new()
                {
                    StageId = ShippedIds.Home,
                    X = FreeX,
                    Y = FreeY,
                },
            },
            zone => Assert.Contains(zone.Objects(), id => zone.TypeOf(id) == Key.Bench)
        ),
        AcceptedCase.Of(
            PlaceBench,
            zone => new ZoneMoveObjectOnGridAction
            {
                Id = Bench(zone),
                TargetGridId = ShippedIds.Home,
                CellX = FreeX,
                CellY = FreeY + 1,
                RotationStep = 1,
            },
            zone =>
                Assert.Equal(
                    FreeY + 1,
                    zone.Simulation.LocationLogic.GetLocationData(Bench(zone)).Y
                )
        ),
        AcceptedCase.Of(
            PlaceBench,
            zone => new ZoneMoveBuildingToInventoryAction
            {
                Id = Bench(zone),
                ZoneType = Key.Bench,
            },
            zone => Assert.DoesNotContain(zone.Objects(), id => zone.TypeOf(id) == Key.Bench)
        ),
        AcceptedCase.Of(
            zone =>
            {
                // PlaceBench brings the player only to level 2, so the level is raised again
                // before the upgrade to a flower bench.
                PlaceBench(zone);
                zone.ReachLevel(4);
            },
            zone => new ZoneUpgradeAction { Id = Bench(zone), ZoneType = Key.FlowerBench },
            zone => Assert.Contains(zone.Objects(), id => zone.TypeOf(id) == Key.FlowerBench)
        ),
        AcceptedCase.Of(
            zone =>
            {
                // Repeats the upgrade tested in the row above, because the upgraded bench stays
                // under construction until its building step is completed.
                PlaceBench(zone);
                zone.ReachLevel(4);
                // From here on the building is found with FlowerBench: its type has changed, so
                // Bench would find nothing and throw.
                zone.Run(new ZoneUpgradeAction { Id = Bench(zone), ZoneType = Key.FlowerBench });
                // Three berries and one planks are the goods supplied for the building step.
                zone.Give(Key.Berries, 3);
                zone.Give(Key.Planks, 1);
            },
            zone => new ZoneCompleteBuildingStepAction { BuildingId = FlowerBench(zone) },
            zone =>
                Assert.False(
                    zone.Simulation.ConstructionLogic.IsUnderConstruction(FlowerBench(zone))
                )
        ),
        AcceptedCase.Of(
            zone =>
                zone.Run(
                    new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Wheat }
                ),
            _ => new ZoneSkipTimerAction { Id = ShippedIds.FirstPlot, PayWithHardCurrency = true },
            zone =>
                Assert.Equal(
                    FarmPlotState.Completed,
                    zone.Simulation.FarmPlotLogic.GetInfo(ShippedIds.FirstPlot, zone.Now).State
                )
        ),
    ];

    // The glade beyond, where a stick lies by a boulder, opens once the thicket is clear.
    private static void ClearTheThicket(Scenario zone)
    {
        // The stage must be entered before its obstacles can be collected.
        zone.Enter(ShippedIds.Woods);
        // Clearing five obstacles draws on energy, so a large supply is given up front and the
        // setup does not run short halfway.
        zone.Give(Key.Energy, 100);
        foreach (
            var obstacle in (EntityId[])
                [
                    ShippedIds.ThicketTree,
                    ShippedIds.WoodsTree,
                    ShippedIds.WoodsCrate,
                    ShippedIds.FirstWoodsBoulder,
                    ShippedIds.WoodsBush,
                ]
        )
            zone.Run(new ZoneCollectAction { Id = obstacle });
    }

    /// <summary>
    /// Accepted actions only; refusals are covered by the tests below, which use Refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_action_is_accepted_and_does_what_it_says(AcceptedCase scenario) =>
        scenario.Play();

    /// <summary>
    /// A failed upgrade must not remove the old building first, or the player would end up with
    /// neither.
    /// </summary>
    [Fact]
    public void An_upgrade_with_no_id_left_for_the_new_building_leaves_the_old_one_standing()
    {
        var zone = new Scenario();

        // Every berry bush of the design stands already, so there is no id for another.
        zone.Refused(new ZoneUpgradeAction { Id = ShippedIds.Bush, ZoneType = Key.BerryBush });

        // The upgrade names the type the bush already has, so this mainly shows that the old id
        // still leads to a standing bush. Refused has already compared the whole saved zone.
        Assert.Equal(Key.BerryBush, zone.TypeOf(ShippedIds.Bush));
    }

    // A cottage row laid over the starting village's houses, and in the gap the houses leave between them.
    [Theory]
    [InlineData(4, 5, false)] // the starting cottage
    [InlineData(5, 6, false)] // half over it
    [InlineData(3, 0, false)] // the bakery's corner
    [InlineData(6, 4, true)] // between the cottage and a corner left free
    public void A_home_is_refused_on_cells_the_starting_village_already_covers(
        int x,
        int y,
        bool fits
    )
    {
        // Level, coins and wood are supplied in every row, so the cells are the only thing that
        // differs. The row that fits proves the supplies suffice, which means the other rows are
        // refused for their position.
        var zone = new Scenario();
        zone.ReachLevel(5);
        zone.Give(Key.SoftCurrency, 500);
        zone.Give(Key.Wood, 20);
        var home = new ZoneCreateBuildingAction
        {
            ZoneType = Key.Apartment,
            Location = new()
            {
                StageId = ShippedIds.Home,
                X = x,
                Y = y,
            },
        };

        // Both branches check the outcome themselves: Run requires acceptance, while Refused
        // requires a refusal and an unchanged zone.
        if (fits)
            zone.Run(home);
        else
            zone.Refused(home);

        // Works in both directions because the starting village has no apartment of its own, so
        // one is present only if the placement went through.
        Assert.Equal(fits, zone.Objects().Any(id => zone.TypeOf(id) == Key.Apartment));
    }

    /// <summary>
    /// Level 2 comes first because it unlocks the bench. The id that Place answers is dropped, as
    /// rows find the bench again through Bench.
    /// </summary>
    private static void PlaceBench(Scenario zone)
    {
        zone.ReachLevel(2);
        zone.Place(Key.Bench, FreeX, FreeY);
    }

    /// <summary>
    /// Single throws unless exactly one bench stands, so this suits rows that place one bench and
    /// have not yet stored or upgraded it.
    /// </summary>
    private static EntityId Bench(Scenario zone) =>
        zone.Objects().Single(id => zone.TypeOf(id) == Key.Bench);

    /// <summary>
    /// Used both to build the action and to check it, since completing the step keeps the
    /// building's type.
    /// </summary>
    private static EntityId FlowerBench(Scenario zone) =>
        zone.Objects().Single(id => zone.TypeOf(id) == Key.FlowerBench);
}
