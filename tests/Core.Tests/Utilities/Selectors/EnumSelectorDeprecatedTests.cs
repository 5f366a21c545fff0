/*
 * Exercises EnumSelectorDeprecated through FruitSelector, a small subclass that opens its
 * constructors and its name check to the tests. A selection is made from a value or a name, read
 * back, and taken through JSON. A name that is not exactly a member's falls back to None and logs
 * one error, which RecordedErrors collects.
 */
using Brindor.Core.Utilities.Selectors;
using Newtonsoft.Json;

namespace Brindor.Core.Tests.Utilities.Selectors;

public class EnumSelectorDeprecatedTests
{
    public enum Fruit
    {
        None = 0,
        Apple = 1,
        Pear = 2,
    }

    private sealed class FruitSelector : EnumSelectorDeprecated<Fruit>
    {
        /// <summary>
        /// Json.NET creates the object through this constructor and then fills in the stored value.
        /// </summary>
        public FruitSelector()
            : base(Fruit.None) { }

        public FruitSelector(Fruit value)
            : base(value) { }

        public FruitSelector(string? name)
            : base(name) { }

        public static bool IsValid(string? name) => IsMemberName(name);
    }

    [Fact]
    public void A_value_is_selected_read_and_replaced()
    {
        var selector = new FruitSelector(Fruit.Apple);

        Assert.Equal(Fruit.Apple, selector.GetSelection());
        selector.SetSelection(Fruit.Pear);
        Assert.Equal(Fruit.Pear, selector.GetSelection());
        Assert.Equal("Pear", selector.ToString());
    }

    [Fact]
    public void A_value_without_a_member_reads_as_its_number() =>
        Assert.Equal("7", new FruitSelector((Fruit)7).ToString());

    [Fact]
    public void A_known_name_selects_its_member_without_logging()
    {
        using var errors = new RecordedErrors();

        Assert.Equal(Fruit.Pear, new FruitSelector("Pear").GetSelection());
        Assert.Empty(errors.Lines);
    }

    /// <summary>
    /// Enum.TryParse would accept "2" and "Apple, Pear", so the check has to compare member names,
    /// and with case.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("pear")]
    [InlineData("2")]
    [InlineData("Apple, Pear")]
    public void An_unknown_name_is_logged_and_selects_none(string? name)
    {
        using var errors = new RecordedErrors();

        var selector = new FruitSelector(name);

        Assert.Equal(Fruit.None, selector.GetSelection());
        // Null is interpolated as nothing, so its line reads like the one for an empty name.
        Assert.Equal([$"BrindorClient_Unspecified: Invalid ZoneType: {name}"], errors.Lines);
        Assert.False(FruitSelector.IsValid(name));
    }

    [Fact]
    public void In_json_the_selection_is_stored_as_zone_type()
    {
        var json = JsonConvert.SerializeObject(new FruitSelector(Fruit.Pear));

        // Renaming the key or renumbering the members would change what stored JSON means.
        Assert.Equal("""{"_zoneType":2}""", json);
        Assert.Equal(
            Fruit.Pear,
            JsonConvert.DeserializeObject<FruitSelector>(json)!.GetSelection()
        );
    }
}
