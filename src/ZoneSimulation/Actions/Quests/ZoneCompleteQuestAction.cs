using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Quests;

/// <summary>Hands in a quest whose goals are met and claims its rewards.</summary>
public record struct ZoneCompleteQuestAction : IZoneAction
{
    /// <summary>The quest whose reward is claimed.</summary>
    public EntityId Quest { get; set; }

    public DateTime ExecutionTime { get; set; }

    /// <summary>Fixed when the action is made; left at its default, which is <see cref="MainFeature.Animal"/>.</summary>
    [JsonIgnore]
    public MainFeature FeatureMainType { get; init; }

    [JsonIgnore]
    public string? FeatureSubType { get; init; }

    public readonly void ExecuteOn(IZoneLocator locator) => locator.Quests.CompleteQuest(Quest);
}
