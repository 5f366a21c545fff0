using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>Every resource and recipe good can be got somewhere: made, looted, converted, won or held.</summary>
internal sealed class GoodsWithoutSource : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        var sources = Granted(content);
        return content
            .Catalogue.Where(entry =>
                entry.Archetype is ZoneArchetype.ResourceType or ZoneArchetype.RecipeType
                && !sources.Contains(entry.Key)
            )
            .Select(entry =>
                $"{Name(entry.Key)} has no source: no recipe, loot, reward or start stock gives it"
            );
    }
}
