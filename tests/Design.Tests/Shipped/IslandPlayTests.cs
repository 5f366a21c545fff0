/*
 * Plays three separate stretches of the island by running actions on a fresh zone and checking the
 * resulting state. Each test creates its account first, then uses the zone's helpers to reach the
 * point it needs, and moves the clock with explicit waits between starting a job and collecting
 * it. Balances are read just before the step under test, so the assertions measure that step
 * alone.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Actions.ResourceFactory;
using Brindor.ZoneSimulation.Actions.Trader;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Shipped;

/// <summary>The rest of the island plays against the real rules: the pasture, the order board and the woods.</summary>
public sealed class IslandPlayTests
{
    [Fact]
    public void Clearing_the_village_opens_the_pasture_whose_cow_hive_orchard_and_well_all_work()
    {
        var zone = new ShippedZone();
        zone.CreateAccount();
        zone.GrowWheat();

        zone.OpenThePasture();

        var home = zone.State.GetStage(ShippedIds.Home)!;
        Assert.Contains(ShippedIds.Pasture, home.UnveiledGroups);
        Assert.Contains(ShippedIds.Cow, home.ActiveEntities);

        // The cow gives milk only after being fed, so the trough is filled before the 120 second
        // wait.
        zone.Run(
            new ZoneFeedAnimalAction { Id = ShippedIds.FirstTrough, AnimalFeed = Key.CowFeed }
        );
        zone.Wait(TimeSpan.FromSeconds(120));
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Cow });
        Assert.True(zone.Amount(Key.Milk) >= 1);

        // The hive takes three steps: start the honeycomb, wait 90 seconds, then spawn it as an
        // object to be collected.
        zone.Run(
            new ZoneResourceFactoryStartAction
            {
                Id = ShippedIds.BeeHive,
                ResourceType = Key.Honeycomb,
            }
        );
        zone.Wait(TimeSpan.FromSeconds(90));
        zone.Run(new ZoneResourceFactorySpawnAction { Id = ShippedIds.BeeHive });
        // The comb's id is looked up after the spawn, since it is a product of play and not a
        // fixed id of the design.
        var comb = zone.Simulation.ResourceFactoryLogic.GetResourceItemId(ShippedIds.BeeHive);
        zone.Run(new ZoneCollectAction { Id = comb });
        Assert.Equal(2, zone.Amount(Key.Honey));

        // The orchard has been waiting since the pasture opened, so with this minute 270 seconds
        // have passed for it: 120 + 90 + 60.
        zone.Wait(TimeSpan.FromSeconds(60));
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Orchard });
        Assert.True(zone.Amount(Key.Apple) >= 1);

        // Earlier steps may have left berries in storage, so the well is checked by the difference
        // of one and not by a total.
        var berries = zone.Amount(Key.Berries);
        zone.Run(
            new ZoneConversionBuildingConvertItemAction
            {
                BuildingId = ShippedIds.WishingWell,
                ItemType = Key.Berries,
                Amount = 1,
            }
        );
        Assert.Equal(berries - 1, zone.Amount(Key.Berries));
    }

    [Fact]
    public void The_first_order_is_delivered_paid_and_followed_by_the_next()
    {
        var zone = new ShippedZone();
        zone.CreateAccount();
        zone.GrowWheat();
        var board = zone.Simulation.OrderBoardLogic;
        // Finds the scripted order by its type and not by a fixed position. Single also fails the
        // test if no slot, or more than one, holds such an order.
        var slot = Enumerable
            .Range(0, board.GetSlotsAmount())
            .Single(i =>
                board.GetSlotData(i).OrderConfigData.OrderType == ZoneOrderType.Scriptable
            );
        var first = board.GetSlotData(slot).OrderConfigData.OrderId;
        var coins = zone.State.Player.SoftCurrency;

        zone.Run(new ZoneOrderCompleteAction { SlotIndex = slot });

        Assert.Equal(coins + 15, zone.State.Player.SoftCurrency);
        // The same slot is read again: delivery must have put an order with another id in it.
        Assert.NotEqual(first, board.GetSlotData(slot).OrderConfigData.OrderId);
    }

    [Fact]
    public void The_woods_added_on_first_entry_can_be_visited_and_their_peddler_served()
    {
        var zone = new ShippedZone();
        zone.CreateAccount();
        // The stage has to be added to the state before the switch action can enter it.
        zone.AddStage(ShippedIds.Woods);
        zone.OpenThePasture();
        // Planks are started before leaving, and the minute passes in the woods, which shows that
        // production at home goes on while the player is away.
        zone.Run(new ZoneProductionStartAction { Id = ShippedIds.Sawmill, ZoneType = Key.Planks });

        zone.Run(new ZoneSwitchStageAction { StageId = ShippedIds.Woods });
        Assert.Equal(ShippedIds.Woods, zone.State.Player.CurrentStage);

        zone.Wait(TimeSpan.FromSeconds(60));
        // The planks must be collected at the sawmill at home before there is anything to sell,
        // hence the trip back and the second visit.
        zone.Run(new ZoneSwitchStageAction { StageId = ShippedIds.Home });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Sawmill });
        zone.Run(new ZoneSwitchStageAction { StageId = ShippedIds.Woods });
        // Read after all the travelling and collecting, so the 12 coins can come only from selling
        // the one plank item.
        var coins = zone.State.Player.SoftCurrency;
        zone.Run(
            new ZoneSellRequestedItemToTraderAction
            {
                TraderId = ShippedIds.Peddler,
                Item = new ZoneIntData(Key.Planks, 1),
            }
        );
        Assert.Equal(coins + 12, zone.State.Player.SoftCurrency);
    }
}
