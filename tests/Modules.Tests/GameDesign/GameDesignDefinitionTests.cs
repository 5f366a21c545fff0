/*
 * Checks how definitions compare through Unit, a bare subclass that adds nothing to the base.
 */
using Brindor.Modules.GameDesign;

namespace Brindor.Modules.Tests.GameDesign;

public sealed class GameDesignDefinitionTests
{
    /// <summary>
    /// "B" sorts before "a" because ordinal order compares character codes, 66 against 97; a null
    /// id comes before any other.
    /// </summary>
    [Theory]
    [InlineData("a", "b", -1)]
    [InlineData("b", "a", 1)]
    [InlineData("B", "a", -1)]
    [InlineData(null, "a", -1)]
    [InlineData(null, null, 0)]
    [InlineData("a", "a", 0)]
    public void Definitions_sort_by_ordinal_id(string? left, string? right, int sign)
    {
        Assert.Equal(sign, Math.Sign(new Unit(left).CompareTo(new Unit(right))));
    }

    [Fact]
    public void A_definition_sorts_after_none_and_equals_only_itself()
    {
        var unit = new Unit("archer");
        var twin = new Unit("archer");

        Assert.Equal(1, unit.CompareTo(null));
        Assert.Equal(0, unit.CompareTo(unit));
        // Equality goes by reference although the equal ids give equal hash codes.
        Assert.False(unit.Equals(twin));
        Assert.Equal(unit.GetHashCode(), twin.GetHashCode());
    }

    private sealed class Unit(string? id) : GameDesignDefinition(id);
}
