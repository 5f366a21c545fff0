/*
 * Follows a farm plot through sowing, growing and harvesting, and checks that refused steps leave
 * the zone as it was. The constructor places one plot and gives the player exactly the price of
 * one sowing. Seed goes through the real action, Harvest is called on FarmPlotLogic inside Run,
 * and Info asks for the plot's state at a chosen second. Growth is therefore tested by asking at
 * different times and not by advancing a clock.
 */
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Farming;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Tests.Modules.Production;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Farming;

public sealed class ZoneFarmPlotLogicTests
{
    /// <summary>
    /// These numbers are cast to Key without a named member here, which is why expected messages
    /// and calls show 7103 and not a name.
    /// </summary>
    private const Key Plot = (Key)7101;
    private const Key WheatSeed = (Key)7102;
    private const Key Wheat = (Key)7103;

    private readonly ProductionZone _zone = new(
        new ZonePlayerConfig
        {
            RecipeConfigs =
            [
                ProductionZone.Recipe(Wheat, 120, 4, [Plot], new ZoneIntData(Key.SoftCurrency, 5)),
            ],
        }
    );

    private readonly EntityId _plot;

    public ZoneFarmPlotLogicTests()
    {
        _plot = _zone.Place(Plot, 20);
        _zone.Items[Key.SoftCurrency] = 5;
    }

    [Fact]
    public void A_plot_is_sown_grows_and_is_harvested_whole()
    {
        Assert.Equal(FarmPlotState.Empty, Info(0).State);
        Assert.Equal(ProductionZone.At(0), Info(0).ProductionStartTime);
        // Captures the balance at the moment the event arrives. Reading it afterwards could not
        // show that payment comes before the announcement; the expected 0 does.
        List<int> coinsWhenStarted = [];
        _zone.Hub.Subscribe<ZoneProductionStartedEvent>(_ =>
            coinsWhenStarted.Add(_zone.Items[Key.SoftCurrency])
        );
        var ids = _zone.Player.IdSequence;

        Seed(10);

        Assert.Equal([0], coinsWhenStarted);
        Assert.Equal(ids + 1, _zone.Player.IdSequence);
        Assert.Equal(
            new ZoneEntitySeededEvent(_plot, Wheat),
            _zone.Published<ZoneEntitySeededEvent>()
        );
        Assert.Equal(
            ["ActionPerformed(QuestActionProductionStarted, 7103, EntityId: 900, EntityId: 20, 1)"],
            _zone.Calls
        );
        // Sown at second 10 with 120 seconds to grow, the crop is still producing at 129 and
        // complete at exactly 130.
        Assert.Equal(
            (FarmPlotState.Producing, Wheat, ProductionZone.At(10)),
            (Info(129).State, Info(129).CropRecipe, Info(129).ProductionStartTime)
        );
        Assert.Equal(FarmPlotState.Completed, Info(130).State);
    }

    [Fact]
    public void A_harvest_stores_the_crop_announces_it_and_empties_the_plot()
    {
        Seed(0);
        // Scales the yield of 4 to 6, so the test would notice a harvest that ignored the
        // percentage or announced a different amount than it stored.
        _zone.AmountPercent = 150;

        // Second 120 is the first moment at which a crop sown at 0 may be taken.
        _zone.Run(ProductionZone.At(120), z => z.FarmPlotLogic.Harvest(_plot));

        Assert.Equal(6, _zone.Items[Wheat]);
        Assert.Equal(
            new ZoneLootCollectedEvent(_plot, Wheat, 6),
            _zone.Published<ZoneLootCollectedEvent>()
        );
        Assert.Equal(FarmPlotState.Empty, Info(120).State);
        Assert.Empty(_zone.Stage.ProcessData);
    }

    [Fact]
    public void Sowing_that_cannot_be_paid_or_on_a_sown_plot_changes_nothing()
    {
        _zone.Items[Key.SoftCurrency] = 4;
        var before = _zone.Snapshot();
        var poor = Assert.Throws<ZoneSimulationException>(() => Seed(0));
        Assert.Equal(before, _zone.Snapshot());

        // 10 pays for two sowings, so the second attempt fails because the plot is occupied and
        // not for lack of money.
        _zone.Items[Key.SoftCurrency] = 10;
        Seed(0);
        var sown = _zone.Snapshot();
        // Finished but not harvested, the plot still holds its crop.
        var occupied = Assert.Throws<ZoneSimulationException>(() => Seed(200));

        Assert.Equal("Not enough SoftCurrency, current Amount: 4, requested: 5", poor.Message);
        Assert.Equal(
            "Cannot seed farm plot: EntityId: 20, because a production is already running",
            occupied.Message
        );
        Assert.Equal(sown, _zone.Snapshot());
    }

    /// <summary>
    /// The two amounts meet different guards: 0 percent of 4 is 0, which adding the item refuses,
    /// while -100 percent gives -4, which the loot event refuses. In both cases the equal snapshots
    /// show that the crop is still on the plot.
    /// </summary>
    [Theory]
    [InlineData(0, "Trying to add amount 0 of item 7103")]
    [InlineData(-100, "Amount loot is not allowed to be set to -4 for ZoneLootCollectedEvent")]
    public void A_harvest_of_nothing_or_less_is_refused_before_the_crop_is_taken(
        int amountPercent,
        string message
    )
    {
        Seed(0);
        _zone.AmountPercent = amountPercent;
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(ProductionZone.At(120), z => z.FarmPlotLogic.Harvest(_plot))
        );

        Assert.Equal(message, error.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    private ZoneFarmPlotInfo Info(int second) =>
        _zone.Simulation.FarmPlot.GetInfo(_plot, ProductionZone.At(second));

    private void Seed(int second) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneFarmPlotSeedAction
            {
                Id = _plot,
                Recipe = Wheat,
                ExecutionTime = ProductionZone.At(second),
            }
        );
}
