using System.Collections;
using System.Reflection;
using Brindor.Design.Catalogue;
using Brindor.Design.Shipped;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Design.Checks;

/// <summary>
/// Walks a whole game design and names what is wrong: missing lists, repeated keys, rows an archetype needs,
/// references to unknown types, goods with no source, badly weighted loot and quests that cannot be finished.
/// </summary>
/// <remarks>Loading checks none of this, and a slip would show in play as a hang or a refused action.</remarks>
public static partial class ContentCheck
{
    // Records are plain data a few levels deep; anything deeper is a cycle.
    private const int MaxDepth = 8;

    private const int StateDepth = 1;

    /// <summary>The problems of the shipped design.</summary>
    public static IReadOnlyList<string> Run() => Run(Shipped());

    /// <summary>The shipped design, as the check walks it.</summary>
    public static DesignContent Shipped()
    {
        ShippedDesign.InstallCatalogue();
        var stages = ShippedDesign.Stages;
        return new DesignContent(
            ShippedDesign.LoadConfig().Player,
            [.. stages.Select(ShippedDesign.StageConfig)],
            [.. stages.Select(ShippedDesign.InitialStageState)],
            ShippedDesign.NewPlayer(1, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)).Player,
            ZoneTypeCatalogue.Entries
        )
        {
            View = ShippedDesign.ViewDesign(),
        };
    }

    public static IReadOnlyList<string> Run(DesignContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var problems = new List<string>();
        problems.AddRange(MissingLists(content));
        if (problems.Count > 0)
            return problems;
        problems.AddRange(RepeatedKeys(content));
        problems.AddRange(MissingArchetypeRows(content));
        problems.AddRange(UnknownTypes(content));
        problems.AddRange(WrongArchetypes(content));
        problems.AddRange(StagePairs(content));
        problems.AddRange(GoodsWithoutSource(content));
        problems.AddRange(LootWeights(content));
        problems.AddRange(UpgradeValues(content));
        problems.AddRange(Rewards(content));
        problems.AddRange(UnfinishableQuests(content));
        problems.AddRange(MissingViewRows(content));
        problems.AddRange(EconomyGaps(content));
        problems.AddRange(EnergyGaps(content));
        problems.AddRange(PlacementGaps(content));
        return problems;
    }

    /// <summary>Fails, naming every problem, when the design has any.</summary>
    public static void ThrowIfBroken(DesignContent content) =>
        ContentCheckException.ThrowIfAny(Run(content));

    /// <summary>The views throw for a type without its row, so every placed type and every skill has one.</summary>
    private static IEnumerable<string> MissingViewRows(DesignContent content)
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

    /// <summary>The rules never create a list, so every list of every record must be there, if empty.</summary>
    private static List<string> MissingLists(DesignContent content)
    {
        var problems = new List<string>();
        Walk(content.Player, nameof(ZonePlayerConfig), MaxDepth, problems);
        foreach (var stage in content.Stages)
            Walk(stage, $"the stage {stage.StageId.Id}", MaxDepth, problems);
        // In states an absent list can carry meaning (a boat order without requests has arrived), so only the
        // lists of the records themselves and of their direct parts must be there.
        foreach (var state in content.StageStates)
            Walk(state, $"the state of stage {state.EntityId.Id}", StateDepth, problems);
        Walk(content.NewPlayer, "the new player", StateDepth, problems);
        return problems;
    }

    private static void Walk(object value, string path, int depth, List<string> problems)
    {
        if (depth < 0)
            return;
        foreach (
            var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
        )
        {
            var type = field.FieldType;
            var inner = field.GetValue(value);
            var where = $"{path}.{field.Name}";
            if (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string))
            {
                if (inner is null)
                {
                    problems.Add($"{where} is missing; give it an empty list");
                    continue;
                }
                var index = 0;
                foreach (var element in (IEnumerable)inner)
                {
                    if (element is not null && IsRecord(element.GetType()))
                        Walk(element, $"{where}[{index}]", depth - 1, problems);
                    index++;
                }
            }
            else if (inner is not null && IsRecord(type))
            {
                Walk(inner, where, depth - 1, problems);
            }
        }
    }

    private static bool IsRecord(Type type) =>
        !type.IsPrimitive
        && !type.IsEnum
        && type.Namespace?.StartsWith("Brindor.ZoneSimulation", StringComparison.Ordinal) == true;
}
