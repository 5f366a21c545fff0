using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Entities;

/// <summary>
/// A decoration of one cell that the player may move, store and buy as often as they like, each one dearer by a
/// step than the last.
/// </summary>
public sealed record Decoration(Key Key)
{
    /// <summary>Its place in the build menu, also held by one the menu does not sell.</summary>
    public required int MenuOrder { get; init; }

    /// <summary>False for one only got by upgrading another.</summary>
    public bool InMenu { get; init; } = true;

    /// <summary>What the first one costs.</summary>
    public required ZoneIntData Price { get; init; }

    /// <summary>How much more each next one costs.</summary>
    public required int PriceStep { get; init; }

    public required Unlock Unlock { get; init; }

    /// <summary>Construction steps: for one got by upgrading, its first step is what the upgrade costs.</summary>
    public IReadOnlyList<ZoneConstructionStepConfig> Steps { get; init; } = [];

    /// <summary>The decoration it can be upgraded to, if any.</summary>
    public Key? UpgradeTo { get; init; }
}
