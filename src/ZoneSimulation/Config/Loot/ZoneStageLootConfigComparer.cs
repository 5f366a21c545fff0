using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>Compares the (stage, collectable type) keys of stage loot by stage id and type.</summary>
public sealed class ZoneStageLootConfigComparer
    : IEqualityComparer<(EntityId StageId, ZoneTypeNames.Key CollectableType)>
{
    public static ZoneStageLootConfigComparer Instance { get; } = new();

    public bool Equals(
        (EntityId StageId, ZoneTypeNames.Key CollectableType) x,
        (EntityId StageId, ZoneTypeNames.Key CollectableType) y
    ) => x.CollectableType == y.CollectableType && x.StageId.Id == y.StageId.Id;

    // Hashes the id rather than the key: a key read from text without its member is 0, while the id still matches.
    public int GetHashCode((EntityId StageId, ZoneTypeNames.Key CollectableType) obj) =>
        unchecked((int)obj.StageId.Id + (int)obj.CollectableType);
}
