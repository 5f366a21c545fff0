/*
 * Checks a list that sorts itself through a comparer whenever an item is added or inserted. The
 * indexer's setter is the exception: it writes in place and leaves the order broken until the next
 * add sorts the whole list again. Other tests cover the empty list, identity equality and the JSON
 * form.
 */
using Brindor.Core.Collections;
using Newtonsoft.Json;

namespace Brindor.Core.Tests.Collections;

public class SortedArrayTests
{
    private static SortedArray<int> Of(params int[] values)
    {
        var array = new SortedArray<int>(Comparer<int>.Default);
        foreach (var value in values)
            array.Add(value);
        return array;
    }

    [Fact]
    public void Adding_keeps_the_order_and_pop_takes_the_smallest()
    {
        var array = Of(5, 1, 3);

        Assert.Equal([1, 3, 5], array.ToArray());
        Assert.Equal(1, array.First);
        Assert.Equal(1, array.Pop());
        Assert.Equal([3, 5], array.ToArray());
    }

    [Fact]
    public void Insert_lets_the_sort_decide_the_place()
    {
        var array = Of(1, 3, 5);

        // The index is not kept: 9 is asked for at 0 and ends up last.
        array.Insert(0, 9);

        Assert.Equal([1, 3, 5, 9], array.ToArray());
    }

    [Fact]
    public void The_setter_breaks_the_order_until_the_next_add()
    {
        var array = Of(1, 3, 5);

        array[0] = 7;
        Assert.Equal([7, 3, 5], array.ToArray());

        array.Add(4);
        Assert.Equal([3, 4, 5, 7], array.ToArray());
    }

    [Fact]
    public void An_empty_array_has_no_first_and_cannot_pop()
    {
        var array = new SortedArray<string>(StringComparer.Ordinal);

        // First gives the default value on an empty array, whereas Pop throws.
        Assert.Null(array.First);
        Assert.Throws<ArgumentOutOfRangeException>(() => array.Pop());
    }

    [Fact]
    public void Without_a_comparer_it_uses_the_natural_order()
    {
        var array = new SortedArray<string>();
        array.Add("pear");
        array.Add("apple");

        Assert.Equal(["apple", "pear"], array.ToArray());
    }

    [Fact]
    public void Equality_is_identity_and_the_hash_follows_the_count()
    {
        var array = Of(1);
        var hash = array.GetHashCode();

        array.Add(2);

        // The hash changes as the array grows, so an array used as a dictionary key can't be found
        // again after an add.
        Assert.NotEqual(hash, array.GetHashCode());
        // The contents are the same, but it is another instance.
        Assert.False(array.Equals(Of(1, 2)));
    }

    [Fact]
    public void In_json_it_is_an_object_holding_its_list()
    {
        var json = JsonConvert.SerializeObject(Of(3, 1, 2));

        Assert.Equal("""{"_list":[1,2,3]}""", json);
        // The JSON carries the list and no comparer, so a custom order does not survive the round
        // trip.
        Assert.Equal([1, 2, 3], JsonConvert.DeserializeObject<SortedArray<int>>(json)!.ToArray());
    }
}
