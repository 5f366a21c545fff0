using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Chooses the character who goes exploring with the player.</summary>
public record struct ZoneSelectAdventureNpcAction : IZoneAction
{
    /// <summary>The character chosen as companion.</summary>
    public ZoneTypeNames.Key AdventureNpc { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Expansion;

    [JsonIgnore]
    public readonly string? FeatureSubType => "switch_stage";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.FriendshipLogic.SetAdventureNpc(AdventureNpc);
}
