/*
 * Marks quests as seen through NewUnlocksLogic, with one call for each listed quest or a single
 * call for all of them.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Quests;

/// <summary>Marks the listed quests as seen, or every visible quest when none is listed.</summary>
public record struct ZoneMarkQuestsAsSeenAction : IZoneAction
{
    /// <summary>
    /// Null and an empty list mean the same: all visible quests. To mark none, send no action.
    /// </summary>
    public List<EntityId>? QuestsToBeMarkedAsSeen { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Quests;

    [JsonIgnore]
    public readonly string? FeatureSubType => "mark_as_seen";

    public readonly void ExecuteOn(IZoneLocator locator)
    {
        // Matches a list that is null or empty; otherwise the list is bound to quests, which the
        // loop below uses.
        if (QuestsToBeMarkedAsSeen is not { Count: > 0 } quests)
        {
            locator.NewUnlocksLogic.MarkQuestsAsSeen();
            return;
        }
        foreach (var quest in quests)
        {
            locator.NewUnlocksLogic.MarkQuestAsSeen(quest);
        }
    }
}
