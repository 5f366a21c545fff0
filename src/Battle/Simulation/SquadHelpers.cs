using Brindor.Entities;

namespace Brindor.Battle.Simulation;

/// <summary>Finds a squad among the squads of one step by its id.</summary>
public static class SquadHelpers
{
    /// <summary>The index of the first squad in <paramref name="squads"/> with the id, or 0 when none has it.</summary>
    public static int GetSquadIndexForSquadId(
        EntityStore entityStore,
        IReadOnlyList<Entity> squads,
        long squadId
    )
    {
        ArgumentNullException.ThrowIfNull(entityStore);
        ArgumentNullException.ThrowIfNull(squads);
        for (var i = 0; i < squads.Count; i++)
        {
            if (entityStore.Get<Squad>(squads[i]).SquadId == squadId)
                return i;
        }
        return 0;
    }
}

/// <summary>
/// <see cref="SquadHelpers.GetSquadIndexForSquadId"/> for every unit of a step: the list is read once into a kept
/// table, so that a step costs one walk of the squads, not one a unit.
/// </summary>
public sealed class SquadIndex
{
    private readonly Dictionary<long, int> _first = [];

    public void Fill(EntityStore entityStore, List<Entity> squads)
    {
        ArgumentNullException.ThrowIfNull(entityStore);
        ArgumentNullException.ThrowIfNull(squads);
        _first.Clear();
        for (var i = 0; i < squads.Count; i++)
            _first.TryAdd(entityStore.Get<Squad>(squads[i]).SquadId, i);
    }

    /// <summary>The index of the first squad with the id, or 0 when none has it.</summary>
    public int Of(long squadId) => _first.TryGetValue(squadId, out var index) ? index : 0;
}
