using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Quests;

/// <summary>The quest log as a player uses it: the HUD's quest button, a quest's card, its claim button.</summary>
internal static class QuestLog
{
    // The first quest pays 5 experience; level 2 needs 20.
    public const int XpShortOfLevelTwo = 17;
    private const int PatientTaps = 8;
    private const int StepsBetweenTaps = 300;

    /// <summary>A settled player with six quests under way, more than the log shows at once.</summary>
    public static Support.SettledIslander SixQuestsUnderWay() =>
        new(5, 500, 10)
        {
            QuestsInProgress =
            [
                Story.NewStart,
                Story.FirstHarvest,
                Story.FreshBread,
                Story.ClearTheWay,
                Story.FeedTheCow,
                Story.MendTheBoat,
            ],
        };

    /// <summary>
    /// Fells the oak of the first quest, taps until its banner shows, and claims it from its card, which a player
    /// short of level 2 by <see cref="XpShortOfLevelTwo"/> takes past the threshold.
    /// </summary>
    public static void HandInFirstQuest(this HeadlessPlayer player)
    {
        player.MeetFirstQuest();
        player.Tap(player.Find("QuestsButton"));
        player.Tap(player.Find("Claim", player.Find("QuestCard").SceneObject));
    }

    /// <summary>Fells the oak of the first quest and taps until the quest button's banner says it is done.</summary>
    public static void MeetFirstQuest(this HeadlessPlayer player)
    {
        var oak = player.Game.Main.GameWorldReferenceService.GetWorldReference(
            ShippedIds.FirstTree
        );
        for (
            var tap = 0;
            tap < PatientTaps && HeadlessPlayer.FindOnScreen("CompletedBanner") is null;
            tap++
        )
        {
            player.Tap(oak.SceneObject);
            player.Step(StepsBetweenTaps);
        }
    }

    /// <summary>
    /// Once the quest's goals are met, opens the log from the HUD, claims the quest from its card and waits until
    /// it is handed in and the log has closed.
    /// </summary>
    public static void ClaimQuest(this HeadlessPlayer player, EntityId quest)
    {
        var quests = player.Game.Main.ZoneInfoService.Player!.QuestsInfo;
        player.WaitUntil(
            () => quests.AreQuestGoalsMet(quest),
            $"the goals of quest {quest} to be met"
        );
        player.Tap(player.Find("QuestsButton"));
        RectTransform? card = null;
        player.WaitUntil(
            () =>
                (
                    card = Finding
                        .AllObjects()
                        .Where(o => o.ActiveInHierarchy)
                        .Select(o => o.GetComponent<QuestOverviewItem>())
                        .FirstOrDefault(item => item?.QuestId == quest)
                        ?.SceneObject.GetRect()
                )
                    is not null,
            $"the card of quest {quest} in the log"
        );
        player.Tap(player.Find("Claim", card!.SceneObject));
        player.WaitUntil(() => quests.IsQuestCompleted(quest), $"quest {quest} to be handed in");
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Overview") is null,
            "the quest log to close"
        );
    }
}
