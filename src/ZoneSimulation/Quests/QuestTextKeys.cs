using System.Globalization;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>The localization keys of a quest's texts; the ids are unsigned decimals whatever the culture.</summary>
public static class QuestTextKeys
{
    public static string Name(EntityId quest) => Key("name", quest, quest);

    public static string Description(EntityId quest) => Key("description", quest, quest);

    public static string GoalDescription(EntityId quest, EntityId goal) =>
        Key("goal_description", quest, goal);

    public static string GoalHint(EntityId quest, EntityId goal) => Key("goal_hint", quest, goal);

    // The key halves of the ids play no part.
    private static string Key(string text, EntityId quest, EntityId suffix) =>
        string.Create(CultureInfo.InvariantCulture, $"Quests.Key{quest.Id}.{text}_{suffix.Id}");
}
