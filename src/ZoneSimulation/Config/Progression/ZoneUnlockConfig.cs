/*
 * Gathers the conditions for one zone type's availability: levels, quests, skill trees and
 * buildings, each in its own list. The attributes name the archetypes whose types need such a
 * record; a Collectable or Squad type may have none, so a lookup there must allow for no match.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>When a zone type becomes available.</summary>
[RequiredForArchetype(ZoneArchetype.Animals)]
[RequiredForArchetype(ZoneArchetype.AutoProduction)]
[RequiredForArchetype(ZoneArchetype.Decoration)]
[RequiredForArchetype(ZoneArchetype.FarmPlotType)]
[RequiredForArchetype(ZoneArchetype.ProductionBuilding)]
[RequiredForArchetype(ZoneArchetype.ResourceFactoryType)]
[RequiredForArchetype(ZoneArchetype.Collectable, IsOptional = true)]
[RequiredForArchetype(ZoneArchetype.Squad, IsOptional = true)]
public record struct ZoneUnlockConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    /// <summary>Its count is restricted.</summary>
    public bool IsRestricted { get; set; }

    /// <summary>
    /// Null in a default record, like the other three lists.
    /// </summary>
    public List<int> UnlockLevels { get; set; }

    public List<EntityId> UnlockQuestIds { get; set; }

    public List<ZoneTypeNames.Key> UnlockSkillTrees { get; set; }

    public List<ZoneTypeNames.Key> UnlockRequiredBuilding { get; set; }
}
