using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Quests;

/// <summary>Skips a quest goal for hard currency.</summary>
public sealed class ZoneSkipStepAction : IZoneAction
{
    /// <summary>The quest goal to skip.</summary>
    public EntityId ConditionId { get; set; }

    public DateTime ExecutionTime { get; set; }

    /// <summary>Fixed when the action is made; left at its default, which is <see cref="MainFeature.Animal"/>.</summary>
    [JsonIgnore]
    public MainFeature FeatureMainType { get; init; }

    [JsonIgnore]
    public string? FeatureSubType { get; init; }

    public void ExecuteOn(IZoneLocator locator) => locator.Quests.SkipStep(ConditionId);
}
