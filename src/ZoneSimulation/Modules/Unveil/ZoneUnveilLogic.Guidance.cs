/*
 * Answers what to clear next in order to get closer to a veiled group. GetGuidanceEntities asks
 * GetClosestUnveiledGroups for the nearest unveiled groups, which walks outwards ring by ring in
 * GetClosestUnveiledGroup, and then filters their objects with the same test IsUnveilGroupCleared
 * uses. Nothing is changed apart from the caches being built on first use.
 */
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Unveil;

// Guidance finds the unveiled groups nearest to a target group, in neighbour steps through veiled groups that hold no
// blocker, and lists what the player still has to clear in them.
public sealed partial class ZoneUnveilLogic
{
    /// <summary>
    /// The result is empty when no unveiled group can be reached, or when those found hold nothing
    /// left to clear.
    /// </summary>
    public List<EntityId> GetGuidanceEntities(UnveilGroupId unveilGroupId)
    {
        var closest = new List<UnveilGroupId>();
        GetClosestUnveiledGroups(unveilGroupId, closest);
        var result = new List<EntityId>();
        foreach (var group in closest)
        {
            foreach (var entity in GetEntitiesInUnveilGroup(group))
            {
                if (CanBeRemovedToClearUnveilGroup(entity))
                {
                    result.Add(entity);
                }
            }
        }
        return result;
    }

    private void GetClosestUnveiledGroups(UnveilGroupId unveilGroupId, List<UnveilGroupId> result)
    {
        // An unveiled target is its own answer, even if it contains a blocker; the blocker test
        // applies only to groups met during the search.
        if (IsGroupUnveiled(unveilGroupId))
        {
            result.Add(unveilGroupId);
            return;
        }
        var visited = new HashSet<UnveilGroupId> { unveilGroupId };
        var current = new OrderedSet();
        foreach (
            var neighbour in _locator
                .GameDesign.StageUnveilGroups.Get(unveilGroupId)
                .UnveilGroupNeighbors
        )
        {
            current.Add(neighbour);
        }
        result.AddRange(GetClosestUnveiledGroup(visited, current));
    }

    /// <summary>One ring of the breadth-first search; goes on to the next ring while nothing is found.</summary>
    private List<UnveilGroupId> GetClosestUnveiledGroup(
        HashSet<UnveilGroupId> visitedUnveilGroups,
        OrderedSet currentUnveilGroups
    )
    {
        var design = _locator.GameDesign.StageUnveilGroups;
        while (true)
        {
            // Each ring needs a fresh set, since adding to the one being iterated would make its
            // enumerator throw.
            var next = new OrderedSet();
            var found = new List<UnveilGroupId>();
            var grew = false;
            foreach (var group in currentUnveilGroups)
            {
                visitedUnveilGroups.Add(group);
                var config = design.Get(group);
                // Tested before the unveiled check, so a group with a blocker is neither returned
                // nor passed through, even when it is unveiled.
                if (config.Flags.IsSet(ZoneStageUnveilGroupFlags.ContainsBlocker))
                {
                    continue;
                }
                if (IsGroupUnveiled(group))
                {
                    found.Add(group);
                    continue;
                }
                foreach (var neighbour in config.UnveilGroupNeighbors)
                {
                    if (!visitedUnveilGroups.Contains(neighbour))
                    {
                        next.Add(neighbour);
                        grew = true;
                    }
                }
            }
            // Decided only after the whole ring, so that ties are all returned: if the target
            // borders veiled A and unveiled B and C, the result is B and C, and A's neighbours are
            // dropped. With nothing found and no unvisited neighbour left, the result is empty.
            if (found.Count > 0 || !grew)
            {
                return found;
            }
            currentUnveilGroups = next;
        }
    }

    /// <summary>A set of groups that iterates in insertion order.</summary>
    private sealed class OrderedSet : IEnumerable<UnveilGroupId>
    {
        private readonly HashSet<UnveilGroupId> _members = [];
        private readonly List<UnveilGroupId> _order = [];

        public void Add(UnveilGroupId group)
        {
            // The hash set rejects repeats and the list keeps the order: adding 3, 1, 3 iterates
            // as 3, 1. This keeps the order of the guidance list predictable.
            if (_members.Add(group))
            {
                _order.Add(group);
            }
        }

        public IEnumerator<UnveilGroupId> GetEnumerator() => _order.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
            GetEnumerator();
    }
}
