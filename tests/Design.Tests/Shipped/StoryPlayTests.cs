/*
 * Plays the quest line through one ShippedZone, whose state, clock and simulation are handed from
 * method to method. The parts must run in the order of the first test, because later ones use
 * buildings, fields, goods and levels that earlier ones left behind. Game time moves only through
 * Wait, directly or inside helpers such as GrowWheat and Produce. HandIn asserts that a quest's
 * goals are met before completing it, so a step that falls short shows up at the quest it belongs
 * to. The internal methods let other tests of the assembly start from a point further into the
 * story.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Actions.ResourceFactory;
using Brindor.ZoneSimulation.Actions.Skills;
using Brindor.ZoneSimulation.Actions.Trader;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Shipped;

/// <summary>The landing, the woods and the growing village, played through the real rules from a new account, quest by quest.</summary>
public sealed class StoryPlayTests
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Has no assertions of its own: the checks are in HandIn and in the parts. The account is
    /// created first, as the parts expect a player who has one.
    /// </summary>
    [Fact]
    public void The_story_from_the_landing_to_the_weather_vane_can_be_finished_in_order()
    {
        var zone = new ShippedZone();
        zone.CreateAccount();
        PlayTheLanding(zone);
        PlayTheWoods(zone);
        BuildTheFirstWorkshops(zone);
        MakeFriends(zone);
        TradeAndSave(zone);
    }

    /// <summary>The landing from the first oak to the crossing's start, every quest handed in.</summary>
    internal static void PlayTheLanding(ShippedZone zone)
    {
        PlayUpToTheOrchard(zone);
        PlayFromTheOrchard(zone);
    }

    /// <summary>From the first oak until the cow is fed and its quest handed in.</summary>
    internal static void PlayUpToTheOrchard(ShippedZone zone)
    {
        zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstTree });
        zone.HandIn(Story.NewStart);

        zone.GrowWheat();
        zone.HandIn(Story.FirstHarvest);

        zone.Produce(ShippedIds.Bakery, Key.Bread, seconds: 60);
        zone.HandIn(Story.FreshBread);
        zone.Run(new ZoneConfirmLevelUpAction { Level = 2 });

        zone.Run(new ZoneOrderboardOpenedQuestAction());
        zone.Run(new ZoneOrderCompleteAction { SlotIndex = 0 });
        zone.HandIn(Story.WordGetsAround);

        // The first tree fell at the very start, so these two are the last of the three obstacles
        // that close off the pasture, and the trough used below can then be reached.
        // OpenThePasture is no help here, as it would collect the first tree a second time.
        zone.Run(new ZoneCollectAction { Id = ShippedIds.SecondTree });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Bush });
        zone.HandIn(Story.ClearTheWay);

        zone.GrowWheat();
        zone.Run(
            new ZoneFeedAnimalAction { Id = ShippedIds.FirstTrough, AnimalFeed = Key.CowFeed }
        );
        zone.HandIn(Story.FeedTheCow);
    }

    private static void PlayFromTheOrchard(ShippedZone zone)
    {
        zone.Wait(2 * Minute);
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Orchard });
        // The clock stands still between actions, so without this wait the second picking would
        // fall at the same instant as the first.
        zone.Wait(Minute);
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Orchard });
        zone.HandIn(Story.OldOrchard);

        // Produce makes one good per call, so two planks take two calls and two minutes of game
        // time.
        zone.Produce(ShippedIds.Sawmill, Key.Planks, seconds: 60);
        zone.Produce(ShippedIds.Sawmill, Key.Planks, seconds: 60);
        zone.HandIn(Story.MendTheBoat);
        // The boat sails from now on, so the crossing opens before the player can have gone.
        Assert.Equal(QuestState.Active, zone.Simulation.Quests.GetQuestState(Story.AcrossTheWater));

        zone.Run(
            new ZoneResourceFactoryStartAction
            {
                Id = ShippedIds.BeeHive,
                ResourceType = Key.Honeycomb,
            }
        );
        zone.Wait(2 * Minute);
        zone.Run(new ZoneResourceFactorySpawnAction { Id = ShippedIds.BeeHive });
        // What is collected is the item the hive has put out, not the hive. Its id is looked up
        // here, after the spawn, because the action before it is what brings the item about.
        zone.Run(
            new ZoneCollectAction
            {
                Id = zone.Simulation.ResourceFactoryLogic.GetResourceItemId(ShippedIds.BeeHive),
            }
        );
        zone.HandIn(Story.BusyBees);

        // MakeFriends later looks this bench up with Single, so the story must not place a second
        // one.
        zone.Run(new ZoneCreateBuildingAction { ZoneType = Key.Bench, Location = Home(7, 0) });
        zone.HandIn(Story.PlaceToRest);

        FillTheWellWithWheat(zone);
        zone.HandIn(Story.WishingWell);

        // FillOrdersUntil sows three fields, the third being the first reserved plot, and so
        // counts on this one having been built.
        zone.Run(new ZoneCreateBuildingAction { ZoneType = Key.FarmPlot, Location = Home(6, 4) });
        zone.Run(new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Carrot });
        zone.Run(new ZoneFarmPlotSeedAction { Id = ShippedIds.SecondPlot, Recipe = Key.Carrot });
        zone.Wait(2 * Minute);
        zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstPlot });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.SecondPlot });
        zone.HandIn(Story.MoreFields);
    }

    /// <summary>Grows twenty wheat and throws them into the wishing well, which fills it.</summary>
    internal static void FillTheWellWithWheat(ShippedZone zone)
    {
        // At the 6 wheat GrowWheat names for a harvest, four rounds bring 24 and cover the 20
        // thrown in; three would bring only 18. The rounds also move the clock on by 4 * 30
        // seconds, which is two minutes.
        for (var round = 0; round < 4; round++)
            zone.GrowWheat();
        zone.Run(
            new ZoneConversionBuildingConvertItemAction
            {
                BuildingId = ShippedIds.WishingWell,
                ItemType = Key.Wheat,
                Amount = 20,
            }
        );
    }

    private static void PlayTheWoods(ShippedZone zone)
    {
        // States the level the crossing is played at, so that a change to the rewards of the
        // landing fails here and not somewhere in the woods.
        Assert.True(zone.Simulation.LevelXpLogic.Level >= 3);
        // The stage has to be in the configuration and state before the player can switch to it.
        // AddStage also replaces the simulation with a new one over the same state, so a logic
        // object taken from zone.Simulation before this line must not be used after it.
        zone.AddStage(ShippedIds.Woods);
        zone.Run(new ZoneSwitchStageAction { StageId = ShippedIds.Woods });
        zone.HandIn(Story.AcrossTheWater);

        zone.Run(new ZoneCollectAction { Id = ShippedIds.WoodsTree });
        // A lost battle leaves the wolves to be beaten; the next try wins.
        foreach (var outcome in (BattleState[])[BattleState.Lost, BattleState.Won])
        {
            zone.Run(new ZoneBattleEncounterAction { Id = ShippedIds.Encounter });
            zone.Run(
                new ZoneBattleResultAction { Id = ShippedIds.Encounter, BattleState = outcome }
            );
        }
        // The chest the wolves kept from view comes with the quest that counts it, before the wolves are handed in.
        Assert.Equal(QuestState.Active, zone.Simulation.Quests.GetQuestState(Story.FriendAlong));
        Assert.True(zone.Simulation.LocationLogic.HasData(ShippedIds.WoodsChest));
        zone.HandIn(Story.WolvesInTheThicket);

        zone.Run(new ZoneSelectAdventureNpcAction { AdventureNpc = Key.SawmillNPC });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.WoodsChest });
        zone.HandIn(Story.FriendAlong);

        // Counted before and after, because the player may already own dynamite; only the one
        // stick from the crate matters.
        var sticks = zone.Simulation.StorageLogic.GetAmount(Key.DynamiteRegular);
        zone.Run(new ZoneCollectAction { Id = ShippedIds.WoodsCrate });
        Assert.Equal(sticks + 1, zone.Simulation.StorageLogic.GetAmount(Key.DynamiteRegular));
        // The blast is aimed at a cell and names no target, so the cell must stay in step with
        // where the boulder stands; the check below catches a boulder that was missed.
        zone.Run(
            new ZoneDynamiteAction
            {
                DynamiteType = Key.DynamiteRegular,
                StageId = ShippedIds.Woods,
                Cell = new(11, 4),
            }
        );
        Assert.True(zone.Simulation.UnveilLogic.IsEntityRemoved(ShippedIds.FirstWoodsBoulder));
        zone.HandIn(Story.RockInTheWay);

        zone.Run(new ZoneCollectAction { Id = ShippedIds.Totem });
        // The totem is collected in the woods and the chest in the village, so the player changes
        // stage between them, and the collection is consumed after both.
        zone.Run(new ZoneSwitchStageAction { StageId = ShippedIds.Home });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.HomeChest });
        zone.Run(new ZoneConsumeCollectionAction { CollectionId = Key.ForestCollection });
        zone.HandIn(Story.ForestMemory);

        // Prepares at home what the peddler asks for: 3 bread, 2 planks and 4 wheat. The second
        // harvest comes after the baking, so its 6 wheat cover the 4 whatever the bakery has used
        // up.
        zone.GrowWheat();
        zone.Produce(ShippedIds.Bakery, Key.Bread, seconds: 60);
        zone.Produce(ShippedIds.Bakery, Key.Bread, seconds: 60);
        zone.Produce(ShippedIds.Bakery, Key.Bread, seconds: 60);
        zone.Produce(ShippedIds.Sawmill, Key.Planks, seconds: 60);
        zone.Produce(ShippedIds.Sawmill, Key.Planks, seconds: 60);
        zone.GrowWheat();
        zone.Run(new ZoneSwitchStageAction { StageId = ShippedIds.Woods });
        zone.Run(
            new ZoneSellRequestedItemToTraderAction
            {
                TraderId = ShippedIds.Peddler,
                Item = new(Key.Bread, 3),
            }
        );
        zone.Run(
            new ZoneSellRequestedItemToTraderAction
            {
                TraderId = ShippedIds.Peddler,
                Item = new(Key.Planks, 2),
            }
        );
        zone.Run(
            new ZoneSellRequestedItemToTraderAction
            {
                TraderId = ShippedIds.Peddler,
                Item = new(Key.Wheat, 4),
            }
        );
        // The trade is closed only after the three requests above have been served.
        zone.Run(new ZoneCompleteTradeAction { TraderId = ShippedIds.Peddler });
        zone.HandIn(Story.PeddlersWares);
    }

    private static void BuildTheFirstWorkshops(ShippedZone zone)
    {
        // A new building takes the first id reserved for its type, so its steps and its production
        // can be addressed without searching for it.
        var masonry = ShippedIds.ReservedFor(Key.Masonry)[0];
        // The trees are all felled by now; gems earned on the way buy the rest of the wood.
        Buy(zone, Key.Wood, 10);
        zone.Run(new ZoneCreateBuildingAction { ZoneType = Key.Masonry, Location = Home(6, 8) });
        // Each action completes one construction step. The masonry has two, and both must be done
        // before it can make bricks.
        zone.Run(new ZoneCompleteBuildingStepAction { BuildingId = masonry });
        zone.Run(new ZoneCompleteBuildingStepAction { BuildingId = masonry });
        zone.HandIn(Story.StoneUponStone);

        zone.Produce(masonry, Key.Bricks, seconds: 150);
        zone.HandIn(Story.BricksForTheVillage);

        var dairy = ShippedIds.ReservedFor(Key.Dairy)[0];
        // Wood is bought and planks are sawn before the dairy is placed, so that placing it and
        // completing its two steps find the materials in store.
        Buy(zone, Key.Wood, 15);
        for (var plank = 0; plank < 4; plank++)
            zone.Produce(ShippedIds.Sawmill, Key.Planks, seconds: 60);
        zone.Run(new ZoneCreateBuildingAction { ZoneType = Key.Dairy, Location = Home(4, 10) });
        zone.Run(new ZoneCompleteBuildingStepAction { BuildingId = dairy });
        zone.Run(new ZoneCompleteBuildingStepAction { BuildingId = dairy });
        zone.GrowWheat();
        // Feeding names the trough, while the collecting three minutes later names the cow. Its
        // yield is what the dairy then works on, so the order feed, wait, collect, produce cannot
        // change.
        zone.Run(
            new ZoneFeedAnimalAction { Id = ShippedIds.FirstTrough, AnimalFeed = Key.CowFeed }
        );
        zone.Wait(3 * Minute);
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Cow });
        zone.Produce(dairy, Key.Butter, seconds: 120);
        zone.HandIn(Story.ButterAndCheese);

        Buy(zone, Key.Wood, 5);
        zone.Run(new ZoneCreateBuildingAction { ZoneType = Key.Apartment, Location = Home(2, 10) });
        zone.HandIn(Story.HandsForTheWork);
    }

    private static void MakeFriends(ShippedZone zone)
    {
        FillOrdersUntil(zone, Story.AGiftForHanne);
        zone.HandIn(Story.AGiftForHanne);

        zone.Run(new ZoneUpgradeSkillAction { Skill = Key.SawmillSkill1 });
        zone.HandIn(Story.OskarsCraft);

        // Single fails if the village has no bench or more than one, so the upgrade cannot quietly
        // hit the wrong one.
        var bench = zone.Simulation.ZoneTypeLogic.GetAllExisting(Key.Bench).Single();
        zone.Run(new ZoneUpgradeAction { Id = bench, ZoneType = Key.FlowerBench });
        Buy(zone, Key.Berries, 3);
        Buy(zone, Key.Planks, 1);
        // Looked up again under the new type, so the test does not depend on the upgrade keeping
        // the bench's id.
        var flowers = zone.Simulation.ZoneTypeLogic.GetAllExisting(Key.FlowerBench).Single();
        zone.Run(new ZoneCompleteBuildingStepAction { BuildingId = flowers });
        zone.HandIn(Story.FlowersOnTheBench);

        zone.GrowWheat();
        for (var loaf = 0; loaf < 3; loaf++)
            zone.Produce(ShippedIds.Bakery, Key.Bread, seconds: 60);
        zone.HandIn(Story.AHotOven);
    }

    private static void TradeAndSave(ShippedZone zone)
    {
        zone.Run(new ZoneBoatStartBoardingAction());
        // Read after boarding has started, since the requests belong to the boat now being loaded.
        // Their number decides how many deposits follow: with three requests, two crates take 2 *
        // 3 = 6.
        var requests = zone.Simulation.BoatLogic.GetBoatData().OrderConfig.Requests;
        // Two full crates earn the coupon; what the storage lacks is paid in gems.
        for (var crate = 0; crate < 2; crate++)
        for (var request = 0; request < requests.Length; request++)
            zone.Run(
                new ZoneBoatDepositCrateAction
                {
                    CrateIndex = crate,
                    RequestIndex = request,
                    UseHardCurrency = true,
                }
            );
        // The rewards can only be taken once the boat is back, and nothing but this wait moves the
        // clock on.
        zone.Wait(TimeSpan.FromMinutes(45));
        zone.Run(new ZoneBoatApplyRewardsAction());
        zone.HandIn(Story.CargoForTheMainland);

        FillOrdersUntil(zone, Story.MarketDay);
        zone.HandIn(Story.MarketDay);
        // The saving quest has no action of its own. Checking the coins first makes a shortfall
        // show as an amount and not just as an unmet goal.
        Assert.True(zone.Amount(Key.SoftCurrency) >= 250);
        zone.HandIn(Story.SavingUp);

        Buy(zone, Key.Wood, 5);
        // The weather vane already stands in the village under a fixed id, so it is completed
        // without being created first.
        zone.Run(new ZoneCompleteBuildingStepAction { BuildingId = ShippedIds.WeatherVane });
        zone.HandIn(Story.WindAndWeather);
    }

    /// <summary>Grows crops and fills what orders they fill, passing over the rest, until the quest's goals are met.</summary>
    private static void FillOrdersUntil(ShippedZone zone, EntityId quest)
    {
        // Crops and plots are paired by index: wheat on the first field, corn on the second,
        // carrots on the reserved one. Both arrays must keep the same length.
        Key[] crops = [Key.Wheat, Key.Corn, Key.Carrot];
        EntityId[] plots =
        [
            ShippedIds.FirstPlot,
            ShippedIds.SecondPlot,
            ShippedIds.ReservedPlots[0],
        ];
        // Can be held for the whole loop because nothing in it adds a stage, which would replace
        // the simulation.
        var board = zone.Simulation.OrderBoardLogic;
        // Bounds the play at 40 rounds of three minutes, two hours of game time, so goals that
        // can't be reached end in the failure below and not in an endless loop.
        for (var round = 0; round < 40; round++)
        {
            // Checked before sowing, so a quest whose goals are already met costs neither seed nor
            // time.
            if (zone.Simulation.Quests.GetQuestState(quest) == QuestState.GoalsCompleted)
                return;
            for (var i = 0; i < plots.Length; i++)
                zone.Run(new ZoneFarmPlotSeedAction { Id = plots[i], Recipe = crops[i] });
            // One wait serves the three crops, so it has to last as long as the slowest; carrots
            // alone are given two minutes earlier in the story.
            zone.Wait(3 * Minute);
            foreach (var plot in plots)
                zone.Run(new ZoneCollectAction { Id = plot });
            for (var slot = 0; slot < board.GetSlotsAmount(); slot++)
            {
                var order = board.GetSlotData(slot).OrderConfigData;
                // A slot whose timer is running, or which holds no valid order, has nothing to
                // fill or delete in this round.
                if (board.IsTimerActive(slot, zone.Now) || order.OrderId.IsInvalid)
                    continue;
                // An order that can be filled is filled. One that can't is deleted if it asks for
                // something the fields don't grow, which frees the slot for another. One that asks
                // only for crops is kept: an order for more wheat than is in store waits for the
                // next harvest, while one for wheat and missing bread goes.
                if (board.IsOrderFulfillable(slot, zone.Now))
                    zone.Run(new ZoneOrderCompleteAction { SlotIndex = slot });
                else if (order.Stacks.Any(stack => !crops.Contains(stack.ZoneType)))
                    zone.Run(new ZoneOrderDeleteAction { SlotIndex = slot });
            }
        }
        Assert.Fail($"The orders never met the goals of {quest}");
    }

    private static void Buy(ShippedZone zone, Key item, int amount) =>
        zone.Run(new ZoneBuyItemAction { Item = new(item, amount) });

    /// <summary>
    /// EntityId is left at its default, as callers only say where a new building is to go.
    /// </summary>
    private static ZoneLocationState Home(int x, int y) =>
        new()
        {
            StageId = ShippedIds.Home,
            X = x,
            Y = y,
        };
}
