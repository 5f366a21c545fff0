/*
 * Keeps one stock amount per feed type, keyed by the type itself instead of an entity.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.State;

/// <summary>Animal feed in stock.</summary>
public record struct ZoneAnimalFeedState
{
    [PrimaryKey]
    public ZoneTypeNames.Key FeedType { get; set; }

    public int Amount { get; set; }
}
