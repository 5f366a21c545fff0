using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Entities;

/// <summary>
/// A workshop with the goods it makes: a building of two by two cells that one worker runs, built in steps.
/// </summary>
public sealed record Workshop(Key Key)
{
    /// <summary>Its place in the build menu, also held by workshops the menu does not sell.</summary>
    public required int MenuOrder { get; init; }

    /// <summary>False for one that stands on the island from the start and is never sold.</summary>
    public bool InMenu { get; init; } = true;

    public required IReadOnlyList<ZoneIntData> Price { get; init; }

    /// <summary>The construction steps, each with its materials and the reward for finishing it.</summary>
    public required IReadOnlyList<ZoneConstructionStepConfig> Steps { get; init; }

    /// <summary>None: open from the start.</summary>
    public Unlock? Unlock { get; init; }

    /// <summary>The ids a bought one takes on the home stage, one per workshop the player may own.</summary>
    public IReadOnlyList<EntityId> Reserved { get; init; } = [];

    public required IReadOnlyList<Good> Goods { get; init; }

    /// <summary>A construction step: its materials, and the reward for finishing it.</summary>
    public static ZoneConstructionStepConfig Step(
        ZoneIntData reward,
        params ZoneIntData[] materials
    ) => new() { Reward = reward, RequiredMaterials = [.. materials] };
}
