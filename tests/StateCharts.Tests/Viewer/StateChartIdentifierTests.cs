/*
 * Checks the text, template id, indexing and equality of StateChartIdentifier. Index 0 is the
 * class name, here that of the nested Foo, and the given tokens follow from 1, joined by
 * underscores in the text. The operators and Equals(object) compare by text, while the typed
 * Equals tells separately built identifiers apart.
 */
using Brindor.StateCharts.Viewer;

namespace Brindor.StateCharts.Tests.Viewer;

public sealed class StateChartIdentifierTests
{
    [Fact]
    public void The_text_joins_the_class_name_and_the_tokens()
    {
        var id = new StateChartIdentifier<Foo>("a", "b");

        Assert.Equal("Foo_a_b", id.ToString());
        Assert.Equal("Foo", id.GetTemplateId());
        Assert.Equal("Foo", id[0]);
        Assert.Equal("b", id[2]);
        // Two tokens make 0 to 2 the valid indices, so 3 is the first one refused.
        Assert.Equal(
            "The index '3' is out of bounds.",
            Assert.Throws<IndexOutOfRangeException>(() => id[3]).Message
        );
    }

    /// <summary>
    /// Up to 2 the class name stands alone, 3 adds the first token and 4 the second; a length far
    /// beyond the tokens, such as 200, yields them all.
    /// </summary>
    [Theory]
    [InlineData(0, "Foo")]
    [InlineData(2, "Foo")]
    [InlineData(3, "Foo_a")]
    [InlineData(4, "Foo_a_b")]
    [InlineData(200, "Foo_a_b")]
    public void The_template_id_covers_the_first_tokens(int length, string templateId)
    {
        Assert.Equal(templateId, new StateChartIdentifier<Foo>(length, "a", "b").GetTemplateId());
    }

    [Fact]
    public void A_zero_identifier_is_the_class_name()
    {
        // A default struct runs no constructor, so text, template id and index 0 must work with no
        // tokens ever supplied.
        var id = default(StateChartIdentifier<Foo>);

        Assert.Equal("Foo", id.ToString());
        Assert.Equal("Foo", id.GetTemplateId());
        Assert.Equal("Foo", id[0]);
        Assert.True(new StateChartIdentifier<Foo>() == id);
    }

    [Fact]
    public void Separate_identifiers_of_equal_tokens_match_by_text_but_not_as_the_same_tokens()
    {
        var first = new StateChartIdentifier<Foo>("a", "b");
        var second = new StateChartIdentifier<Foo>("a", "b");

        Assert.True(first == second);
        Assert.True(first.Equals((object)second));
        // Without the cast used above, this binds to the typed overload, which is false here
        // despite equal text.
        Assert.False(first.Equals(second));
        Assert.True(first.Equals(first));
        Assert.True(first != new StateChartIdentifier<Foo>("a", "c"));
        Assert.Equal(0, default(StateChartIdentifier<Foo>).GetHashCode());
        Assert.True(default(StateChartIdentifier<Foo>).Equals(default(StateChartIdentifier<Foo>)));
    }

    [Fact]
    public void Against_a_foreign_object_only_the_class_name_alone_matches()
    {
        var tokenless = default(StateChartIdentifier<Foo>);

        // For an object of another type the answer rests on this identifier having no tokens, not
        // on the object's text; the single token "a" below makes it false, as does null.
        Assert.True(tokenless.Equals("anything"));
        Assert.True(new StateChartIdentifier<Foo>().Equals(new object()));
        Assert.False(new StateChartIdentifier<Foo>("a").Equals(new object()));
        Assert.False(tokenless.Equals(null));
    }

    /// <summary>
    /// Never instantiated: its name is the "Foo" in the expected texts.
    /// </summary>
    private sealed class Foo;
}
