/*
 * Clears the goal marks with one call that takes no arguments. It goes to NewUnlocksLogic and not
 * to the Quests module, although the action reports the Quests feature.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Quests;

/// <summary>Clears the marks of completed quest goals.</summary>
public record struct ZoneMarkCompletedQuestGoalsAsSeenAction : IZoneAction
{
    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Quests;

    [JsonIgnore]
    public readonly string? FeatureSubType => "mark_goals_as_seen";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.NewUnlocksLogic.MarkCompletedQuestGoalAsSeen();
}
