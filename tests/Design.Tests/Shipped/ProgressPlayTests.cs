/*
 * Plays the opening quests in story order, fulfilling each goal before handing it in, until their
 * rewards raise the level. It then spends coins on the building which that level unlocks.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Shipped;

/// <summary>The first three quests lift the player to level 2, which opens a slot and the bench.</summary>
public sealed class ProgressPlayTests
{
    [Fact]
    public void Three_quests_reach_level_two_whose_bench_can_then_be_bought_and_placed()
    {
        var zone = new ShippedZone();
        zone.CreateAccount();
        zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstTree });
        zone.HandIn(Story.NewStart);
        zone.GrowWheat();
        zone.HandIn(Story.FirstHarvest);
        zone.Produce(ShippedIds.Bakery, Key.Bread, seconds: 60);
        zone.HandIn(Story.FreshBread);

        Assert.Equal(2, zone.Simulation.LevelXpLogic.Level);
        // A new account starts with two order slots, so the third comes from the level gained.
        Assert.Equal(3, zone.Simulation.OrderBoardLogic.GetSlotsAmount());
        // The level is confirmed before the purchase, and the coins are read only after that, so
        // whatever confirming may pay does not blur the price.
        zone.Run(new ZoneConfirmLevelUpAction { Level = 2 });

        var coins = zone.State.Player.SoftCurrency;
        zone.Run(
            new ZoneCreateBuildingAction
            {
                ZoneType = Key.Bench,
                Location = new ZoneLocationState
                {
                    StageId = ShippedIds.Home,
                    X = 7,
                    Y = 0,
                },
            }
        );

        // The bench costs 20 coins, and exactly one exists afterwards.
        Assert.Equal(coins - 20, zone.State.Player.SoftCurrency);
        Assert.Single(zone.Simulation.ZoneTypeLogic.GetAllExisting(Key.Bench));
    }
}
