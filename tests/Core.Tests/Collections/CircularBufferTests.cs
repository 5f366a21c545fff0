/*
 * Pins down a fixed-size buffer that overwrites its oldest item once full. Its two ways of reading
 * differ: CopyTo gives the written slots, while enumeration goes over the whole capacity. Both
 * follow slot order, not age.
 */
using Brindor.Core.Collections;

namespace Brindor.Core.Tests.Collections;

public class CircularBufferTests
{
    /// <summary>
    /// Values go in one at a time, so passing more of them than the capacity makes the buffer wrap.
    /// </summary>
    private static CircularBuffer<int> Of(int capacity, params int[] values)
    {
        var buffer = new CircularBuffer<int>(capacity);
        foreach (var value in values)
            buffer.Add(value);
        return buffer;
    }

    // Walked by hand: the collection helpers read Count and CopyTo instead of the enumeration.
    private static List<int> Walk(CircularBuffer<int> buffer)
    {
        var walked = new List<int>();
        foreach (var item in buffer)
            walked.Add(item);
        return walked;
    }

    private static int[] Copy(CircularBuffer<int> buffer)
    {
        var copy = new int[buffer.Count];
        buffer.CopyTo(copy, 0);
        return copy;
    }

    [Fact]
    public void Once_full_each_add_overwrites_the_oldest_and_copies_go_in_slot_order()
    {
        var buffer = Of(3, 1, 2, 3, 4);

        Assert.Equal(3, buffer.Count);
        // The fourth add returns to slot 0 and replaces 1, so the newest item, 4, comes first.
        Assert.Equal([4, 2, 3], Copy(buffer));
        Assert.Equal([4, 2, 3], Walk(buffer));
        Assert.Equal((false, true), (buffer.Contains(1), buffer.Contains(4)));
    }

    [Fact]
    public void Before_it_fills_only_the_written_slots_are_held_and_enumeration_shows_every_slot()
    {
        var buffer = Of(3, 1);

        // Unwritten slots hold 0, yet Contains does not count them as items.
        Assert.Equal((1, false), (buffer.Count, buffer.Contains(0)));
        Assert.Equal([1], Copy(buffer));
        Assert.Equal([1, 0, 0], Walk(buffer));
    }

    [Fact]
    public void Clear_starts_again_at_slot_zero()
    {
        var buffer = Of(3, 1, 2, 3, 4);

        // After four adds into three slots the next write would go to slot 1. Clear must reset
        // both position and count for the copy to be just 9.
        buffer.Clear();
        buffer.Add(9);

        Assert.Equal([9], Copy(buffer));
    }

    [Fact]
    public void Copying_into_a_short_array_fails_after_what_fits()
    {
        var buffer = Of(3, 1, 2, 3);
        var target = new int[3];

        // Writing starts at index 1, so 1 and 2 fit and the third write runs past the end. What
        // was already copied stays in the target.
        Assert.Throws<IndexOutOfRangeException>(() => buffer.CopyTo(target, 1));
        Assert.Equal([0, 1, 2], target);
    }

    [Fact]
    public void Remove_changes_nothing_and_logs_an_error()
    {
        var buffer = Of(3, 1, 2);
        using var errors = new RecordedErrors();

        // The call reports false and logs instead of throwing, so a caller has to look at the
        // result.
        Assert.False(buffer.Remove(1));

        Assert.Equal([1, 2, 0], Walk(buffer));
        Assert.Equal(["BrindorClient_Unspecified: Not implemented."], errors.Lines);
    }

    [Fact]
    public void A_negative_capacity_fails_at_once_and_a_capacity_of_zero_at_the_first_add()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new CircularBuffer<int>(-1));
        var empty = new CircularBuffer<int>(0);
        // A capacity of zero can be constructed; there is just no slot for the first add to write
        // to.
        Assert.Throws<IndexOutOfRangeException>(() => empty.Add(1));
    }

    [Fact]
    public void It_is_never_read_only() => Assert.False(Of(1).IsReadOnly);
}
