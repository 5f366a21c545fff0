using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Takes the player to another stage and records the visit.</summary>
public record struct ZoneSwitchStageAction : IZoneAction
{
    /// <summary>The stage to go to.</summary>
    public EntityId StageId { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Expansion;

    [JsonIgnore]
    public readonly string? FeatureSubType => "switch_stage";

    public readonly void ExecuteOn(IZoneLocator locator)
    {
        locator.LocationLogic.SwitchStage(StageId);
        locator.StageLogic.VisitStage(StageId);
    }
}
