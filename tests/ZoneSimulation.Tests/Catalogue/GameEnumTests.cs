/*
 * Pins the behaviour of GameEnum, which keeps one static name table for each enum type and is
 * filled through Initialize. A test loads a small dictionary, then reads it back through the typed
 * GameEnum<T> calls, the GetName extension or the untyped GameEnum calls that take a Type. Names
 * the table lacks are unknown even when the enum declares them. With no table loaded, the untyped
 * calls answer from the compiled enum instead.
 */
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Tests.Catalogue;

public sealed class GameEnumTests
{
    [Fact]
    public void A_loaded_table_names_its_values_and_names_others_by_type_and_number()
    {
        // The value is given as a raw number, so GetName finds "Animals" below only while the enum
        // member carries that same number.
        GameEnum<ZoneArchetype>.Initialize(
            new Dictionary<string, ZoneArchetype> { ["Animals"] = (ZoneArchetype)(-1090474722) }
        );

        Assert.Equal("Animals", ZoneArchetype.Animals.GetName());
        // Squad is declared in the enum but absent from the table, so its name is the type name,
        // an underscore and the value's own text. That text is the member name here and the digits
        // for 12345, which no member has.
        Assert.Equal("ZoneArchetype_Squad", ZoneArchetype.Squad.GetName());
        Assert.Equal("ZoneArchetype_12345", ((ZoneArchetype)12345).GetName());
        Assert.True(GameEnum<ZoneArchetype>.IsDefined(-1090474722));
        Assert.False(GameEnum<ZoneArchetype>.IsDefined("Squad"));
        Assert.Equal(ZoneArchetype.Animals, GameEnum<ZoneArchetype>.Parse("Animals"));
        Assert.Throws<KeyNotFoundException>(() => GameEnum<ZoneArchetype>.Parse("Squad"));
    }

    [Fact]
    public void Before_loading_the_try_forms_answer_and_the_untyped_check_falls_back_to_the_compiled_names()
    {
        Assert.False(GameEnum<ZoneArchetype>.TryParse("Animals", out var value));
        Assert.Equal(ZoneArchetype.None, value);
        // The return value says whether a table was there to ask, and the out value holds the
        // answer.
        Assert.False(GameEnum<ZoneArchetype>.TryCheckIsDefined("Animals", out var defined));
        Assert.False(defined);
        Assert.True(GameEnum.IsDefined(typeof(ZoneArchetype), "Animals"));
        Assert.Throws<InvalidOperationException>(() => GameEnum<ZoneArchetype>.Parse("Animals"));

        // An empty table still counts as loaded, so the untyped check stops consulting the
        // compiled names and "Animals" becomes undefined.
        GameEnum<ZoneArchetype>.Initialize(new Dictionary<string, ZoneArchetype>());

        Assert.False(GameEnum.IsDefined(typeof(ZoneArchetype), "Animals"));
        Assert.True(GameEnum<ZoneArchetype>.TryCheckIsDefined("Animals", out defined));
        Assert.False(defined);
    }

    [Fact]
    public void Two_names_with_one_value_fail_and_keep_the_earlier_table()
    {
        GameEnum<ZoneTypeNames.Group>.Initialize(
            new Dictionary<string, ZoneTypeNames.Group> { ["Crops"] = ZoneTypeNames.Group.Crops }
        );

        // A value must lead back to one name, so Goods under both "Goods" and "Wares" is refused.
        // The "Crops" table must survive, which rules out clearing it before the new one is
        // accepted.
        Assert.Throws<ArgumentException>(() =>
            GameEnum<ZoneTypeNames.Group>.Initialize(
                new Dictionary<string, ZoneTypeNames.Group>
                {
                    ["Goods"] = ZoneTypeNames.Group.Goods,
                    ["Wares"] = ZoneTypeNames.Group.Goods,
                }
            )
        );

        Assert.Equal(["Crops"], GameEnum<ZoneTypeNames.Group>.GetNames());
    }

    [Fact]
    public void Names_and_values_keep_the_table_order_and_the_sorted_view_indexes_them()
    {
        GameEnum<ZoneTypeNames.Key>.Initialize(
            new Dictionary<string, ZoneTypeNames.Key>
            {
                ["Sun"] = ZoneTypeNames.Key.Sun,
                ["Energy"] = ZoneTypeNames.Key.Energy,
                ["Idle"] = ZoneTypeNames.Key.Idle,
            }
        );

        var (sorted, index) = GameEnum<ZoneTypeNames.Key>.GetSortedNameArray();

        Assert.Equal(["Sun", "Energy", "Idle"], GameEnum.GetNames(typeof(ZoneTypeNames.Key)));
        Assert.Equal(
            [ZoneTypeNames.Key.Sun, ZoneTypeNames.Key.Energy, ZoneTypeNames.Key.Idle],
            GameEnum<ZoneTypeNames.Key>.GetValues()
        );
        // Sorting gives Sun position 2 although it was loaded first, and the index refers to the
        // sorted array rather than to table order.
        Assert.Equal(["Energy", "Idle", "Sun"], sorted);
        Assert.Equal(2, index["Sun"]);
        // Repeated calls hand out the same array instance, so a caller that changed it would
        // change it for others.
        Assert.Same(sorted, GameEnum<ZoneTypeNames.Key>.GetSortedNameArray().Names);
        Assert.Equal(Enum.GetNames<ZoneArchetype>(), GameEnum.GetNames(typeof(ZoneArchetype)));
    }
}
