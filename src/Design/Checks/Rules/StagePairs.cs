/*
 * Compares stages, their initial states and their metadata rows; states are matched to stages by
 * position, so both lists must keep the same order.
 */
namespace Brindor.Design.Checks.Rules;

/// <summary>Each stage's state belongs to that stage, and each stage has its metadata row.</summary>
internal sealed class StagePairs : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        if (content.Stages.Count != content.StageStates.Count)
            yield return $"{content.Stages.Count} stages have {content.StageStates.Count} initial states";
        // Zip stops at the shorter list, so surplus entries show only in the count above. One
        // missing state shifts the rest: stages 1, 2, 3 with states 1, 3 report stage 2 against 3.
        foreach (var (config, state) in content.Stages.Zip(content.StageStates))
        {
            if (config.StageId != state.EntityId)
                yield return $"The initial state of stage {config.StageId.Id} says it is of stage {state.EntityId.Id}";
        }
        var metas = content.Player.StageMetaConfig.Select(meta => meta.StageId).ToHashSet();
        foreach (var stage in content.Stages.Where(stage => !metas.Contains(stage.StageId)))
            yield return $"The stage {stage.StageId.Id} has no row in StageMetaConfig";
    }
}
