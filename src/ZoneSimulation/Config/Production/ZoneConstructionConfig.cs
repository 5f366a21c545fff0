/*
 * Keeps the display settings of a buildable type, marked as required for the same six archetypes
 * as ZonePricingConfig, so a new type of these needs both rows.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>How a buildable type shows in the build menu and the level-up screen.</summary>
[RequiredForArchetype(ZoneArchetype.Animals)]
[RequiredForArchetype(ZoneArchetype.AutoProduction)]
[RequiredForArchetype(ZoneArchetype.Decoration)]
[RequiredForArchetype(ZoneArchetype.FarmPlotType)]
[RequiredForArchetype(ZoneArchetype.ProductionBuilding)]
[RequiredForArchetype(ZoneArchetype.ResourceFactoryType)]
public record struct ZoneConstructionConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    public bool ShowInLevelUpScreen { get; set; }

    public bool ShowInBuildMenuScreen { get; set; }

    /// <summary>
    /// Uniqueness is not checked here, so two types can carry the same index.
    /// </summary>
    public int BuildMenuOrderIndex { get; set; }
}
