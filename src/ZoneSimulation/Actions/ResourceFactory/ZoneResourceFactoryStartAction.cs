/*
 * Starts growth by passing the factory and the chosen resource to StartProduction; placing the
 * result is a separate step, ZoneResourceFactorySpawnAction.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.ResourceFactory;

/// <summary>Starts growing a resource in a factory.</summary>
public record struct ZoneResourceFactoryStartAction : IZoneAction, IEntityReference
{
    /// <summary>
    /// Chosen here and not repeated in the spawn action, which names the factory alone.
    /// </summary>
    public ZoneTypeNames.Key ResourceType { get; set; }

    /// <summary>The factory.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.ResourceFactory;

    [JsonIgnore]
    public readonly string? FeatureSubType => "start";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.ResourceFactoryLogic.StartProduction(Id, ResourceType);
}
