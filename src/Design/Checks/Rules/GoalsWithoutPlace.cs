using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using static Brindor.Design.Checks.DesignReading;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks.Rules;

/// <summary>
/// Whether each goal's object or action is there on the stage the goal names, at the moment its quest opens: the
/// object placed on that stage (in view or under the fog), or a building the quest's level or an earlier quest
/// allows, or a building that makes the good or grows the thing the goal asks for.
/// </summary>
internal static class GoalsWithoutPlace
{
    public static IEnumerable<string> Check(DesignContent content)
    {
        var quests = content.Player.ZoneQuestsConfig;
        var opening = new Opening(content);
        foreach (var goal in quests.ActionPerformedConditions)
        {
            var stage = StageOf(quests, goal.QuestId, goal.StageId);
            if (
                Asked(goal) is { } asked
                && !opening.Reaches(goal.QuestId, stage, asked.Kind, asked.Type)
            )
                yield return Unreachable(quests, goal.QuestId, goal.Description, asked.Type, stage);
        }
        // A good to hold or collect that only a workshop makes needs the workshop there.
        var dropped = content
            .Player.StageLoots.SelectMany(loot => loot.Items)
            .Select(item => item.Item.ZoneType)
            .Concat(content.NewPlayer.StorageContent.Select(item => item.ZoneType))
            .ToHashSet();
        var wanted = quests
            .ResourceCollectedConditions.Select(g => (g.QuestId, g.Description, Type: g.Resource))
            .Concat(
                quests.PlayerHasConditions.Select(g => (g.QuestId, g.Description, Type: g.Item))
            )
            .Where(g =>
                !dropped.Contains(g.Type)
                && content.Player.RecipeConfigs.Exists(r => r.ProducedGood == g.Type)
            );
        foreach (var goal in wanted)
        {
            var stage = StageOf(quests, goal.QuestId, EntityId.Invalid);
            if (!opening.Reaches(goal.QuestId, stage, Need.Maker, goal.Type))
                yield return Unreachable(quests, goal.QuestId, goal.Description, goal.Type, stage);
        }
        foreach (
            var goal in quests.PlayerHasBuildingConditions.Where(g =>
                g.EntityId.IsInvalid && g.Building != Key.None
            )
        )
        {
            var stage = StageOf(quests, goal.QuestId, EntityId.Invalid);
            if (!opening.Reaches(goal.QuestId, stage, Need.Building, goal.Building))
                yield return Unreachable(
                    quests,
                    goal.QuestId,
                    goal.Description,
                    goal.Building,
                    stage
                );
        }
    }

    private static string Unreachable(
        ZoneQuestsConfig quests,
        EntityId quest,
        string goal,
        Key type,
        EntityId stage
    ) =>
        $"The goal \"{goal}\" of the quest \"{NameOf(quests, quest)}\" ({quest.Id}) asks for {Name(type)}, which is "
        + $"neither placed on stage {stage.Id} nor can be built or made there when the quest opens";

    private static string NameOf(ZoneQuestsConfig quests, EntityId quest) =>
        quests
            .QuestName.Where(row => row.EntityId == quest)
            .Select(row => row.StringValue)
            .FirstOrDefault()
        ?? "";

    // A goal's own stage, else its quest's.
    private static EntityId StageOf(
        ZoneQuestsConfig quests,
        EntityId quest,
        EntityReference named
    ) =>
        named.IsValid
            ? new EntityId(named)
            : quests
                .Stages.Where(row => row.QuestId == quest)
                .Select(row => new EntityId(row.StageId))
                .FirstOrDefault(EntityId.Invalid);

    // What the goal needs to be there: a building to place or finish, a maker of a good, an object to clear.
    private static (Need Kind, Key Type)? Asked(ActionPerformedCondition goal) =>
        goal.Item == Key.None
            ? null
            : goal.Action switch
            {
                Key.QuestActionBuildingPlaced
                or Key.QuestActionBuildingCompleted
                or Key.QuestActionBuildingStepCompleted => (Need.Building, goal.Item),
                Key.QuestActionProductionStarted
                or Key.QuestActionCollectItemFromProductionBuilding
                or Key.QuestActionResourceFactoryStarted => (Need.Maker, goal.Item),
                Key.QuestActionFeedAnimal => (Need.Animal, goal.Item),
                Key.QuestActionClearItem or Key.QuestActionCompleteEncounter => (
                    Need.Object,
                    goal.Item
                ),
                _ => null,
            };

    internal enum Need
    {
        Building,
        Maker,
        Animal,
        Object,
    }

    /// <summary>What a stage holds, and what the player may build, when a quest opens.</summary>
    private sealed class Opening(DesignContent content)
    {
        private readonly ZoneQuestsConfig _quests = content.Player.ZoneQuestsConfig;
        private readonly Dictionary<EntityId, int> _levels = [];

        public bool Reaches(EntityId quest, EntityId stage, Need need, Key type) =>
            need switch
            {
                Need.Building => Here(quest, stage, type),
                Need.Maker => content
                    .Player.RecipeConfigs.Where(recipe => recipe.ProducedGood == type)
                    .SelectMany(recipe => recipe.ProductionLocations ?? [])
                    .Any(maker => Here(quest, stage, maker)),
                Need.Animal => content
                    .Player.AnimalConfig.Where(animal => animal.Animal == type)
                    .Any(animal => Placed(stage, type) || Here(quest, stage, animal.FeedingArea)),
                // What a building grows beside it, such as the woodlot's oaks, is there once the building is.
                _ => Placed(stage, type) || Reaches(quest, stage, Need.Maker, type),
            };

        // Placed on the stage, or built there by then.
        private bool Here(EntityId quest, EntityId stage, Key type) =>
            Placed(stage, type) || Buildable(quest, stage, type);

        private bool Placed(EntityId stage, Key type) =>
            content
                .Stages.Where(s => s.StageId == stage)
                .Any(s => s.ZoneTypeConfigs.Exists(t => t.ZoneType == type));

        private bool Buildable(EntityId quest, EntityId stage, Key type)
        {
            if (
                !content.Player.ConstructionConfigs.Exists(c => c.ZoneType == type)
                || !content.Player.StageMetaConfig.Exists(m =>
                    m.StageId == stage && m.IsBuildableStage
                )
            )
                return false;
            var unlocks = content.Player.TypeUnlocks.Where(u => u.ZoneType == type).ToList();
            if (unlocks.Count == 0)
                return true;
            var before = Before(quest);
            return _quests.Unlocks.Exists(u => u.UnlockType == type && before.Contains(u.QuestId))
                || unlocks.Exists(u =>
                    (u.UnlockLevels ?? []).Exists(level => level <= Level(quest))
                    || (u.UnlockQuestIds ?? []).Exists(before.Contains)
                );
        }

        // The lowest level the quest can open at: its own, and that of every quest it waits for.
        private int Level(EntityId quest)
        {
            if (_levels.TryGetValue(quest, out var known))
                return known;
            // A line that waits on itself is named by its own rule; here it counts from level 1.
            _levels[quest] = 1;
            var level = _quests
                .LevelReachedTrigger.Where(row => row.QuestId == quest)
                .Select(row => row.Level)
                .Concat(
                    _quests
                        .QuestCompletedTrigger.Where(row => row.QuestId == quest)
                        .Select(row => Level(row.QuestToBeCompleted))
                )
                .DefaultIfEmpty(1)
                .Max();
            _levels[quest] = level;
            return level;
        }

        // The quests done, or with their goals met, by the time this one opens: those it waits for, through its line.
        private HashSet<EntityId> Before(EntityId quest)
        {
            var seen = new HashSet<EntityId>();
            var open = new Stack<EntityId>([quest]);
            while (open.TryPop(out var current))
                foreach (var row in _quests.QuestCompletedTrigger.Where(t => t.QuestId == current))
                    if (seen.Add(row.QuestToBeCompleted))
                        open.Push(row.QuestToBeCompleted);
            return seen;
        }
    }
}
