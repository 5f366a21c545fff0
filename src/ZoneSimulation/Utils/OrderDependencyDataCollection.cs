using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Utils.Collections;

namespace Brindor.ZoneSimulation.Utils;

/// <summary>For each scripted order, the orders it depends on.</summary>
public sealed class OrderDependencyDataCollection
    : SerializeableDictionaryForJaggedArrays<EntityId, EntityId>
{
    /// <summary>Stores the array under the key, replacing an earlier one.</summary>
    public void Add(EntityId key, EntityId[] values) => Dictionary[key] = values;
}
