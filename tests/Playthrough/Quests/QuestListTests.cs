using Brindor.Design.Shipped.Quests;
using Brindor.Engine.UI;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Produce;

namespace Brindor.Playthrough.Quests;

/// <summary>The quest list between visits: its order, every goal of a row, and the badge of a quest once read.</summary>
public sealed class QuestListTests
{
    [Fact]
    public void The_list_keeps_its_order_a_row_shows_every_goal_and_a_read_quest_loses_its_badge()
    {
        // The first quest handed in, the next ones open, not yet read.
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.HandInFirstQuest();
        player.WaitUntil(() => Overview() is null, "the quest log to close");

        var first = Cards(player);
        player.Tap(player.Find("Close"));
        player.WaitUntil(() => Overview() is null, "the quest log to close");
        Assert.Equal(first, Cards(player));

        Assert.True(
            Card(Story.FirstHarvest).NewBadge!.ActiveInHierarchy,
            "no New badge on a quest never read"
        );
        player.Tap(player.Find("Close"));
        player.WaitUntil(() => Overview() is null, "the quest log to close");

        // The field sown, the first harvest's row shows that step ticked beside the harvest still to come.
        var farm = new FarmView(player);
        SkipTimerTests.Sow(player, farm, farm.Plots().First);
        Assert.Equal(first, Cards(player));
        var harvest = Card(Story.FirstHarvest);
        Assert.Equal(2, harvest.Goals.Count(goal => goal.SceneObject.ActiveInHierarchy));
        Assert.Single(harvest.Goals, goal => goal.Checkmark!.SceneObject.ActiveInHierarchy);

        player.Tap(harvest.SceneObject.GetRect());
        player.Tap(player.Find("Back", player.Find("Details").SceneObject));
        player.WaitUntil(
            () => Overview() is not null && !Card(Story.FirstHarvest).NewBadge!.ActiveInHierarchy,
            "the read quest's New badge to go"
        );
        Assert.Equal(first, [.. Overview()!.ActiveItems.Select(card => card.QuestId)]);
        player.ThrowIfErrors();
    }

    private static QuestOverviewView? Overview() => Finding.Shown<QuestOverviewView>();

    private static QuestOverviewItem Card(ZoneSimulation.Ids.EntityId quest) =>
        Overview()!.ActiveItems.Single(card => card.QuestId == quest);

    // Opens the log and reads the order of its cards.
    private static List<ZoneSimulation.Ids.EntityId> Cards(HeadlessPlayer player)
    {
        player.Tap(player.Find("QuestsButton"));
        player.WaitUntil(() => Overview() is { ActiveItems.Count: > 0 }, "the quest log");
        return [.. Overview()!.ActiveItems.Select(card => card.QuestId)];
    }
}
