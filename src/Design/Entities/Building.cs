using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Entities;

/// <summary>
/// A building of a kind with no declaration of its own, such as a worker building, a service building or one found
/// broken and repaired: what it is, the square of cells it covers, and, if it can be built or bought, its place in the
/// build menu, its prices, steps and unlock.
/// </summary>
/// <remarks>What it does beyond that (an orchard's growing, a well's conversion) is a row of that work's own table.</remarks>
public sealed record Building(Key Key, ZoneArchetype Archetype)
{
    public IReadOnlyList<Group> Groups { get; init; } = [Group.Buildings];

    /// <summary>The side of the square of cells it covers.</summary>
    public required int Cells { get; init; }

    /// <summary>Whether the player may move it.</summary>
    public bool Movable { get; init; }

    /// <summary>Whether the player may also store it away, to build it again in one go.</summary>
    public bool Removable { get; init; }

    /// <summary>Its place in the build menu; none for one the menu has no entry for.</summary>
    public int? MenuOrder { get; init; }

    /// <summary>False for one that holds a place in the menu but is never sold.</summary>
    public bool InMenu { get; init; } = true;

    /// <summary>One price for each one the player may buy, in turn; none for one never priced.</summary>
    public IReadOnlyList<IReadOnlyList<ZoneIntData>> Prices { get; init; } = [];

    public IReadOnlyList<ZoneConstructionStepConfig> Steps { get; init; } = [];

    public Unlock? Unlock { get; init; }

    /// <summary>One id on the home stage for each one the player may buy; saves store them.</summary>
    public IReadOnlyList<EntityId> Reserved { get; init; } = [];

    /// <summary>Workers each finished one provides.</summary>
    public int Workers { get; init; }
}
