using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks.Rules;

/// <summary>
/// Whether a blasting goal can be met without gems: some object the player picks up for free must give a stick of
/// dynamite, and still be there when the quest opens, because a stick spent before then counts for nothing and
/// the sticks lying about are set off only for gems.
/// </summary>
internal static class GoalsOnlyForGems
{
    public static IEnumerable<string> Check(DesignContent content)
    {
        var quests = content.Player.ZoneQuestsConfig;
        var free = GoalsOutOfReach
            .PlacedObjects(content)
            .Where(o =>
                content.Player.StageLoots.Any(loot =>
                    loot.StageId == o.Object.StageId
                    && loot.CollectableType == o.Type
                    && (loot.Items ?? []).Any(item => item.Item.ZoneType == Key.DynamiteRegular)
                )
            )
            .Select(o => o.Object)
            .ToList();
        foreach (
            var goal in quests.ActionPerformedConditions.Where(g =>
                g.Action == Key.QuestActionUseDynamite
            )
        )
        {
            if (!free.Exists(source => StillThere(content, goal, source)))
                yield return $"The goal {goal.ConditionId.Id} of quest {goal.QuestId.Id} needs a stick of dynamite, "
                    + "and no free one is sure to be left when the quest opens: only gems would buy it";
        }
    }

    // In view, a source stays only for a quest that opens on first entering its stage, before it can be picked
    // up; hidden, it stays for any quest that opens before it comes to view.
    private static bool StillThere(
        DesignContent content,
        ActionPerformedCondition goal,
        Brindor.ZoneSimulation.Config.Stages.ZoneWorldObjectConfig source
    )
    {
        var quests = content.Player.ZoneQuestsConfig;
        return source.Hidden
            ? GoalsOutOfReach.AppearsNoEarlierThan(quests, source.EntityId, goal.QuestId)
            : quests.StageEnteredTrigger.Any(t =>
                t.QuestId == goal.QuestId && t.StageToBeEntered == source.StageId
            );
    }
}
