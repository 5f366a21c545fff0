/*
 * Covers the two-way lookup between zone keys and their groups or archetypes, which
 * ZoneEnumsMapping.Initialize loads into process-wide state. Tests build a mapping, mostly through
 * Load, and then query it by key with extension methods or by group and archetype with
 * GetZoneTypes. A key may sit in several groups but under one archetype at most. The last cases
 * cover loading from JSON, the read-only results and the key comparer.
 */
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Catalogue;

public sealed class ZoneKeyLookUpTests
{
    private const Key A = Key.AppleJuice;
    private const Key B = Key.Apartment;

    [Fact]
    public void Groups_list_their_keys_and_keys_their_groups_in_mapping_order()
    {
        // B is listed under both groups and A only under Crops, so the reverse lookup has to
        // gather B's groups across entries and keep the order of the entries.
        Load(
            groups:
            [
                new GroupMappingEntry { ZoneType = Group.Crops, Keys = [A, B] },
                new GroupMappingEntry { ZoneType = Group.Goods, Keys = [B] },
            ]
        );

        Assert.Equal([Group.Crops, Group.Goods], B.GetGroups());
        Assert.False(A.IsInGroup(Group.Goods));
        Assert.True(A.IsInGroup(Group.Crops));
        // A key that no entry mentions simply has no groups, whereas asking for the keys of a
        // group without an entry, such as Time, throws.
        Assert.Empty(Key.Sun.GetGroups());
        Assert.False(Key.Sun.IsInGroup(Group.Crops));
        Assert.Equal([B], ZoneKeyLookUp.GetZoneTypes(Group.Goods));
        Assert.Throws<KeyNotFoundException>(() => ZoneKeyLookUp.GetZoneTypes(Group.Time));
    }

    [Fact]
    public void A_key_has_at_most_one_archetype_and_none_is_never_matched()
    {
        // Animals has an entry with no keys, which makes it known but empty. Squad has no entry at
        // all, so the same query throws for it.
        Load(
            archetypes:
            [
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.ResourceType, Keys = [A] },
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Animals, Keys = [] },
            ]
        );

        Assert.Equal(ZoneArchetype.ResourceType, A.GetArchetype());
        Assert.True(A.HasArchetypeType(ZoneArchetype.ResourceType));
        Assert.Equal(ZoneArchetype.None, B.GetArchetype());
        // None is what GetArchetype returns for an unmapped key, not an archetype the key has, so
        // asking for it is false even though B's archetype reads as None.
        Assert.False(B.HasArchetypeType(ZoneArchetype.None));
        Assert.Empty(ZoneKeyLookUp.GetZoneTypes(ZoneArchetype.Animals));
        Assert.Throws<KeyNotFoundException>(() => ZoneKeyLookUp.GetZoneTypes(ZoneArchetype.Squad));
    }

    [Fact]
    public void A_mapping_with_a_key_under_two_archetypes_fails_and_keeps_the_loaded_one()
    {
        Load(
            archetypes: [new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Animals, Keys = [A] }]
        );
        // B is accepted under Trader before Squad repeats it, so the failure comes partway
        // through. Had the load written straight into the live state, B would now read as Trader
        // and A would have lost Animals.
        var broken = new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Trader, Keys = [B] },
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Squad, Keys = [B] },
            ],
        };

        Assert.Throws<ArgumentException>(broken.Initialize);

        Assert.Equal(ZoneArchetype.Animals, A.GetArchetype());
        Assert.Equal(ZoneArchetype.None, B.GetArchetype());
    }

    [Fact]
    public void A_group_listed_twice_fails_to_load()
    {
        // The keys differ, so it is the repeated group itself that is refused; the two entries are
        // not merged.
        var mapping = new ZoneEnumsMapping
        {
            GroupEntries =
            [
                new GroupMappingEntry { ZoneType = Group.Crops, Keys = [A] },
                new GroupMappingEntry { ZoneType = Group.Crops, Keys = [B] },
            ],
        };

        Assert.Throws<ArgumentException>(mapping.Initialize);
    }

    [Fact]
    public void Queries_before_loading_fail_with_a_clear_error()
    {
        var error = Assert.Throws<InvalidOperationException>(() => A.GetArchetype());

        Assert.Contains("not loaded", error.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => A.IsInGroup(Group.Crops));
        // Failed queries must not load anything as a side effect.
        Assert.False(ZoneKeyLookUp.IsLoaded);
    }

    [Fact]
    public void The_mapping_text_loads_with_numbers_for_names_and_variations_classify_alike()
    {
        // Property names appear in both camel and Pascal case, and both must be read. The doubled
        // dollar sign makes double braces the interpolation marks, so single braces stay plain
        // JSON. The three literal numbers must match ConstructionStep, Step0 and Step1, in that
        // order, for the last assertions to hold.
        var json = $$"""
            {
              "archetypeEntries": [{ "zoneType": {{(int)ZoneArchetype.Squad}}, "keys": [{{(int)
                Key.BAC_PL_Archers}}] }],
              "GroupEntries": [{ "ZoneType": {{(int)Group.Unit}}, "Keys": [{{(int)
                Key.BAC_PL_Archers}}] }],
              "assetVariationEntries": [{ "zoneType": 1662071263, "keys": [262844204, 262846804] }]
            }
            """;

        BrindorJsonConvert.DeserializeObject<ZoneEnumsMapping>(json)!.Initialize();

        Assert.True(Key.BAC_PL_Archers.HasArchetypeType(ZoneArchetype.Squad));
        Assert.True(Key.BAC_PL_Archers.IsInGroup(Group.Unit));
        Assert.Equal(AssetVariationGroup.ConstructionStep, AssetVariation.Step1.GetArchetype());
        Assert.Equal(
            [AssetVariation.Step0, AssetVariation.Step1],
            AssetVariationLookUp.GetZoneTypes(AssetVariationGroup.ConstructionStep)
        );
    }

    [Fact]
    public void Handed_out_lists_cannot_be_changed_by_callers()
    {
        Load(groups: [new GroupMappingEntry { ZoneType = Group.Crops, Keys = [A] }]);

        var keys = ZoneKeyLookUp.GetZoneTypes(Group.Crops);

        // The cast has to succeed and the write has to throw. A bare array or List would accept
        // the write and corrupt the shared lookup for later callers.
        Assert.Throws<NotSupportedException>(() => ((IList<Key>)keys)[0] = B);
    }

    [Fact]
    public void The_zone_type_comparer_matches_by_value()
    {
        var comparer = new ZoneKeyLookUp.ZoneKeyComparer();

        Assert.True(comparer.Equals(A, A));
        Assert.False(comparer.Equals(A, B));
        // The hash is the key's own number, with no mixing.
        Assert.Equal((int)Key.AncientRuneRelic, comparer.GetHashCode(Key.AncientRuneRelic));
    }

    /// <summary>
    /// A list left out becomes an empty one, so each call loads a complete mapping and a test names
    /// only the side it is about.
    /// </summary>
    private static void Load(
        List<ArchetypeMappingEntry>? archetypes = null,
        List<GroupMappingEntry>? groups = null
    ) =>
        new ZoneEnumsMapping
        {
            ArchetypeEntries = archetypes ?? [],
            GroupEntries = groups ?? [],
        }.Initialize();
}
