using Brindor.ZoneSimulation.Data;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Entities;

/// <summary>A good a workshop makes, declared inside its workshop; it is kept in the barn.</summary>
public sealed record Good(Key Key)
{
    /// <summary>The groups it is in: goods that villagers order are also <see cref="Group.OrderQualified"/>.</summary>
    public IReadOnlyList<Group> Groups { get; init; } = [Group.Goods, Group.OrderQualified];

    public required int Seconds { get; init; }

    public required int Makes { get; init; }

    public IReadOnlyList<ZoneIntData> From { get; init; } = [];

    public required MarketPrice Sells { get; init; }

    /// <summary>None: gems cannot buy it.</summary>
    public GemRate? Gems { get; init; }

    /// <summary>None: open as soon as its workshop is.</summary>
    public Unlock? Unlock { get; init; }
}
