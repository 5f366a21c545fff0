/*
 * Follows a unit from lost health or an expired lifetime to its death message and the lower count
 * of its side. The constructor wires the lifetime and death systems to a bench and a hub, records
 * both kinds of message in lists and gives each side a score of 5. Tests then harm units, step the
 * bench and compare the lists, in which order matters.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Battle.Simulation.Systems;
using Brindor.Battle.Tests.Support;
using Brindor.Entities;
using Brindor.Modules.MessageHub;

namespace Brindor.Battle.Tests.Rules;

/// <summary>How a unit's life ends: its time runs out or its health goes, then its side counts one less.</summary>
public sealed class DeathTests : IDisposable
{
    private readonly SystemBench _bench = new();
    private readonly MessageHub _hub = new();
    /// <summary>
    /// Takes the counts of both sides, so a change on the wrong side would show up as an extra
    /// entry.
    /// </summary>
    private readonly List<int> _counts = [];
    private readonly List<Entity> _dead = [];

    public DeathTests()
    {
        _hub.Start();
        _bench.Add(new LifetimeSystem());
        _bench.Add(new DeathSystem(_hub));
        _hub.Subscribe<BattleSimulationMessages.TeamCountChanged>(m => _counts.Add(m.Count), this);
        _hub.Subscribe<BattleSimulationMessages.UnitDeath>(m => _dead.Add(m.UnitEntity), this);
        BattleHelpers.CreateScoreEntity(BattleTeam.TeamA, 5);
        BattleHelpers.CreateScoreEntity(BattleTeam.TeamB, 5);
    }

    public void Dispose()
    {
        _hub.Stop();
        _bench.Dispose();
    }

    /// <summary>
    /// The second death must start from the count the first one left, 5 to 4 to 3, although both
    /// fall in one step.
    /// </summary>
    [Fact]
    public void Two_deaths_of_a_side_in_one_step_count_it_down_twice_and_overkill_counts_as_none_left()
    {
        var first = Unit();
        var second = Unit();
        UnitHelpers.ApplyDamage(_bench.Store, first, 500);
        UnitHelpers.ApplyDamage(_bench.Store, second, 100);

        _bench.Step();

        Assert.Equal([first, second], _dead);
        Assert.Equal([4, 3], _counts);
        Assert.True(_bench.Store.Has<IsDestroyed>(first));
    }

    // Two steps of 1/30 s outlast a life of 0.05 s; the unit dies in the step its time runs out.
    [Fact]
    public void A_unit_whose_time_runs_out_dies_in_that_step()
    {
        var unit = Unit();
        _bench.Store.Add(unit, new Lifetime(0.05f));

        _bench.Step();
        Assert.Empty(_dead);
        _bench.Step();

        Assert.Equal([unit], _dead);
        // An expired lifetime takes the unit's health to 0 and so leads to the same death as
        // damage does.
        Assert.Equal(0, _bench.Store.Get<Health>(unit).Value);
    }

    private Entity Unit() =>
        _bench.Unit(1, BattleTeam.TeamA, TestUnits.Melee("Swords"), Vector3.Zero);
}
