/*
 * Pins down how parts of one activity group, made by Split, share a single outcome: the state is
 * reported once, when the last part completes, and an abort rules that out. The command's callback
 * fills one list and the part events fill the other, and the tests compare both. The test runner
 * makes a new instance for each test, so both lists start empty.
 */
using Brindor.StateCharts.Activities;

namespace Brindor.StateCharts.Tests.Activities;

public sealed class DoActivityTests
{
    private readonly List<VertexId> _reports = [];
    private readonly List<string> _events = [];

    private DoActivity NewGroup(ushort state = 7) =>
        new(new DoActivityCompleteCommand(_reports.Add, new VertexId(state)), new VertexId(state));

    /// <summary>
    /// Records the sender check in the text itself, so a part that raised the event in another
    /// part's name would show as False.
    /// </summary>
    private void Listen(IStateChartDoActivity part, string name)
    {
        part.CompleteEvent += (sender, _) =>
            _events.Add($"complete {name} {ReferenceEquals(sender, part)}");
        part.AbortEvent += (_, _) => _events.Add($"abort {name}");
    }

    [Fact]
    public void A_single_part_reports_once_and_refuses_a_second_completion()
    {
        var activity = NewGroup();
        Listen(activity, "first");

        Assert.True(activity.Complete());
        Assert.False(activity.Complete());

        Assert.Equal([new VertexId(7)], _reports);
        Assert.Equal(["complete first True"], _events);
    }

    [Fact]
    public void A_split_group_reports_when_its_last_part_completes_and_notifies_every_part_in_order()
    {
        var first = NewGroup();
        var second = first.Split()!;
        var third = second.Split()!;
        Listen(first, "first");
        Listen(second, "second");
        Listen(third, "third");

        // Completing out of order, second before first, shows that the events follow the order of
        // the split instead.
        Assert.True(second.Complete());
        Assert.True(first.Complete());
        Assert.Empty(_reports);

        Assert.True(third.Complete());
        Assert.Single(_reports);
        Assert.Equal(
            ["complete first True", "complete second True", "complete third True"],
            _events
        );
        // A finished group cannot be split further and answers null.
        Assert.Null(third.Split());
    }

    [Fact]
    public void An_abort_notifies_every_part_and_no_completion_is_reported_afterwards()
    {
        var first = NewGroup();
        var second = first.Split()!;
        Listen(first, "first");
        Listen(second, "second");
        // The first part has already completed, yet it still hears of the abort, because the group
        // as a whole has not finished.
        first.Complete();

        first.Abort();

        Assert.Equal(["abort first", "abort second"], _events);
        Assert.False(second.Complete());
        Assert.Empty(_reports);
    }

    [Fact]
    public void An_abort_after_the_group_completed_raises_nothing()
    {
        var activity = NewGroup();
        Listen(activity, "only");
        activity.Complete();
        // Leaves only what the abort itself might raise.
        _events.Clear();

        activity.Abort();

        Assert.Empty(_events);
        Assert.Single(_reports);
    }

    [Fact]
    public void Its_text_names_the_state_and_the_parts_number_in_the_run()
    {
        var first = NewGroup(3);
        var second = first.Split()!;
        var third = second.Split()!;
        var nextGroup = NewGroup(4);

        // Parts made elsewhere at the same time may take numbers in between, never the same one.
        var numbers = new[] { first, second, third, nextGroup }.Select(Number).ToList();
        // Checks rising order, not consecutive numbers, since other tests may draw from the same
        // count.
        Assert.Equal(numbers.Order(), numbers);
        Assert.Equal(4, numbers.Distinct().Count());
        Assert.Matches(@"^\[type DoActivity 3 #\d+\]$", third.ToString());
    }

    /// <summary>
    /// Reads the digits between the hash sign and the closing bracket: "[type DoActivity 3 #12]"
    /// gives 12.
    /// </summary>
    private static int Number(IStateChartDoActivity part)
    {
        var text = part.ToString()!;
        var hash = text.IndexOf('#', StringComparison.Ordinal);
        return int.Parse(text[(hash + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
