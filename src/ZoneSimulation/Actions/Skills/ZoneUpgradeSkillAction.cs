/*
 * Buys one skill through SkillTreeLogic, which gets the skill alone; neither a tree nor a
 * character is sent.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Skills;

/// <summary>Buys a skill of a skill tree with memory fragments.</summary>
public record struct ZoneUpgradeSkillAction : IZoneAction
{
    public ZoneTypeNames.Key Skill { get; set; }

    public DateTime ExecutionTime { get; set; }

    /// <summary>
    /// Skill purchases are reported under NpcFriendship; MainFeature has no member for skills.
    /// </summary>
    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.NpcFriendship;

    [JsonIgnore]
    public readonly string? FeatureSubType => "upgrade_skill";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.SkillTreeLogic.InvestSkillPoints(Skill);
}
