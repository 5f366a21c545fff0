/*
 * Checks the opening of the game from account creation to the first loaf, along with two
 * guarantees behind it: that the rule modules are all composed, and that a refused action leaves
 * the state alone. Three tests drive a zone helper that runs actions and moves the clock. The
 * composition test instead builds the simulator directly, to get hold of the modules through its
 * callback.
 */
using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Design.Tests.Shipped;

/// <summary>A new player of the shipped design plays its first minutes against every real rule module.</summary>
public sealed class NewPlayerPlayTests
{
    private static readonly EntityId FirstQuest = Story.NewStart;
    private static readonly EntityId SecondQuest = Story.FirstHarvest;

    /// <summary>
    /// Counts distinct module instances, not roles: one module may fill several roles and is still
    /// counted once. Adding or removing a module in the composition means changing this number.
    /// </summary>
    private const int RealModuleCount = 60;

    [Fact]
    public void A_new_account_starts_at_home_with_its_first_quest_and_orders()
    {
        var zone = new ShippedZone();

        zone.CreateAccount();

        var player = zone.State.Player;
        Assert.Equal(EntityIdConstants.HomeStage, player.CurrentStage);
        Assert.False(player.RngState.IsInvalid);
        Assert.True(player.IdSequence >= 1);
        Assert.Equal(QuestState.Active, zone.Simulation.Quests.GetQuestState(FirstQuest));
        Assert.Equal(2, zone.Simulation.OrderBoardLogic.GetSlotsAmount());
        Assert.All(
            Enumerable.Range(0, 2),
            slot =>
                Assert.NotNull(
                    zone.Simulation.OrderBoardLogic.GetSlotData(slot).OrderConfigData.Stacks
                )
        );
    }

    [Fact]
    public void A_zone_over_the_shipped_design_composes_every_real_rule_module()
    {
        // No zone helper is used here, so the test installs the catalogue itself before it builds
        // the player and loads the configuration.
        ShippedDesign.InstallCatalogue();
        ZoneModules? composed = null;
        var factory = new ZoneDataAccessFactory();

        // The simulator itself is discarded; what matters is that building it runs the callback,
        // which composes the modules and keeps a reference to them.
        _ = new Simulator(
            ShippedDesign.NewPlayer(7, ShippedZone.Start),
            new SynchronousHub(),
            new ZoneGameDesignAccess(factory, ShippedDesign.LoadConfig()),
            factory,
            (simulation, views, modules) =>
            {
                ZoneModuleComposition.Compose(simulation, views, modules);
                composed = modules;
            }
        );

        // Reads each public property of the module container by reflection, so a newly added role
        // is checked without changing this test. Had the callback not run, reading from null would
        // throw here.
        var roles = typeof(ZoneModules)
            .GetProperties()
            .Select(role => role.GetValue(composed))
            .ToList();
        Assert.All(roles, Assert.NotNull);
        Assert.Equal(RealModuleCount, roles.Distinct().Count());
    }

    [Fact]
    public void The_first_minutes_chop_a_tree_finish_a_quest_grow_wheat_and_bake_bread()
    {
        var zone = new ShippedZone();
        zone.CreateAccount();
        var energy = zone.Simulation.EnergyLogic.GetCurrentEnergy(zone.Now);

        zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstTree });

        Assert.True(zone.Simulation.EnergyLogic.GetCurrentEnergy(zone.Now) < energy);
        // Only the sum is fixed, so the split between wood and berries may vary: 4 and 2 pass just
        // as 5 and 1 do.
        Assert.Equal(6, zone.Amount(Key.Wood) + zone.Amount(Key.Berries));
        // Reaching the goals does not close a quest. It stays in this state until the player hands
        // it in, and that step pays the reward and opens the next quest.
        Assert.Equal(QuestState.GoalsCompleted, zone.Simulation.Quests.GetQuestState(FirstQuest));

        var coins = zone.State.Player.SoftCurrency;
        zone.Run(new ZoneCompleteQuestAction { Quest = FirstQuest });

        Assert.Equal(QuestState.Completed, zone.Simulation.Quests.GetQuestState(FirstQuest));
        Assert.Equal(coins + 20, zone.State.Player.SoftCurrency);
        Assert.Equal(QuestState.Active, zone.Simulation.Quests.GetQuestState(SecondQuest));

        // Both plots are needed: their joint harvest of 6 wheat is what fulfils the second quest.
        zone.Run(new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Wheat });
        zone.Run(new ZoneFarmPlotSeedAction { Id = ShippedIds.SecondPlot, Recipe = Key.Wheat });
        zone.Wait(TimeSpan.FromSeconds(30));
        zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstPlot });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.SecondPlot });

        Assert.Equal(6, zone.Amount(Key.Wheat));
        Assert.Equal(QuestState.GoalsCompleted, zone.Simulation.Quests.GetQuestState(SecondQuest));

        zone.Run(new ZoneProductionStartAction { Id = ShippedIds.Bakery, ZoneType = Key.Bread });
        zone.Wait(TimeSpan.FromSeconds(60));
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Bakery });

        Assert.Equal(1, zone.Amount(Key.Bread));
        // Baking took 2 of the 6 harvested wheat, which leaves 4.
        Assert.Equal(4, zone.Amount(Key.Wheat));
    }

    [Fact]
    public void Sowing_that_cannot_be_paid_is_refused_and_changes_nothing()
    {
        var zone = new ShippedZone();
        zone.CreateAccount();
        // Sets the balance directly to one coin, too little for the wheat seed. The snapshot is
        // taken afterwards, so this change is part of the state compared.
        zone.State.Player.SoftCurrency = 1;
        var before = zone.Snapshot();

        // Accepts an exception of whatever type, since the test is about the refusal and the
        // untouched state.
        Assert.ThrowsAny<Exception>(() =>
            zone.Run(new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Wheat })
        );

        Assert.Equal(before, zone.Snapshot());
    }
}
