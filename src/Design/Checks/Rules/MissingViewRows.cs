using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>The views throw for a type without its row, so every placed type and every skill has one.</summary>
internal sealed class MissingViewRows : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        if (content.View is not { } view)
            yield break;
        var highlights = view.Highlights.Select(row => row.ZoneType).ToHashSet();
        foreach (
            var footprint in content.Player.FootprintConfig.Where(row =>
                !highlights.Contains(row.ZoneType)
            )
        )
            yield return $"{Name(footprint.ZoneType)} can be placed but has no highlight row";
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
