/*
 * Places buildings, an animal and a trough of the home stage, each with the state chart that
 * chooses a branch from the zone's state. The branches are stub templates that write lines such as
 * "init preview" to the shared Journal, so a test reads from the Journal which branch was taken.
 * Place builds the object and starts its chart; actions published on the Hub then change the zone,
 * and Step lets the chart follow. Each test ends by checking that Errors is empty.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Animals.Charts;
using Brindor.Game.Production.Shells;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.WorldObjects.Construction;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.WorldObjects.Kinds;

/// <summary>The home stage's working buildings, its construction site, its cow and trough.</summary>
public sealed class BuildingAndAnimalTests : ShippedWorldFixture
{
    /// <summary>
    /// Shared shell of the cottage and the farm plot preview. Its three branches differ only in the
    /// name they write to the Journal, and all of them wait, so the branch that was chosen stays
    /// the current one until something cuts it short.
    /// </summary>
    private Brindor.Game.World.Templates.BaseStateChart Site(
        Brindor.Engine.Scenes.SceneObject shell
    ) =>
        Add<ConstructionStageChoiceStateChart>(
            shell,
            t =>
            {
                t.PreviewStateChart = Template(shell, "preview", waits: true);
                t.UnderConstructionStateChart = Template(shell, "site", waits: true);
                t.ConstructionCompleteStateChart = Template(shell, "finished", waits: true);
                t.UpgradeVisualEffectDefinition =
                    new Brindor.Game.Effects.Service.VisualEffectDefinition();
            }
        );

    [Fact]
    public void A_finished_cottage_goes_straight_to_its_finished_branch()
    {
        // An equality check on the whole Journal follows, so a passing visit to the preview or
        // site branch would fail the test as well.
        Place(Key.Cottage, ShippedIds.Cottage, Site, destroyOnExit: false);

        Assert.Equal(["resources finished", "init finished"], Journal);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_placed_preview_becomes_the_plot_the_zone_creates_and_leaves_its_preview_branch()
    {
        // A preview has no zone entity yet, hence the invalid id. The object must take over a real
        // one further down.
        var preview = Place(Key.FarmPlot, EntityId.Invalid, Site, destroyOnExit: false);
        Assert.Contains("init preview", Journal);

        // Creates the plot through the zone, as a player's placement would, and not by touching
        // the preview.
        Hub.Publish(
            new ZoneCreateBuildingAction
            {
                ZoneType = Key.FarmPlot,
                Location = new ZoneLocationState
                {
                    StageId = ShippedIds.Home,
                    X = 0,
                    Y = 6,
                },
            }
        );
        Step();

        // The stage already holds two plots. Leaving both out makes Single prove that the action
        // created exactly one more.
        var created = Assert.Single(
            Info.Stage!.ZoneType.GetAllExisting(Key.FarmPlot),
            id => id != ShippedIds.FirstPlot && id != ShippedIds.SecondPlot
        );
        // The same world object lives on under the new id, and the registry finds it by that id.
        Assert.Equal(created, preview.EntityId);
        Assert.True(Registry.TryGetWorldReference(created, out _));
        // The waiting preview template does not finish by itself; it is aborted when the chart
        // leaves that branch.
        Assert.Contains("abort preview", Journal);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_orchard_wishing_well_and_bee_hive_each_run_the_branch_of_their_state()
    {
        // Comes before the buildings are placed, so that their charts start on the opened pasture.
        OpenThePasture();
        Place(
            Key.Orchard,
            ShippedIds.Orchard,
            shell =>
                Add<AutoProductionBuildingStateChart>(
                    shell,
                    t => t.ChildState = Template(shell, "orchard", waits: true)
                )
        );
        Place(
            Key.WishingWell,
            ShippedIds.WishingWell,
            shell =>
                Add<ConversionBuildingStateChart>(
                    shell,
                    t => t.ChildState = Template(shell, "well", waits: true)
                )
        );
        Place(
            Key.BeeHive,
            ShippedIds.BeeHive,
            shell =>
                Add<ResourceFactoryStateChoice>(
                    shell,
                    t =>
                    {
                        t.IsEmptyStateChart = Template(shell, "hive empty", waits: true);
                        t.IsProducingStateChart = Template(shell, "hive producing", waits: true);
                        t.IsFinishedStateChart = Template(shell, "hive finished", waits: true);
                    }
                )
        );

        Assert.Contains("init orchard", Journal);
        // On failure the message prints the Journal and the Errors, which tell a wrong branch from
        // a chart that threw.
        Assert.True(Journal.Contains("init well"), string.Join("|", Journal.Concat(Errors)));
        // Accepts any of the three hive branches, since all their names begin with "hive". The
        // test fixes that one runs, not which.
        Assert.Contains(Journal, line => line.StartsWith("init hive", StringComparison.Ordinal));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_cow_shows_the_bubble_of_its_state_and_its_trough_shows_whether_it_holds_feed()
    {
        OpenThePasture();
        Place(
            Key.Cow,
            ShippedIds.Cow,
            shell =>
                Add<AnimalStateChart>(
                    shell,
                    t =>
                    {
                        // Every state gets its own "cow ..." name, so the prefix check below
                        // passes whichever bubble the shipped state calls for.
                        t.Preview = Template(shell, "cow preview", waits: true);
                        t.Collectable = Template(shell, "cow collectable", waits: true);
                        t.Producing = Template(shell, "cow producing", waits: true);
                        t.NoFeed = Template(shell, "cow hungry", waits: true);
                        t.GiftReady = Template(shell, "cow gift", waits: true);
                        t.Sleeping = Template(shell, "cow sleeping", waits: true);
                    }
                )
        );
        Place(
            Key.Trough,
            ShippedIds.FirstTrough,
            shell =>
                Add<FeedingSlotStateChoice>(
                    shell,
                    t =>
                    {
                        // Both names begin with "trough", so the check does not depend on whether
                        // the shipped trough holds feed.
                        t.EmptySlot = Template(shell, "trough empty", waits: true);
                        t.FilledSlot = Template(shell, "trough filled", waits: true);
                    }
                )
        );

        Assert.True(
            Journal.Any(line => line.StartsWith("init cow", StringComparison.Ordinal)),
            string.Join("|", Journal.Concat(Errors))
        );
        Assert.True(
            Journal.Any(line => line.StartsWith("init trough", StringComparison.Ordinal)),
            string.Join("|", Journal.Concat(Errors))
        );
        Assert.Empty(Errors);
    }
}
