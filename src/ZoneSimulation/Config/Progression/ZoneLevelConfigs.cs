using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>The level table of a levelled type.</summary>
public record struct ZoneLevelConfigs
{
    [PrimaryKey]
    public ZoneTypeNames.Key Target { get; set; }

    /// <summary>In level order; the stored name begins in lower case.</summary>
    public ZoneLevelDefinition[] levelDefinitions { get; set; }
}
