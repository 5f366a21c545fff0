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
        Assert.Equal(
            "The index '3' is out of bounds.",
            Assert.Throws<IndexOutOfRangeException>(() => id[3]).Message
        );
    }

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
        var id = default(StateChartIdentifier<Foo>);

        Assert.Equal("Foo", id.ToString());
        Assert.Equal("Foo", id.GetTemplateId());
        Assert.Equal("Foo", id[0]);
        Assert.Equal(new StateChartIdentifier<Foo>(), id);
        Assert.Equal(new StateChartIdentifier<Foo>().GetHashCode(), id.GetHashCode());
    }

    [Fact]
    public void Identifiers_with_equal_tokens_are_equal_every_way_and_hash_alike()
    {
        var first = new StateChartIdentifier<Foo>("a", "b");
        var second = new StateChartIdentifier<Foo>("a", "b");

        Assert.True(first == second);
        Assert.True(first.Equals(second));
        Assert.True(first.Equals((object)second));
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        Assert.True(first != new StateChartIdentifier<Foo>("a", "c"));
    }

    [Fact]
    public void An_identifier_never_equals_a_foreign_object()
    {
        var tokenless = default(StateChartIdentifier<Foo>);

        Assert.False(tokenless.Equals("Foo"));
        Assert.False(tokenless.Equals(new object()));
        Assert.False(tokenless.Equals(null));
    }

    private sealed class Foo;
}
