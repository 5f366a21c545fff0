using Brindor.Entities;
using Brindor.Entities.Queries;

namespace Brindor.Battle.Simulation;

/// <summary>
/// The entities of a query grouped by their squad, in entity order, gathered in one walk of the store so that a
/// system asking about every squad need not walk it once a squad. Its lists are kept from one gathering to the next.
/// </summary>
internal sealed class SquadRoster
{
    private static readonly List<Entity> None = [];

    private readonly Dictionary<long, List<Entity>> _members = [];
    private readonly Stack<List<Entity>> _spare = new();

    public void Gather(EntityQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        foreach (var list in _members.Values)
        {
            list.Clear();
            _spare.Push(list);
        }
        _members.Clear();
        foreach (var entity in query.Now())
        {
            var squad = query.Store.Get<Squad>(entity).SquadId;
            if (!_members.TryGetValue(squad, out var list))
                _members.Add(squad, list = _spare.TryPop(out var kept) ? kept : []);
            list.Add(entity);
        }
    }

    /// <summary>The squad's entities as gathered, in entity order; none for a squad without any.</summary>
    public List<Entity> Of(Squad squad) =>
        _members.TryGetValue(squad.SquadId, out var list) ? list : None;
}
