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
        zone.HandIn(Story.NewStart);

        zone.GrowWheat();
        zone.HandIn(Story.FirstHarvest);

        zone.Produce(ShippedIds.Bakery, ShippedKeys.Bread, seconds: 60);
        zone.HandIn(Story.FreshBread);
        zone.Run(new ZoneConfirmLevelUpAction { Level = 2 });

        zone.Run(new ZoneCollectAction { Id = ShippedIds.SecondTree });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Bush });
        zone.HandIn(Story.ClearTheWay);

        zone.Run(
            new ZoneFeedAnimalAction
            {
                Id = ShippedIds.FirstTrough,
                AnimalFeed = ShippedKeys.CowFeed,
            }
        );
        zone.HandIn(Story.FeedTheCow);

        zone.Produce(ShippedIds.Sawmill, ShippedKeys.Planks, seconds: 60);
        zone.Produce(ShippedIds.Sawmill, ShippedKeys.Planks, seconds: 60);
        zone.HandIn(Story.MendTheBoat);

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
        zone.HandIn(Story.PlaceToRest);

        Assert.True(zone.Simulation.LevelXpLogic.Level >= 3);
        zone.AddStage(ShippedIds.Woods);
        zone.Run(new ZoneSwitchStageAction { StageId = ShippedIds.Woods });
        zone.HandIn(Story.AcrossTheWater);

        zone.Run(new ZoneCollectAction { Id = ShippedIds.WoodsTree });
        zone.Run(new ZoneBattleEncounterAction { Id = ShippedIds.Encounter });
        zone.Run(
            new ZoneBattleResultAction { Id = ShippedIds.Encounter, BattleState = BattleState.Won }
        );
        zone.HandIn(Story.WolvesInTheThicket);

        zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstWoodsBoulder });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.Totem });
        zone.Run(new ZoneSwitchStageAction { StageId = ShippedIds.Home });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.HomeChest });
        zone.Run(new ZoneConsumeCollectionAction { CollectionId = ShippedKeys.ForestCollection });
        zone.HandIn(Story.ForestMemory);
    }
}
