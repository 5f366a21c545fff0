using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>The loot of a collectable type on one stage; keyed by stage and type together.</summary>
public record struct ZoneStageLootConfig
{
    [ForeignKey]
    public EntityId StageId { get; set; }

    [PrimaryKey]
    public ZoneTypeNames.Key CollectableType { get; set; }

    public ZoneLootConfig[] Items { get; set; }
}
