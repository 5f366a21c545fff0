using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Design.Catalogue;

/// <summary>Turns the classification table into the enums mapping that the game loads.</summary>
/// <remarks>
/// Every archetype, group and variation group gets an entry, empty when nothing is in it, because a query for a
/// class without entry fails. Entries follow <see cref="EnumMembers"/>; the keys in an entry follow the table.
/// </remarks>
public static class MappingBuilder
{
    public static ZoneEnumsMapping Build(
        IEnumerable<ZoneTypeEntry> entries,
        IEnumerable<AssetVariationEntry> variations
    )
    {
        ArgumentNullException.ThrowIfNull(entries);
        ArgumentNullException.ThrowIfNull(variations);
        var table = entries.ToList();
        var variationTable = variations.ToList();
        return new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                .. EnumMembers
                    .Values<ZoneArchetype>()
                    .Select(archetype => new ArchetypeMappingEntry
                    {
                        ZoneType = archetype,
                        Keys =
                        [
                            .. table
                                .Where(entry =>
                                    archetype != ZoneArchetype.None && entry.Archetype == archetype
                                )
                                .Select(entry => entry.Key),
                        ],
                    }),
            ],
            GroupEntries =
            [
                .. EnumMembers
                    .Values<ZoneTypeNames.Group>()
                    .Select(group => new GroupMappingEntry
                    {
                        ZoneType = group,
                        Keys =
                        [
                            .. table
                                .Where(entry => entry.Groups.Contains(group))
                                .Select(entry => entry.Key),
                        ],
                    }),
            ],
            AssetVariationEntries =
            [
                .. EnumMembers
                    .Values<AssetVariationGroup>()
                    .Select(group => new AssetVariationMappingEntry
                    {
                        ZoneType = group,
                        Keys =
                        [
                            .. variationTable
                                .Where(entry => entry.Group == group)
                                .SelectMany(entry => entry.Variations),
                        ],
                    }),
            ],
        };
    }
}
