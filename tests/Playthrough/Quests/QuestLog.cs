using Brindor.Engine.UI;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Quests;

/// <summary>The quest log as a player uses it: the HUD's quest button, a quest's card, its claim button.</summary>
internal static class QuestLog
{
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
