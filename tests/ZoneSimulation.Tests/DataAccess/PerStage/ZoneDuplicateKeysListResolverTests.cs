/*
 * Checks a view over the rows of several stages in which many rows may share one key, within a
 * stage or across stages. View() builds the resolver over _stages or over a list passed in, and
 * the tests compare row values to show which record was returned, removed or added.
 */
using Brindor.ZoneSimulation.DataAccess.PerStage;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Tests.DataAccess.PerStage;

public sealed class ZoneDuplicateKeysListResolverTests
{
    private readonly List<Stage> _stages =
    [
        new(1, new Row(5, 0), new Row(6, 1), new Row(5, 2)),
        new(2, new Row(5, 3)),
    ];

    /// <summary>
    /// Only null falls back to _stages; an empty list is used as it is, which gives the case with
    /// no stage.
    /// </summary>
    private ZoneDuplicateKeysListResolver<Stage, Row, EntityId> View(List<Stage>? stages = null) =>
        new(
            () => stages ?? _stages,
            stage => stage.Rows,
            row => row.Id,
            EqualityComparer<EntityId>.Default
        );

    [Fact]
    public void Get_returns_a_new_list_of_every_match_in_stage_then_list_order()
    {
        var view = View();

        Assert.Equal([0, 2, 3], Rows.Values(view.Get(Rows.Id(5))));
        Assert.True(view.Contains(Rows.Id(6)));
        Assert.False(view.Contains(Rows.Id(7)));
        Assert.Empty(view.Get(Rows.Id(7)));
        Assert.NotSame(view.Get(Rows.Id(7)), view.Get(Rows.Id(7)));
    }

    [Fact]
    public void RemoveFirst_takes_one_record_from_the_first_stage_that_has_the_key()
    {
        var view = View();

        view.RemoveFirst(Rows.Id(5));
        Assert.Equal([1, 2], Rows.Values(_stages[0].Rows));
        view.RemoveFirst(Rows.Id(5));
        view.RemoveFirst(Rows.Id(5));
        // Key 5 has three records (0, 2 and 3), so this fourth call finds none and passes quietly.
        view.RemoveFirst(Rows.Id(5));

        Assert.Equal([1], Rows.Values(_stages[0].Rows));
        Assert.Empty(_stages[1].Rows);
    }

    [Fact]
    public void Add_appends_to_the_first_stage_without_a_test_and_needs_a_stage()
    {
        var view = View();
        var earlier = view.Get(Rows.Id(6));

        view.Add(new Row(6, 4));
        // Replaces value 1 directly in the stage list; the next Get sees 9 with no invalidation,
        // while the list taken earlier keeps 1.
        _stages[0].Rows[1] = new Row(6, 9);

        Assert.Equal([9, 4], Rows.Values(view.Get(Rows.Id(6))));
        Assert.Equal([1], Rows.Values(earlier));
        Assert.Equal([0, 9, 2, 4, 3], Rows.Values(view.GetList()));

        var none = View([]);
        // Only Add needs a first stage; the reads and RemoveFirst accept an empty stage list.
        Assert.Throws<ArgumentOutOfRangeException>(() => none.Add(new Row(1, 0)));
        Assert.Empty(none.Get(Rows.Id(1)));
        Assert.False(none.Contains(Rows.Id(1)));
        none.RemoveFirst(Rows.Id(1));
    }
}
