/*
 * Pins down the energy rules of a simulated zone: refilling over time, spending, adding, what an
 * object costs, and paying that cost in parts. Each test arranges player, config or placed objects
 * on a CollectZone and then calls Start, after which it acts and reads state, published events or
 * recorded calls. Pure energy tests reach EnergyLogic through Run or Read, while investing and
 * collecting go through ExecuteZoneAction, so those cover loot, quest calls and removal as well.
 * Refusals are checked by comparing a Snapshot from before the call with one from after it. xUnit
 * builds a new instance for each test, so no zone state carries over.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.State;
using static Brindor.ZoneSimulation.Tests.Modules.Energy.CollectZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Energy;

public sealed class ZoneEnergyLogicTests
{
    private readonly CollectZone _zone = new();

    /// <summary>
    /// With 300 seconds a point, 1,000 seconds give 3 whole points and leave 100 seconds over, so
    /// 10 becomes 13 and the next point is 200 seconds away. 98 would reach 101 and is capped at
    /// 100. A stored 105 is neither raised nor cut, and a time before the timestamp counts as no
    /// time passed; both report a full 300 seconds. At exactly 100 the phase still runs and gives
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(10, 1_000, 13, 200)]
    [InlineData(105, 1_000, 105, 300)]
    [InlineData(100, 1_000, 100, 200)]
    [InlineData(98, 1_000, 100, 200)]
    [InlineData(10, -1_000, 10, 300)]
    public void Energy_refills_one_point_per_fill_duration_up_to_the_maximum_and_never_when_time_runs_back(
        int stored,
        int secondsLater,
        int expected,
        int secondsToNext
    )
    {
        _zone.Player.EnergyData = new ZoneEnergyState
        {
            LastEnergyValue = stored,
            MaxEnergy = 100,
            EnergyFillDuration = 300,
            LastEnergyConsumptionTimestamp = At(5_000),
        };
        var energy = _zone.Start().EnergyLogic;

        Assert.Equal(expected, energy.GetCurrentEnergy(At(5_000 + secondsLater)));
        Assert.Equal(
            TimeSpan.FromSeconds(secondsToNext),
            energy.GetDurationToNextEnergyGeneration(At(5_000 + secondsLater))
        );
    }

    [Fact]
    public void Refilling_counts_from_the_players_creation_until_energy_first_changes()
    {
        // A null timestamp means energy has not changed yet, so elapsed time is measured from the
        // player's creation. The 2 points expected at 150 seconds rest on the fixture's own
        // creation time and fill duration.
        _zone.Player.EnergyData.LastEnergyConsumptionTimestamp = null;
        _zone.Player.EnergyData.LastEnergyValue = 0;

        Assert.Equal(2, _zone.Start().EnergyLogic.GetCurrentEnergy(At(150)));
    }

    [Fact]
    public void Spending_keeps_the_running_refill_phase_and_announces_the_change()
    {
        _zone.Player.EnergyData = new ZoneEnergyState
        {
            LastEnergyValue = 10,
            MaxEnergy = 100,
            EnergyFillDuration = 300,
            LastEnergyConsumptionTimestamp = At(0),
        };
        _zone.Start();

        // Spending first settles the refill: 10 plus 3 points is 13, less 4 is 9. The timestamp
        // moves to 900, the last whole multiple of 300, and not to 1,000. Otherwise the 100
        // seconds already run towards the next point would be lost with every spend.
        _zone.Run(zone => zone.EnergyLogic.DeductEnergy(4), second: 1_000);

        Assert.Equal(9, _zone.Player.EnergyData.LastEnergyValue);
        Assert.Equal(At(900), _zone.Player.EnergyData.LastEnergyConsumptionTimestamp);
        Assert.Equal(
            [new ZoneEnergyChangedEvent(13, 9)],
            _zone.Published<ZoneEnergyChangedEvent>()
        );
        Assert.Empty(_zone.Published<ZoneEnergyIsZeroEvent>());
    }

    [Fact]
    public void Only_spending_nothing_at_zero_energy_announces_that_energy_is_empty()
    {
        _zone.Player.EnergyData.LastEnergyValue = 6;
        _zone.Start();

        // 6 goes to 1 and then to 0, and even the spend that reaches 0 raises no zero event. Only
        // the request for 0 while holding 0 does, and it also publishes a change from 0 to 0.
        _zone.Run(zone => zone.EnergyLogic.DeductEnergy(5));
        _zone.Run(zone => zone.EnergyLogic.DeductEnergy(1));
        Assert.Empty(_zone.Published<ZoneEnergyIsZeroEvent>());
        _zone.Run(zone => zone.EnergyLogic.DeductEnergy(0));

        Assert.Equal(
            [
                new ZoneEnergyChangedEvent(6, 1),
                new ZoneEnergyChangedEvent(1, 0),
                new ZoneEnergyChangedEvent(0, 0),
            ],
            _zone.Published<ZoneEnergyChangedEvent>()
        );
        Assert.Single(_zone.Published<ZoneEnergyIsZeroEvent>());
    }

    /// <summary>
    /// The fixture starts with 20 energy, so 21 is the smallest amount that fails for lack of
    /// energy. Negative amounts have their own check, since subtracting one would add energy.
    /// </summary>
    [Theory]
    [InlineData(21, "Can not deduct more energy 21 than player currently has 20")]
    [InlineData(-3, "Can not deduct a negative amount of energy -3")]
    public void Spending_more_than_is_left_or_a_negative_amount_is_refused_and_changes_nothing(
        int energy,
        string message
    )
    {
        _zone.Start();
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone => zone.EnergyLogic.DeductEnergy(energy))
        );

        Assert.Equal(message, error.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    [Fact]
    public void Added_energy_may_pass_the_maximum_and_consumables_add_their_energy_per_unit()
    {
        // One Stone is worth 4 energy, so three units add 12: 20 plus 5 is 25, and 25 plus 12 is
        // 37.
        _zone.Config.EnergyConsumablesConfig.Add(
            new ZoneEnergyConsumablesConfig { ConsumableType = Stone, EnergyAmount = 4 }
        );
        _zone.Start();

        _zone.Run(zone =>
        {
            zone.EnergyLogic.AddEnergy(5);
            zone.EnergyLogic.AddEnergyConsumable(Stone, 3);
        });

        Assert.Equal(37, _zone.Player.EnergyData.LastEnergyValue);
        // Reading again at 10,000 seconds shows that energy gained by adding is not cut back or
        // refilled further while above the maximum.
        Assert.Equal(37, _zone.Read(zone => zone.EnergyLogic.GetCurrentEnergy(At(10_000))));
        Assert.Equal(
            [new ZoneEnergyChangedEvent(20, 25), new ZoneEnergyChangedEvent(25, 37)],
            _zone.Published<ZoneEnergyChangedEvent>()
        );
    }

    /// <summary>
    /// int.MaxValue on top of the 20 already held does not fit an int. It must surface as a
    /// ZoneSimulationException and not wrap round to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Adding_a_negative_or_overflowing_amount_of_energy_is_refused(int energy)
    {
        _zone.Start();
        var before = _zone.Snapshot();

        Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone => zone.EnergyLogic.AddEnergy(energy))
        );

        Assert.Equal(before, _zone.Snapshot());
    }

    [Fact]
    public void An_object_costs_its_override_or_else_its_primary_loot_times_the_resource_cost()
    {
        var tree = _zone.Place(10, Tree);
        var chest = _zone.Place(11, Chest, x: 1);
        // Only the entry flagged true is primary. Without an override the chest would cost 4 Stone
        // times 2, which is 8, so the expected 12 can only come from the override.
        _zone.Loot(Chest, (Stone, 3, false), (Stone, 4, true));
        _zone.Config.CollectableLootConfig.Add(
            new ZoneCollectableLootConfig { CollectableType = Chest, OverrideEnergyValue = 12 }
        );
        // Drops the chest entries whose override is 0, so that looking up the chest's config finds
        // the entry with 12.
        _zone.Config.CollectableLootConfig.RemoveAll(c =>
            c.CollectableType == Chest && c.OverrideEnergyValue == 0
        );
        _zone.Start();

        Assert.Equal(TreeCost, _zone.Read(zone => zone.EnergyLogic.GetEnergyCostFor(tree)));
        Assert.Equal(12, _zone.Read(zone => zone.EnergyLogic.GetEnergyCostFor(chest)));
        Assert.Equal(8, _zone.Read(zone => zone.EnergyLogic.GetEnergyCostFor(Stone, 4)));
    }

    [Fact]
    public void A_tree_chopped_in_parts_gives_its_loot_in_parts_that_sum_to_its_total_once()
    {
        var tree = _zone.Place(10, Tree);
        _zone.Start();

        // The tree costs 5, so 2 and 3 pay it exactly. The second investment completes the cost
        // and therefore also pays the secondary loot, which is the last entry in the list of added
        // items.
        Invest(tree, 2);
        Invest(tree, 3);
        Assert.Equal(0, _zone.Read(zone => zone.EnergyLogic.GetRemainingEnergyInvestment(tree)));
        _zone.Simulation.ExecuteZoneAction(
            new ZoneCollectAction { Id = tree, ExecutionTime = At(0) }
        );

        Assert.Equal(["Add(Scythe, 2)", "Add(Scythe, 3)", "Add(Whistle, 2)"], _zone.Added());
        // Energy falls by the tree's cost once: the collect action finds nothing left to pay.
        Assert.Equal(20 - TreeCost, _zone.Player.EnergyData.LastEnergyValue);
        Assert.Contains(tree, _zone.MeadowState.RemovedEntities);
        // The record of partly granted loot must go with the object, or it would stay behind for
        // an entity that no longer exists.
        Assert.Empty(_zone.MeadowState.ResourcesGrantedData);
        Assert.Contains(
            _zone.Calls,
            c =>
                c.StartsWith(
                    "ActionPerformed(QuestActionClearItem, AppleJuice",
                    StringComparison.Ordinal
                )
        );
        // The third call, with amount 0, comes from the collect action, which still reports an
        // investment when nothing is left to invest.
        Assert.Equal(
            [
                "ActionPerformed(QuestActionEnergyInvested, None, EntityId: 2, EntityId: 10, 2)",
                "ActionPerformed(QuestActionEnergyInvested, None, EntityId: 2, EntityId: 10, 3)",
                "ActionPerformed(QuestActionEnergyInvested, None, EntityId: 2, EntityId: 10, 0)",
            ],
            _zone.Calls.FindAll(c => c.Contains("EnergyInvested", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void An_investment_beyond_the_cost_pays_the_rest_of_the_total_once_and_collecting_then_costs_nothing()
    {
        var tree = _zone.Place(10, Tree);
        _zone.Start();

        Invest(tree, 2);
        // Only 3 of the cost is still open, yet all 8 are deducted: 20 less 2 less 8 leaves the 10
        // asserted below. The loot is limited to what was missing, so overpaying yields nothing
        // extra.
        Invest(tree, 8);
        _zone.Simulation.ExecuteZoneAction(
            new ZoneCollectAction { Id = tree, ExecutionTime = At(0) }
        );

        Assert.Equal(["Add(Scythe, 2)", "Add(Scythe, 3)", "Add(Whistle, 2)"], _zone.Added());
        Assert.Equal(10, _zone.Player.EnergyData.LastEnergyValue);
        Assert.Contains(tree, _zone.MeadowState.RemovedEntities);
    }

    /// <summary>
    /// Spending 0 is allowed by DeductEnergy itself, so 0 is refused by the lookup of loot per
    /// energy, while -2 is refused by the deduction. The empty call list shows that neither loot
    /// nor quest progress was reported before the exception.
    /// </summary>
    [Theory]
    [InlineData(0, "Energy spent 0 for resourceFactor 1 is not defined")]
    [InlineData(-2, "Can not deduct a negative amount of energy -2")]
    public void An_investment_without_a_loot_entry_or_below_zero_is_refused_before_any_change(
        int energy,
        string message
    )
    {
        var tree = _zone.Place(10, Tree);
        _zone.Start();
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() => Invest(tree, energy));

        Assert.Equal(message, error.Message);
        Assert.Equal(before, _zone.Snapshot());
        Assert.Empty(_zone.Calls);
    }

    [Fact]
    public void Investing_into_an_object_that_has_left_the_world_is_refused()
    {
        var tree = _zone.Place(10, Tree);
        _zone.Start();
        _zone.Simulation.ExecuteZoneAction(
            new ZoneCollectAction { Id = tree, ExecutionTime = At(0) }
        );
        // Taken after the collection, so that only the refused investment could make a difference.
        // The calls are cleared for the same reason, as collecting has already added loot.
        var before = _zone.Snapshot();
        _zone.Calls.Clear();

        var error = Assert.Throws<ZoneSimulationException>(() => Invest(tree, 2));

        Assert.Equal(
            "Can not invest energy into EntityId: 10, because it is not in the world",
            error.Message
        );
        Assert.Equal(before, _zone.Snapshot());
        Assert.Empty(_zone.Added());
    }

    [Fact]
    public void Collecting_without_enough_energy_is_refused_and_the_object_stays()
    {
        // One point short of the cost is the closest failing case. Since nothing was invested
        // beforehand, collecting has to pay the whole cost at once.
        _zone.Player.EnergyData.LastEnergyValue = TreeCost - 1;
        var tree = _zone.Place(10, Tree);
        _zone.Start();
        var before = _zone.Snapshot();

        Assert.Throws<ZoneSimulationException>(() =>
            _zone.Simulation.ExecuteZoneAction(
                new ZoneCollectAction { Id = tree, ExecutionTime = At(0) }
            )
        );

        Assert.Equal(before, _zone.Snapshot());
        Assert.Empty(_zone.Added());
    }

    /// <summary>
    /// Runs the investment as a player action at second 0, so no refill time passes between
    /// investments and the expected balances stay plain sums.
    /// </summary>
    private void Invest(EntityId tree, int energy) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneInvestEnergyAction
            {
                Id = tree,
                energyInvestment = energy,
                ExecutionTime = At(0),
            }
        );
}
