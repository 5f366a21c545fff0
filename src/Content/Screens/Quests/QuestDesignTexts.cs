using Brindor.Core.Localization.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;

namespace Brindor.Content.Screens.Quests;

/// <summary>
/// The quests' own texts, written once in the game design: each quest's name and description and each goal's
/// description and hint join the language's table under the keys the quest view and the guidance ask for.
/// </summary>
public static class QuestDesignTexts
{
    public static void AddTo(LocalizationDataCollection table, ZoneQuestsConfig quests)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(quests);
        foreach (var name in quests.QuestName)
            Add(table, QuestTextKeys.Name(name.EntityId), name.StringValue);
        foreach (var description in quests.QuestsDescription)
            Add(table, QuestTextKeys.Description(description.EntityId), description.StringValue);
        foreach (var goal in quests.ActionPerformedConditions)
            AddGoal(table, goal.QuestId, goal.ConditionId, goal.Description, goal.Hint);
        foreach (var goal in quests.ResourceCollectedConditions)
            AddGoal(table, goal.QuestId, goal.ConditionId, goal.Description, goal.Hint);
        foreach (var goal in quests.PlayerHasConditions)
            AddGoal(table, goal.QuestId, goal.ConditionId, goal.Description, goal.Hint);
        foreach (var goal in quests.PlayerHasBuildingConditions)
            AddGoal(table, goal.QuestId, goal.ConditionId, goal.Description, goal.Hint);
    }

    private static void AddGoal(
        LocalizationDataCollection table,
        EntityId quest,
        EntityId goal,
        string text,
        string? hint
    )
    {
        Add(table, QuestTextKeys.GoalDescription(quest, goal), text);
        Add(table, QuestTextKeys.GoalHint(quest, goal), hint);
    }

    // A text the tables already hold, such as a translator's, stays.
    private static void Add(LocalizationDataCollection table, string key, string? text)
    {
        if (string.IsNullOrEmpty(text) || table.ContainsKey(key))
            return;
        var item = new LocalizationDataItem(text);
        table.SetKey(key, ref item);
    }
}
