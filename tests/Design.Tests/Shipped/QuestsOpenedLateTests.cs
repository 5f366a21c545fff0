using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Shipped;

/// <summary>
/// Story quests whose goal the player may already have done: each opens before its free means can be spent, and
/// can be finished from there without gems.
/// </summary>
public sealed class QuestsOpenedLateTests
{
    [Fact]
    public void The_rock_in_the_way_opens_with_the_woods_before_their_free_crate_can_be_spent()
    {
        var zone = new ShippedZone();
        zone.CreateAccount();
        StoryPlayTests.PlayTheLanding(zone);
        // The bench's stick, set off at home before the quest is open, counts for nothing.
        zone.Run(Blast(ShippedIds.Home, 21, 8));
        Assert.Equal(
            QuestState.NotStarted,
            zone.Simulation.Quests.GetQuestState(Story.RockInTheWay)
        );

        zone.AddStage(ShippedIds.Woods);
        zone.Run(new ZoneSwitchStageAction { StageId = ShippedIds.Woods });
        Assert.Equal(QuestState.Active, zone.Simulation.Quests.GetQuestState(Story.RockInTheWay));
        var gems = zone.Amount(Key.HardCurrency);
        zone.Run(new ZoneCollectAction { Id = ShippedIds.WoodsCrate });
        zone.Run(Blast(ShippedIds.Woods, 11, 4));

        Assert.True(zone.Simulation.UnveilLogic.IsEntityRemoved(ShippedIds.FirstWoodsBoulder));
        zone.HandIn(Story.RockInTheWay);
        Assert.True(zone.Amount(Key.HardCurrency) >= gems);
    }

    [Fact]
    public void The_wish_in_the_well_is_open_while_the_orchard_sends_the_player_to_the_well()
    {
        var zone = new ShippedZone();
        zone.CreateAccount();
        StoryPlayTests.PlayUpToTheOrchard(zone);
        Assert.Equal(QuestState.Active, zone.Simulation.Quests.GetQuestState(Story.OldOrchard));
        Assert.Equal(QuestState.Active, zone.Simulation.Quests.GetQuestState(Story.WishingWell));

        StoryPlayTests.FillTheWellWithWheat(zone);

        zone.HandIn(Story.WishingWell);
    }

    private static ZoneDynamiteAction Blast(ZoneSimulation.Ids.EntityId stage, int x, int y) =>
        new()
        {
            DynamiteType = Key.DynamiteRegular,
            StageId = stage,
            Cell = new(x, y),
        };
}
