using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Replaces a building by its upgrade at the same place.</summary>
public record struct ZoneUpgradeAction : IZoneAction, IEntityReference
{
    /// <summary>The building to upgrade.</summary>
    public EntityId Id { get; set; }

    /// <summary>The type to upgrade to.</summary>
    public ZoneTypeNames.Key ZoneType { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Upgrade;

    [JsonIgnore]
    public readonly string? FeatureSubType => "";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.UpgradeLogic.UpgradeBuilding(Id, ZoneType);
}
