using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using static Brindor.Design.Checks.DesignReading;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks.Rules;

/// <summary>
/// Whether the objects a clearing goal counts are there when its quest opens, on the stage it names: a goal counts
/// only what is done after its quest opens, so objects that a quest brings to view before then may be gone.
/// </summary>
internal static class GoalsOutOfReach
{
    public static IEnumerable<string> Check(DesignContent content)
    {
        var quests = content.Player.ZoneQuestsConfig;
        var objects = PlacedObjects(content);
        foreach (
            var goal in quests.ActionPerformedConditions.Where(g =>
                g.Action == Key.QuestActionClearItem
            )
        )
        {
            var kinds = objects
                .Where(o => Counts(content, goal, o.Object.EntityId, o.Type))
                .ToList();
            // Types no stage places, such as what a yard grows, are not judged here.
            if (kinds.Count == 0)
                continue;
            var counted = kinds
                .Where(o => !goal.StageId.IsValid || o.Object.StageId == goal.StageId)
                .Select(o => o.Object)
                .ToList();
            if (counted.Count == 0)
            {
                yield return $"The goal {goal.ConditionId.Id} asks to clear {What(goal)} on stage {goal.StageId.Id}, where none stands";
                continue;
            }
            // Objects in view from the start, or under the fog, are many and are not followed through the story.
            if (!counted.TrueForAll(o => o.Hidden))
                continue;
            var inReach = counted.Count(o =>
                AppearsNoEarlierThan(quests, o.EntityId, goal.QuestId)
            );
            if (inReach < goal.Times)
                yield return $"The goal {goal.ConditionId.Id} of quest {goal.QuestId.Id} counts {What(goal)}, but a quest "
                    + "brings them to view before it opens, and they may be gone by then";
        }
    }

    /// <summary>Every object the stages place, with its type.</summary>
    internal static List<(ZoneWorldObjectConfig Object, Key Type)> PlacedObjects(
        DesignContent content
    ) =>
        content
            .Stages.SelectMany(stage =>
                stage.StageObjects.Select(o =>
                    (
                        Object: o,
                        Type: stage
                            .ZoneTypeConfigs.Where(t => t.EntityId == o.EntityId)
                            .Select(t => t.ZoneType)
                            .FirstOrDefault()
                    )
                )
            )
            .ToList();

    private static bool Counts(
        DesignContent content,
        ActionPerformedCondition goal,
        EntityId entity,
        Key type
    ) =>
        (!goal.EntityId.IsValid || goal.EntityId.Id == entity.Id)
        && (goal.Item == Key.None || goal.Item == type)
        && (goal.ItemGroup == ZoneTypeNames.Group.None || content.IsIn(type, goal.ItemGroup))
        && (
            goal.EntityId.IsValid
            || goal.Item != Key.None
            || goal.ItemGroup != ZoneTypeNames.Group.None
        );

    // Quests bring hidden objects to view when their goals are met: that comes no earlier than the quest opens when
    // the quest opens with those goals met, or waits, through its line, for the quest that brings them.
    internal static bool AppearsNoEarlierThan(
        ZoneQuestsConfig quests,
        EntityId entity,
        EntityId quest
    ) =>
        quests
            .Unveils.Where(u => u.EntityId == entity)
            .Any(u =>
                quests.QuestCompletedTrigger.Any(t =>
                    t.QuestId == quest && t.QuestToBeCompleted == u.QuestId && t.GoalsCompleteMode
                ) || WaitsOn(quests, u.QuestId, quest)
            );

    private static bool WaitsOn(ZoneQuestsConfig quests, EntityId later, EntityId earlier)
    {
        var seen = new HashSet<EntityId>();
        var open = new Stack<EntityId>([later]);
        while (open.TryPop(out var current))
            foreach (var before in quests.QuestCompletedTrigger.Where(t => t.QuestId == current))
            {
                if (before.QuestToBeCompleted == earlier)
                    return true;
                if (seen.Add(before.QuestToBeCompleted))
                    open.Push(before.QuestToBeCompleted);
            }
        return false;
    }

    private static string What(ActionPerformedCondition goal) =>
        goal.Item != Key.None ? Name(goal.Item)
        : goal.ItemGroup != ZoneTypeNames.Group.None ? goal.ItemGroup.ToString()
        : $"the object {goal.EntityId.Id}";
}
