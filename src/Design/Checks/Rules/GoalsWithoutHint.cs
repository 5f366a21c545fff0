namespace Brindor.Design.Checks.Rules;

/// <summary>
/// Every quest goal says in words where to go for it: a goal's Go button may find nothing to lead to, and then the
/// hint is all the player has.
/// </summary>
internal sealed class GoalsWithoutHint : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        var quests = content.Player.ZoneQuestsConfig;
        IEnumerable<(uint Goal, string Description, string? Hint)> goals =
        [
            .. quests.ActionPerformedConditions.Select(g =>
                (g.ConditionId.Id, g.Description, g.Hint)
            ),
            .. quests.ResourceCollectedConditions.Select(g =>
                (g.ConditionId.Id, g.Description, g.Hint)
            ),
            .. quests.PlayerHasConditions.Select(g => (g.ConditionId.Id, g.Description, g.Hint)),
            .. quests.PlayerHasBuildingConditions.Select(g =>
                (g.ConditionId.Id, g.Description, g.Hint)
            ),
        ];
        return goals
            .Where(goal => string.IsNullOrWhiteSpace(goal.Hint))
            .Select(goal =>
                $"The goal {goal.Goal} (\"{goal.Description}\") has no hint saying where to go for it"
            );
    }
}
