using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>The building type a building upgrades into.</summary>
public record struct ZoneUpgradableConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key BuildingType { get; set; }

    public ZoneTypeNames.Key UpgradeTo { get; set; }
}
