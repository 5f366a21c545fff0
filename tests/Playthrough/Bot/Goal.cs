/*
 * Flattens the unmet conditions of a player's running quests into one list of records, whatever
 * kind each condition is. Open queries the quest info kind by kind, drops what is complete and has
 * Describe pick the text. The list is a snapshot: a goal met later stays in it until Open is
 * called again.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Playthrough.Bot;

/// <summary>An unfinished goal of a quest in progress, in whichever of the rules' goal kinds it is written.</summary>
internal sealed record Goal(
    EntityId Quest,
    string QuestName,
    IQuestCondition Condition,
    string Text
)
{
    /// <summary>
    /// Identifies the condition, not the quest, so two goals of one quest stay distinct when
    /// Guiding remembers which it has asked about.
    /// </summary>
    public EntityId Id => Condition.QuestConditionId;

    public int Target => Condition.QuestConditionAmount;

    public override string ToString() => $"\"{Text}\" of the quest \"{QuestName}\"";

    /// <summary>The goals of every quest in progress that are not met yet, in the quests' order.</summary>
    public static IReadOnlyList<Goal> Open(IZonePlayerInfo zone)
    {
        var quests = zone.QuestsInfo;
        var open = new List<Goal>();
        foreach (var quest in quests.GetQuestsInProgress())
        {
            var id = quest.EntityId;
            var name = quests.GetName(id);
            // Goals come out grouped by kind within a quest, and a kind not queried here would
            // never be reported as open.
            IEnumerable<IQuestCondition> conditions =
            [
                .. quests.GetActionPerformedConditions(id).Cast<IQuestCondition>(),
                .. quests.GetResourceCollectedConditions(id).Cast<IQuestCondition>(),
                .. quests.GetHasConditions(id).Cast<IQuestCondition>(),
                .. quests.GetHasBuildingsConditions(id).Cast<IQuestCondition>(),
            ];
            // A quest with three conditions, one complete, adds two goals.
            open.AddRange(
                conditions
                    .Where(condition => !quests.IsQuestGoalComplete(condition.QuestConditionId))
                    .Select(condition => new Goal(id, name, condition, Describe(condition)))
            );
        }
        return open;
    }

    private static string Describe(IQuestCondition condition) =>
        condition switch
        {
            ActionPerformedCondition action => action.Description,
            ResourceCollectedCondition collect => collect.Description,
            PlayerHasCondition has => has.Description,
            PlayerHasBuildingCondition building => building.Description,
            _ => condition.ToString() ?? "",
        };
}
