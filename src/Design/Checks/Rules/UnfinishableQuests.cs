/*
 * Collects the known quests, stages, levels, sources and goal owners once, then tests each quest's
 * own rows and after that each kind of goal. Questions about reach, place and gems are handed to
 * three helper rules, whose messages are passed on here. The last step goes the other way and
 * looks for goals whose quest doesn't exist.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>
/// Every quest has a stage, goals and a way to start: its predecessors exist and do not wait on it, its level
/// can be reached, its stage exists, and each goal asks for something the design can give, there when its quest
/// opens, on the stage it names, and without gems.
/// </summary>
internal sealed class UnfinishableQuests : ContentRule
{
    // The line walk of the rules is unbounded, so a cycle would never end.
    private static bool WaitsOnItself(
        Brindor.ZoneSimulation.Quests.ZoneQuestsConfig quests,
        EntityId quest
    )
    {
        // Remembers visited quests so the walk ends even in a loop that the starting quest only
        // leads into. If C waits for A while A and B wait for each other, A and B return true and
        // C returns false, so only the quests in the loop are reported.
        var seen = new HashSet<EntityId>();
        var open = new Stack<EntityId>([quest]);
        while (open.TryPop(out var current))
        {
            foreach (
                var before in quests.QuestCompletedTrigger.Where(row => row.QuestId == current)
            )
            {
                // Must come before the seen test: the starting quest is not put in that set, and
                // meeting it again is what proves the loop.
                if (before.QuestToBeCompleted == quest)
                    return true;
                if (seen.Add(before.QuestToBeCompleted))
                    open.Push(before.QuestToBeCompleted);
            }
        }
        return false;
    }

    public override IEnumerable<string> Check(DesignContent content)
    {
        var quests = content.Player.ZoneQuestsConfig;
        var known = quests.Quests.ToHashSet();
        var stages = content.Stages.Select(stage => stage.StageId).ToHashSet();
        // The number of level definitions is taken as the last level: with 40 of them a trigger at
        // 40 passes and 41 is reported. Without a curve for the player character the last level is
        // 0.
        var maxLevel = content
            .Player.LevelConfigs.Where(curve => curve.Target == ZoneTypeNames.Key.PlayerCharacter)
            .Select(curve => curve.levelDefinitions.Length)
            .DefaultIfEmpty(0)
            .Max();
        var sources = Granted(content);
        // Grouped by owner so it can be read both ways: below for quests without goals, at the end
        // for goals without a quest. A new kind of goal must be added here, or a quest with only
        // such goals would be reported as having none.
        var goalCounts = quests
            .ActionPerformedConditions.Select(goal => goal.QuestId)
            .Concat(quests.ResourceCollectedConditions.Select(goal => goal.QuestId))
            .Concat(quests.PlayerHasConditions.Select(goal => goal.QuestId))
            .Concat(quests.PlayerHasBuildingConditions.Select(goal => goal.QuestId))
            .ToLookup(id => id);
        foreach (var quest in quests.Quests)
        {
            var stage = quests
                .Stages.Where(row => row.QuestId == quest)
                .Select(row => new EntityId(row.StageId))
                .ToList();
            // The count is tested first, so stage[0] is not read from an empty list. Two rows are
            // reported even if they name the same stage.
            if (stage.Count != 1 || !stages.Contains(stage[0]))
                yield return $"The quest {quest.Id} needs one row in Stages naming a stage of the design";
            if (!goalCounts.Contains(quest))
                yield return $"The quest {quest.Id} has no goal";
            foreach (
                var level in quests.LevelReachedTrigger.Where(row =>
                    row.QuestId == quest && row.Level > maxLevel
                )
            )
                yield return $"The quest {quest.Id} waits for level {level.Level}, above the last level {maxLevel}";
            foreach (var before in quests.QuestCompletedTrigger.Where(row => row.QuestId == quest))
            {
                // The walk in WaitsOnItself doesn't look at the list of quests, so a predecessor
                // that is not in it has to be caught here.
                if (!known.Contains(before.QuestToBeCompleted))
                    yield return $"The quest {quest.Id} waits for {before.QuestToBeCompleted.Id}, which is no quest";
            }
            if (WaitsOnItself(quests, quest))
                yield return $"The quest {quest.Id} waits, through its line, on itself";
        }
        foreach (var goal in quests.ActionPerformedConditions)
        {
            if (!content.IsIn(goal.Action, ZoneTypeNames.Group.QuestActions))
                yield return $"The goal {goal.ConditionId.Id} asks for {Name(goal.Action)}, which is no quest action";
        }
        // Uses the same set of granted goods as GoodsWithoutSource, but asks only about goods that
        // a goal wants.
        foreach (
            var goal in quests.ResourceCollectedConditions.Where(goal =>
                !sources.Contains(goal.Resource)
            )
        )
            yield return $"The goal {goal.ConditionId.Id} asks to collect {Name(goal.Resource)}, which nothing gives";
        foreach (var goal in quests.PlayerHasConditions.Where(goal => !sources.Contains(goal.Item)))
            yield return $"The goal {goal.ConditionId.Id} asks to hold {Name(goal.Item)}, which nothing gives";
        // A construction row is enough to count as buildable here, whether or not the build menu
        // shows it; unlocks and stages are weighed later by GoalsWithoutPlace.
        var buildable = content.Player.ConstructionConfigs.Select(row => row.ZoneType).ToHashSet();
        // A goal that names a particular entity is left out, since only goals for any building of
        // a type depend on building one.
        foreach (
            var goal in quests.PlayerHasBuildingConditions.Where(goal =>
                goal.EntityId.IsInvalid && !buildable.Contains(goal.Building)
            )
        )
            yield return $"The goal {goal.ConditionId.Id} asks for {Name(goal.Building)}, which cannot be built";
        foreach (var problem in GoalsOutOfReach.Check(content))
            yield return problem;
        // Judges the moment the quest opens, so a good that passed the source test above can still
        // fail here, for example when its only workshop unlocks at a later level.
        foreach (var problem in GoalsWithoutPlace.Check(content))
            yield return problem;
        foreach (var problem in GoalsOnlyForGems.Check(content))
            yield return problem;
        // Walks the groups, not the goals, so an unknown owner is named once however many goals it
        // has.
        foreach (
            var owner in goalCounts
                .Select(group => group.Key)
                .Where(owner => !known.Contains(owner))
        )
            yield return $"A goal belongs to {owner.Id}, which is no quest";
    }
}
