using Brindor.ZoneSimulation.Ids;
using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>
/// The guidance sizes its marker and aims the camera by a target's highlight, and throws for a type without one:
/// everything that stands on a stage, can be placed or is sold in the build menu can be guided to.
/// </summary>
internal sealed class GuidanceTargetsWithoutHighlight : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        if (content.View is not { } view)
            return [];
        var highlights = view.Highlights.Select(row => row.ZoneType).ToHashSet();
        return content
            .Stages.SelectMany(stage => stage.ZoneTypeConfigs)
            // The hired workers' owner has a type for their timers, and stands nowhere.
            .Where(type => type.EntityId != EntityIdConstants.PremiumWorkers)
            .Select(type => type.ZoneType)
            .Concat(content.Player.FootprintConfig.Select(row => row.ZoneType))
            .Concat(content.Player.ConstructionConfigs.Select(row => row.ZoneType))
            .Distinct()
            .Where(type => !highlights.Contains(type))
            .Select(type => $"{Name(type)} can be guided to but has no highlight size");
    }
}
