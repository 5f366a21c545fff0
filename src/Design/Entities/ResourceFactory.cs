using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Entities;

/// <summary>
/// A building of one cell that grows something on the cell beside it for the player to clear, as the bee hive sets
/// out its honeycomb: it stands on the island from the start and the build menu never sells it.
/// </summary>
/// <remarks>What clearing the grown thing gives is its loot on the stage, in the loot tables.</remarks>
public sealed record ResourceFactory(Key Key)
{
    /// <summary>The place it holds in the build menu, which does not sell it.</summary>
    public required int MenuOrder { get; init; }

    /// <summary>Its price in the build menu's terms, though it is never sold.</summary>
    public required ZoneIntData Price { get; init; }

    public required Unlock Unlock { get; init; }

    /// <summary>What it grows: a thing of one cell, cleared by the player.</summary>
    public required Key Grows { get; init; }

    /// <summary>Seconds from starting to grown.</summary>
    public required int Seconds { get; init; }

    /// <summary>What starting it costs.</summary>
    public required IReadOnlyList<ZoneIntData> From { get; init; }

    /// <summary>What the grown thing sells for; it never appears in the market's offers.</summary>
    public required int SellsFor { get; init; }
}
