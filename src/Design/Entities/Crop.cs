using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Entities;

/// <summary>A crop of the fields: everything the rules know of it, in one block.</summary>
/// <remarks>It grows on a farm plot from a seed bought with coins, is kept in the silo and goes on orders.</remarks>
public sealed record Crop(Key Key)
{
    /// <summary>Seconds from sowing to harvest.</summary>
    public required int Seconds { get; init; }

    /// <summary>What one sowing yields.</summary>
    public required int Makes { get; init; }

    /// <summary>The seed's price, the recipe's one input.</summary>
    public required ZoneIntData Seed { get; init; }

    public required GemRate Gems { get; init; }

    public required MarketPrice Sells { get; init; }

    /// <summary>None: open from the start.</summary>
    public Unlock? Unlock { get; init; }
}
