using Brindor.ZoneSimulation.Ids;
using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>Everything that stands on a stage with a grid needs a footprint.</summary>
internal sealed class PlacementGaps : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        var footprints = content.Player.FootprintConfig.Select(row => row.ZoneType).ToHashSet();
        return content
            .Stages.SelectMany(stage => stage.ZoneTypeConfigs)
            // The hired workers' owner has a type for their timers, and stands nowhere.
            .Where(type => type.EntityId != EntityIdConstants.PremiumWorkers)
            .Select(type => type.ZoneType)
            .Distinct()
            .Where(type => !footprints.Contains(type))
            .Select(type => $"{Name(type)} stands on a stage but has no footprint");
    }
}
