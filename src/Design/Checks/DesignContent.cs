using Brindor.Design.Catalogue;
using Brindor.Design.Shipped.View;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks;

/// <summary>Everything of a game design that the content check walks: tables, stages, a new player, the catalogue.</summary>
/// <remarks>The stage states are the initial state of each stage, in the order of the stages.</remarks>
public sealed record DesignContent(
    ZonePlayerConfig Player,
    IReadOnlyList<ZoneStageConfig> Stages,
    IReadOnlyList<ZoneStageState> StageStates,
    ZonePlayerState NewPlayer,
    IReadOnlyList<ZoneTypeEntry> Catalogue
)
{
    /// <summary>The view design, checked when given: a highlight for every placed type, a node for every skill.</summary>
    public ShippedViewDesign? View { get; init; }

    // Built for the catalogue it was made from: a copy made with another catalogue builds its own.
    private (IReadOnlyList<ZoneTypeEntry> From, Dictionary<Key, ZoneTypeEntry> Entries)? _index;

    private Dictionary<Key, ZoneTypeEntry> Entries
    {
        get
        {
            if (_index is not { } index || !ReferenceEquals(index.From, Catalogue))
            {
                index = (
                    Catalogue,
                    Catalogue
                        .GroupBy(entry => entry.Key)
                        .ToDictionary(group => group.Key, group => group.First())
                );
                _index = index;
            }
            return index.Entries;
        }
    }

    public bool IsKnown(Key key) => Entries.ContainsKey(key);

    public ZoneArchetype ArchetypeOf(Key key) =>
        Entries.TryGetValue(key, out var entry) ? entry.Archetype : ZoneArchetype.None;

    public bool IsIn(Key key, Group group) =>
        Entries.TryGetValue(key, out var entry) && entry.Groups.Contains(group);

    public IEnumerable<Key> KeysOf(ZoneArchetype archetype) =>
        Catalogue.Where(entry => entry.Archetype == archetype).Select(entry => entry.Key);
}
