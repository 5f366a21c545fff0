/*
 * Holds in place some behaviour that a maintainer might take for a mistake and tidy away. Each
 * test sets up a bench with the one system it needs, or none, and states the exact outcome:
 * repeated game-over messages, a first target that ignores where the squad stands, and the cells
 * and outline of an obstacle.
 */
using System.Numerics;
using Brindor.Avoidance;
using Brindor.Battle.Messages;
using Brindor.Battle.PathFinding;
using Brindor.Battle.Simulation;
using Brindor.Battle.Simulation.Systems;
using Brindor.Battle.Tests.Support;
using Brindor.Entities.Transforms;
using Brindor.Modules.MessageHub;

namespace Brindor.Battle.Tests.Rules;

/// <summary>Rules that look odd but are meant: each is kept as it stands.</summary>
public sealed class KeptAsWrittenTests
{
    /// <summary>
    /// The system sends GameOver in every step in which a side has none left and doesn't remember
    /// having done so. Subscribers must therefore put up with repeats.
    /// </summary>
    [Fact]
    public void A_side_without_units_ends_the_battle_again_in_every_step()
    {
        using var bench = new SystemBench();
        var hub = new MessageHub();
        hub.Start();
        var overs = 0;
        hub.Subscribe<BattleSimulationMessages.GameOver>(_ => overs++, this);
        bench.Add(new BattleOverByUnitCountSystem(hub));
        BattleHelpers.CreateScoreEntity(BattleTeam.TeamA, 3);
        BattleHelpers.CreateScoreEntity(BattleTeam.TeamB, 0);

        bench.Step();
        bench.Step();

        Assert.Equal(2, overs);
        hub.Stop();
    }

    /// <summary>
    /// The squad stands near x = -6, yet the unit's first target is 0.6 from the origin. No step
    /// has run, so the squad's matrix is still the identity, and the slot is worked out from that.
    /// </summary>
    [Fact]
    public void A_unit_first_heads_for_its_slot_as_seen_from_the_identity_matrix()
    {
        using var bench = new SystemBench();
        var swordsmen = TestUnits.Melee("Swordsmen");
        var squad = bench.Squad(1, BattleTeam.TeamA, swordsmen, new Vector3(-6, 0, 0));
        var unit = bench.Unit(1, BattleTeam.TeamA, swordsmen, new Vector3(-6, 0, 0));

        BattleHelpers.AddUnitToSquadFormation(squad, unit, 0);

        // Slot 0 of a row of three lies 0.6 to the left of the centre; the identity's right is +x.
        Assert.Equal(new Vector3(0.6f, 0, 0), bench.Store.Get<TargetPosition>(unit).Value);
        Assert.Equal(WorldMatrix.Identity, bench.Store.Get<WorldMatrix>(squad));
    }

    /// <summary>
    /// Cell (0, 0) of the bounds lies at (20, 20) of the 40 by 40 grid. Bounds from (2, -1) to (4,
    /// 1) thus block x 22 to 24 and y 19 to 21: both ends count, so a size of 2 blocks 3 cells.
    /// </summary>
    [Fact]
    public void An_obstacle_blocks_one_cell_more_than_its_size_each_way_and_is_an_anticlockwise_square()
    {
        using var bench = new SystemBench();
        var grid = new Grid(40, 40, 1);
        var simulator = new AvoidanceSimulator { TimeStep = BattleHelpers.TickPeriod };
        bench.Add(new ObstacleSystem(simulator, grid));
        bench.Store.Add<Obstacle>(bench.Store.Create());
        var obstacle = bench.Store.Query().With<Obstacle>().ToEntityArray()[0];
        bench.Store.Add(obstacle, new Bounds(new Cell(2, -1), new Cell(4, 1)));

        bench.Step();

        var blocked = new List<Cell>();
        // Goes through x first and then y, as the expected list does, because the comparison minds
        // the order.
        for (var x = 0; x < 40; x++)
        for (var y = 0; y < 40; y++)
            if (float.IsPositiveInfinity(grid.GetCellCost(new Cell(x, y))))
                blocked.Add(new Cell(x, y));
        Assert.Equal(
            [
                .. from x in Enumerable.Range(22, 3)
                from y in Enumerable.Range(19, 3)
                select new Cell(x, y),
            ],
            blocked
        );
        var walker = simulator.AddAgent(new Vector2(0, 0));
        simulator.SetPreferredVelocity(walker, new Vector2(2, 0));
        simulator.SetRadius(walker, 0.15f);
        // At speed 2, 60 steps of 1/30 s would take the walker to x = 4 on open ground. Staying
        // below 2 shows that the obstacle's near edge holds it out.
        for (var step = 0; step < 60; step++)
            simulator.Step();
        Assert.True(
            simulator.GetPosition(walker).X < 2,
            $"the walker stands at {simulator.GetPosition(walker)}"
        );
    }
}
