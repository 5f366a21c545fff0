using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>The building type a building upgrades into.</summary>
public record struct ZoneUpgradableConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key BuildingType;

    public ZoneTypeNames.Key UpgradeTo;
}
