using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>The skill tree throws for a skill without its node, so every skill has one; no type or skill has two rows.</summary>
internal sealed class MissingViewRows : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        if (content.View is not { } view)
            yield break;
        var skills = view.Skills.Select(row => row.SkillType).ToHashSet();
        foreach (
            var skill in content.Player.SkillConfigs.Where(row => !skills.Contains(row.SkillType))
        )
            yield return $"The skill {Name(skill.SkillType)} has no node position";
        foreach (var twice in Repeats(view.Highlights.Select(row => row.ZoneType)))
            yield return $"{Name(twice)} has more than one highlight row";
        foreach (var twice in Repeats(view.Skills.Select(row => row.SkillType)))
            yield return $"The skill {Name(twice)} has more than one node position";
    }
}
