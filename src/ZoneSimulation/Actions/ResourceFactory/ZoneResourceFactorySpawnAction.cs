/*
 * Places the grown resource through ResourceFactoryLogic, given the factory alone. Neither a
 * resource type nor a grid cell is sent, so SpawnResource has to settle what appears and where.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.ResourceFactory;

/// <summary>Places a factory's grown resource in the world.</summary>
public record struct ZoneResourceFactorySpawnAction : IZoneAction, IEntityReference
{
    /// <summary>The factory.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.ResourceFactory;

    [JsonIgnore]
    public readonly string? FeatureSubType => "spawn_resource";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.ResourceFactoryLogic.SpawnResource(Id);
}
