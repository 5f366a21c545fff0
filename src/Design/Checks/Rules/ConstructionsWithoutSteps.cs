using static Brindor.Design.Checks.DesignReading;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks.Rules;

/// <summary>
/// A site's steps are read wherever it is shown or guided to, and throw for a type without them: every site a
/// stage starts with and every building a quest asks to be built step by step has its steps.
/// </summary>
internal sealed class ConstructionsWithoutSteps : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        var stepped = content
            .Player.ConstructionStepsConfigs.Select(row => row.ZoneType)
            .ToHashSet();
        foreach (var (stage, state) in content.Stages.Zip(content.StageStates))
        {
            var types = stage
                .ZoneTypeConfigs.GroupBy(row => row.EntityId)
                .ToDictionary(group => group.Key, group => group.First().ZoneType);
            foreach (var site in state.Constructions)
            {
                if (types.TryGetValue(site.EntityId, out var type) && !stepped.Contains(type))
                    yield return $"{Name(type)} is under construction on stage {stage.StageId.Id} but has no construction steps";
            }
        }
        foreach (
            var goal in content.Player.ZoneQuestsConfig.ActionPerformedConditions.Where(goal =>
                goal.Action
                    is Key.QuestActionBuildingCompleted
                        or Key.QuestActionBuildingStepCompleted
                && goal.Item != Key.None
                && !stepped.Contains(goal.Item)
            )
        )
            yield return $"The goal {goal.ConditionId.Id} asks to build {Name(goal.Item)}, which has no construction steps";
    }
}
