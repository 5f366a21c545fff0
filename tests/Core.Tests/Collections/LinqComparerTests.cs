/*
 * Checks that a comparer built from an equality lambda lets a hash set match arrays by content,
 * while strings keep their own hash code.
 */
using Brindor.Core.Collections;

namespace Brindor.Core.Tests.Collections;

public class LinqComparerTests
{
    [Fact]
    public void Arrays_with_equal_contents_meet_in_a_hash_set()
    {
        var comparer = new LinqComparer<int[]>((a, b) => a.SequenceEqual(b));
        var set = new HashSet<int[]>(comparer) { new[] { 1, 2 } };

        Assert.Contains(new[] { 1, 2 }, set);
        Assert.DoesNotContain(new[] { 2, 1 }, set);
        // A hash set asks the lambda only about items whose hash codes match, so equal arrays must
        // not hash by reference.
        Assert.Equal(0, comparer.GetHashCode([3]));
    }

    [Fact]
    public void Other_objects_keep_their_own_hash()
    {
        var comparer = new LinqComparer<string>((_, _) => true);

        Assert.True(comparer.Equals("a", "b"));
        Assert.Equal("a".GetHashCode(StringComparison.Ordinal), comparer.GetHashCode("a"));
        Assert.Single(new HashSet<string>(["a", "a"], comparer));
    }
}
