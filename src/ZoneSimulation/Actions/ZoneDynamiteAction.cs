using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Blows up a stick of dynamite from storage at a cell.</summary>
public record struct ZoneDynamiteAction : IZoneAction
{
    public ZoneTypeNames.Key DynamiteType { get; set; }

    public EntityId StageId { get; set; }

    /// <summary>The centre of the blast.</summary>
    public Cell Cell { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Dynamite;

    [JsonIgnore]
    public readonly string? FeatureSubType => "Dynamite";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.DynamiteLogic.UseDynamite(DynamiteType, StageId, Cell);
}
