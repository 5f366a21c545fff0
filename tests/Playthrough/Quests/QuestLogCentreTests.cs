/*
 * Starts a settled player with two quests under way, one met goal of each still unseen, and checks
 * that the log selects the quest whose goal stands last in UnseenCompletedGoals. The theory runs
 * both orders over an otherwise equal start, so a log that picked by a fixed rule, such as the
 * first card, would fail one of them.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Quests;

/// <summary>The quest the log opens on when no quest is ready to hand in and none is new.</summary>
public sealed class QuestLogCentreTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_opens_on_the_quest_whose_goal_was_met_last(bool clearingLast)
    {
        // The first goal of each quest, met but not yet looked at.
        var board = FirstGoal(Story.WordGetsAround);
        var clearing = FirstGoal(Story.ClearTheWay);
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(2, 100, 10)
            {
                CompletedQuests = [Story.NewStart, Story.FirstHarvest, Story.FreshBread],
                QuestsInProgress = [Story.WordGetsAround, Story.ClearTheWay],
                UnseenCompletedGoals = clearingLast ? [board, clearing] : [clearing, board],
                QuestsRead = true,
                TutorialPlayed = true,
            }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        player.Tap(player.Find("QuestsButton"));
        var log = player.Await(
            () =>
                Finding.Shown<QuestOverviewView>() is { ActiveItems.Count: > 1 } shown
                    ? shown
                    : null,
            "the quest log"
        );

        Assert.Equal(clearingLast ? Story.ClearTheWay : Story.WordGetsAround, log.SelectedQuest);
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Relies on the shipped ids giving a quest's first goal the number right after the quest's
    /// own; with other numbering the start data would name the wrong goal.
    /// </summary>
    private static EntityId FirstGoal(EntityId quest) => new(quest.Id + 1);
}
