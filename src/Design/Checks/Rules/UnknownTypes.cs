/*
 * Reports the zone types that the player configuration or a stage refers to but the catalogue
 * lacks, by gathering keys with the place each was found and then filtering that list.
 */
using Brindor.ZoneSimulation.Containers;
using static Brindor.Design.Checks.DesignReading;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks.Rules;

/// <summary>Every zone type that any record names is in the catalogue.</summary>
internal sealed class UnknownTypes : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        var found = new List<(Key Key, string Where)>();
        CollectKeys(content.Player, nameof(ZonePlayerConfig), 0, found);
        foreach (var stage in content.Stages)
            CollectKeys(stage, $"the stage {stage.StageId.Id}", 0, found);
        // Key.None stands for no reference and passes. The keys are gathered when Check is called,
        // but this filter runs as the caller enumerates.
        return found
            .Where(item => item.Key != Key.None && !content.IsKnown(item.Key))
            .Select(item =>
                $"{item.Where} names the zone type {(int)item.Key}, which the catalogue lacks"
            );
    }
}
