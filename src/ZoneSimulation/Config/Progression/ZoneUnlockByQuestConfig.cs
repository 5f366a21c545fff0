/*
 * Maps one entity to a list of quest ids; a default record leaves that list null, not empty.
 */
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>The quests that unlock an entity.</summary>
public record struct ZoneUnlockByQuestConfig
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    [ForeignKey]
    public List<EntityId> UnlockQuests { get; set; }
}
