using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Blows up a dynamite object standing in the world.</summary>
public record struct ZoneDynamiteEntityAction : IZoneAction
{
    /// <summary>The object blown up.</summary>
    public EntityId EntityId { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Dynamite;

    [JsonIgnore]
    public readonly string? FeatureSubType => "Dynamite";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.DynamiteLogic.UseDynamite(EntityId);
}
