using System.Collections;
using Brindor.ZoneSimulation.Containers;
using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>The rules never create a list, so every list of every record must be there, if empty.</summary>
internal sealed class MissingLists : ContentRule
{
    private const int StateDepth = 1;

    private static void Walk(object value, string path, int depth, List<string> problems)
    {
        if (depth < 0)
            return;
        foreach (var member in RecordMembers.Of(value.GetType()))
        {
            var type = member.PropertyType;
            var inner = member.GetValue(value);
            var where = $"{path}.{member.Name}";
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

    public override IEnumerable<string> Check(DesignContent content)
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
}
