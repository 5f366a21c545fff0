using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Collects a world object: a harvest, a production, loot or a trader's reward.</summary>
public record struct ZoneCollectAction : IZoneAction, IEntityReference
{
    /// <summary>The object collected.</summary>
    public EntityId Id { get; set; }

    /// <summary>Its type; not read by the rules.</summary>
    public ZoneTypeNames.Key ZoneType { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Collect;

    [JsonIgnore]
    public readonly string? FeatureSubType => "";

    public readonly void ExecuteOn(IZoneLocator locator) => locator.CollectLogic.Collect(Id);
}
