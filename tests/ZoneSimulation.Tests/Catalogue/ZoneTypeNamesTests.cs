/*
 * Guards the numeric values of the catalogue enums, since stored design data refers to members by
 * number. One test checks every name of five enums for clashes through AssertFrozenValues, and the
 * other pins member counts and a few exact values.
 */
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Tests.Catalogue;

public sealed class ZoneTypeNamesTests
{
    [Fact]
    public void Every_key_group_and_archetype_value_is_unique_and_only_none_is_zero()
    {
        AssertFrozenValues<ZoneTypeNames.Key>();
        AssertFrozenValues<ZoneTypeNames.Group>();
        AssertFrozenValues<ZoneArchetype>();
        AssertFrozenValues<AssetVariation>();
        AssertFrozenValues<AssetVariationGroup>();
    }

    [Fact]
    public void The_catalogue_has_its_counts_and_the_values_that_design_data_stores()
    {
        // Adding or removing a group or archetype changes these counts, so they have to be updated
        // along with the enum.
        Assert.Equal(61, Enum.GetNames<ZoneTypeNames.Group>().Length);
        Assert.Equal(33, Enum.GetNames<ZoneArchetype>().Length);
        Assert.Equal(-101729054, (int)ZoneTypeNames.Key.AncientRuneRelic);
        Assert.Equal(-1383457554, (int)ZoneTypeNames.Key.AnimalEnergyItem1);
        Assert.Equal(-2147483542, (int)ZoneTypeNames.Key.QuestActionProductionStarted);
        Assert.Equal(-1090474722, (int)ZoneArchetype.Animals);
        Assert.True(Enum.IsDefined(ZoneTypeNames.Group.CoalGamewolrdGroup));
    }

    private static void AssertFrozenValues<T>()
        where T : struct, Enum
    {
        // Going through names exposes aliases: two names with one number give two equal entries,
        // and the distinct count falls short.
        var names = Enum.GetNames<T>();
        var values = names.Select(name => Convert.ToInt64(Enum.Parse<T>(name), null)).ToList();

        Assert.Equal(values.Count, values.Distinct().Count());
        // Exactly one member may be zero and it must be called None, because zero is what an unset
        // field holds.
        Assert.Equal(["None"], names.Where((_, i) => values[i] == 0));
    }
}
