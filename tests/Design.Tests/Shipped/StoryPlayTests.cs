using Brindor.Design.Catalogue;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Shipped;

/// <summary>The whole story, played through the real rules from a new account to its last quest.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class StoryPlayTests : IDisposable
{
    public void Dispose() => CatalogueStatics.ResetAll();

    [Fact]
    public void Every_quest_of_the_story_can_be_finished_in_order()
    {
        var zone = new ShippedZone();
        zone.CreateAccount();

        zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstTree });
        HandIn(zone, Story.NewStart);

        zone.GrowWheat();
        HandIn(zone, Story.FirstHarvest);

        Produce(zone, ShippedIds.Bakery, ShippedKeys.Bread, seconds: 60);
        HandIn(zone, Story.FreshBread);
        zone.Run(new ZoneConfirmLevelUpAction { Level = 2 });

        zone.Run(new ZoneCollectAction { Id = ShippedIds.SecondTree });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Bush });
        HandIn(zone, Story.ClearTheWay);

        zone.Run(
            new ZoneFeedAnimalAction
            {
                Id = ShippedIds.FirstTrough,
                AnimalFeed = ShippedKeys.CowFeed,
            }
        );
        HandIn(zone, Story.FeedTheCow);

        Produce(zone, ShippedIds.Sawmill, ShippedKeys.Planks, seconds: 60);
        Produce(zone, ShippedIds.Sawmill, ShippedKeys.Planks, seconds: 60);
        HandIn(zone, Story.MendTheBoat);

        zone.Run(
            new ZoneCreateBuildingAction
            {
                ZoneType = ShippedKeys.Bench,
                Location = new ZoneLocationState
                {
                    StageId = ShippedIds.Home,
                    X = 7,
                    Y = 0,
                },
            }
        );
        HandIn(zone, Story.PlaceToRest);

        Assert.True(zone.Simulation.LevelXpLogic.Level >= 3);
        zone.AddStage(ShippedIds.Woods);
        zone.Run(new ZoneSwitchStageAction { StageId = ShippedIds.Woods });
        HandIn(zone, Story.AcrossTheWater);

        zone.Run(new ZoneCollectAction { Id = ShippedIds.WoodsTree });
        zone.Run(new ZoneBattleEncounterAction { Id = ShippedIds.Encounter });
        zone.Run(
            new ZoneBattleResultAction { Id = ShippedIds.Encounter, BattleState = BattleState.Won }
        );
        HandIn(zone, Story.WolvesInTheThicket);

        zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstWoodsBoulder });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Totem });
        zone.Run(new ZoneSwitchStageAction { StageId = ShippedIds.Home });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.HomeChest });
        zone.Run(new ZoneConsumeCollectionAction { CollectionId = ShippedKeys.ForestCollection });
        HandIn(zone, Story.ForestMemory);
    }

    private static void HandIn(ShippedZone zone, EntityId quest)
    {
        Assert.Equal(QuestState.GoalsCompleted, zone.Simulation.Quests.GetQuestState(quest));
        zone.Run(new ZoneCompleteQuestAction { Quest = quest });
        Assert.True(zone.Simulation.Quests.IsQuestCompleted(quest));
    }

    private static void Produce(ShippedZone zone, EntityId building, Key good, int seconds)
    {
        zone.Run(new ZoneProductionStartAction { Id = building, ZoneType = good });
        zone.Wait(TimeSpan.FromSeconds(seconds));
        zone.Run(new ZoneCollectAction { Id = building });
    }
}
