using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Entities;

/// <summary>
/// A farm animal with its feeder, the feed the feeder makes and the good the animal gives: it eats from its own
/// feeders, gives its good and now and then a gift, and stands on a spot of its own when bought.
/// </summary>
public sealed record Animal(Key Key)
{
    /// <summary>Its place in the build menu.</summary>
    public required int MenuOrder { get; init; }

    /// <summary>One price for each animal of the kind the player may buy, in turn.</summary>
    public required IReadOnlyList<IReadOnlyList<ZoneIntData>> Prices { get; init; }

    public required Unlock Unlock { get; init; }

    /// <summary>The ids bought animals take on the home stage, one for each price.</summary>
    public required IReadOnlyList<EntityId> Reserved { get; init; }

    /// <summary>The spot each bought animal comes to stand on, in the order of <see cref="Reserved"/>.</summary>
    public required IReadOnlyList<EntityId> Spots { get; init; }

    /// <summary>The feeder's type: one cell that makes <see cref="Feed"/> and stands where the stage puts it.</summary>
    public required Key Feeder { get; init; }

    /// <summary>The feed, made in the feeder and eaten straight from it: no storage holds it.</summary>
    public required Good Feed { get; init; }

    /// <summary>What the animal gives from a portion of its feed.</summary>
    public required Good Gives { get; init; }

    /// <summary>How many of its good wait to be collected before it stops.</summary>
    public required int MaxStorage { get; init; }

    /// <summary>After how many collections it gives a gift.</summary>
    public required int MaxGifts { get; init; }

    public required IReadOnlyList<ZoneIntData> Gift { get; init; }

    /// <summary>The loot table of its gifts, and of the gifts while boosted.</summary>
    public required string GiftTable { get; init; }

    public required string BoostedGiftTable { get; init; }

    /// <summary>Gems for a boost, and for a boost that also wakes it.</summary>
    public required int BoostCost { get; init; }

    public required int BoostAndReviveCost { get; init; }
}
