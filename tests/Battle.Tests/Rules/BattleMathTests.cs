/*
 * Pins down the battle's arithmetic and lookups without playing a battle: random draws, places in
 * a formation, path finding on a cost grid and the index of a squad. The tests call the helpers
 * directly with small inputs whose results can be worked out by hand. The random generator is
 * shared through MathHelpers, so the test that sets its state also resets it.
 */
using System.Numerics;
using Brindor.Battle.PathFinding;
using Brindor.Battle.Simulation;
using Brindor.Entities.Transforms;

namespace Brindor.Battle.Tests.Rules;

public sealed class BattleMathTests
{
    /// <summary>
    /// A state with just the top bit set lies halfway up the 32-bit range, so a draw between 10 and
    /// 20 gives 15. That holds only if the state is read before it moves on, hence the second
    /// SetState after the critical roll has advanced it.
    /// </summary>
    [Fact]
    public void A_draw_reads_the_state_before_it_advances()
    {
        var random = MathHelpers.Random;
        random.SetState(1u << 31);
        Assert.True(MathHelpers.RollCriticalHit(0.5f));
        random.SetState(1u << 31);
        Assert.Equal(15, MathHelpers.CalculateDamage(10, 20));
        // Equal bounds and a chance as small as 0.0001 must be answered without a draw. An extra
        // draw here would shift every later random result of a battle.
        var state = random.State;
        Assert.Equal(7, MathHelpers.CalculateDamage(7, 7));
        Assert.False(MathHelpers.RollCriticalHit(0.0001f));
        Assert.Equal(10, UnitHelpers.GetHealingAmount(10, 10));
        Assert.Equal(state, random.State);
        random.Reset();
    }

    /// <summary>
    /// Seven units in rows of three: slots 0 to 2 fill a row at -0.6, 0 and 0.6, slot 4 is the
    /// middle of the second row, and slot 6 stands alone in the third and is centred. X stays 1 for
    /// all of them, so a later row adds no depth here.
    /// </summary>
    [Theory]
    [InlineData(0, -0.6f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0.6f)]
    [InlineData(4, 0f)]
    [InlineData(6, 0f)]
    public void Formation_rows_share_one_line_divided_among_the_units_of_the_row(
        int slot,
        float offset
    )
    {
        var formation = new SquadFormation(3, 0.3f, new Vector2(0.1f, 0.3f), 0.15f, 7);
        var facingPlusX = WorldMatrix.From(
            new Vector3(1, 0, 2),
            BattleHelpers.StartOrientation(BattleTeam.TeamA)
        );

        var a = BattleHelpers.GetUnitPositionInSquad(
            facingPlusX,
            formation,
            slot,
            BattleTeam.TeamA
        );

        // Team A's right is −z, and its slots run towards +z.
        Assert.Equal(1, a.X, 1e-5f);
        Assert.Equal(2 + offset, a.Z, 1e-5f);
    }

    [Fact]
    public void The_grid_finds_diagonals_goes_round_a_banned_move_and_gives_up_behind_a_wall()
    {
        var grid = new Grid(3, 3, 1);
        Assert.Equal(
            [new(0, 0), new(1, 1), new(2, 2)],
            grid.GetPath(new Cell(0, 0), new Cell(2, 2))
        );
        Assert.Equal([new Cell(1, 1)], grid.GetPath(new Cell(1, 1), new Cell(1, 1)));

        grid.BlockConnection(new Cell(0, 0), new Cell(1, 1));
        // With the diagonal banned, the way leads over one side cell, which makes three cells
        // counting both ends.
        var around = grid.GetPath(new Cell(0, 0), new Cell(1, 1));
        Assert.Equal(3, around.Length);

        grid.ResetToDefaultCost();
        for (var y = 0; y < 3; y++)
            grid.BlockCell(new Cell(1, y));
        Assert.Empty(grid.GetPath(new Cell(0, 0), new Cell(2, 2)));
        // An end outside the grid yields an empty path, unlike SetCellCost, which throws for such
        // a cell.
        Assert.Empty(grid.GetPath(new Cell(0, 0), new Cell(5, 0)));
    }

    [Fact]
    public void The_grid_refuses_a_cost_below_one_and_a_cell_outside_it()
    {
        var grid = new Grid(40, 40, 1);

        var cost = Assert.Throws<ArgumentOutOfRangeException>(() =>
            grid.SetCellCost(new Cell(0, 0), 0.5f)
        );
        var outside = Assert.Throws<ArgumentOutOfRangeException>(() =>
            grid.SetCellCost(new Cell(40, 0), 2)
        );

        // Compared by its start because .NET appends the parameter's name to the message.
        Assert.StartsWith(
            "Argument cost with value 0.5 is invalid. The cost of traversing a cell cannot be less than one",
            cost.Message,
            StringComparison.Ordinal
        );
        Assert.StartsWith(
            "The x-coordinate 40 is outside of the expected range [0...40)",
            outside.Message,
            StringComparison.Ordinal
        );
        Assert.Throws<ArgumentException>(() => new Offset(0, 0));
        Assert.Equal(1.41421354f, new Offset(1, -1).Cost);
    }

    /// <summary>
    /// Id 9 is listed twice and is found at 1, its first place. The unknown id 99 gives 0, the same
    /// as id 7, so a caller can't tell the two apart. The helper's search and the filled table must
    /// agree on this.
    /// </summary>
    [Theory]
    [InlineData(7L, 0)]
    [InlineData(9L, 1)]
    [InlineData(4L, 3)]
    [InlineData(99L, 0)]
    public void A_squad_is_found_at_its_first_place_in_the_step_and_an_unknown_one_at_the_first(
        long squadId,
        int index
    )
    {
        var store = new Brindor.Entities.EntityStore();
        var squads = new List<Brindor.Entities.Entity>();
        foreach (var id in new long[] { 7, 9, 9, 4 })
        {
            var squad = store.Create();
            store.Add(squad, new Squad(id));
            squads.Add(squad);
        }
        var table = new SquadIndex();
        table.Fill(store, squads);

        Assert.Equal(index, SquadHelpers.GetSquadIndexForSquadId(store, squads, squadId));
        Assert.Equal(index, table.Of(squadId));
    }
}
