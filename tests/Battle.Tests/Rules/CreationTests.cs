using System.Numerics;
using Brindor.Battle.Simulation;
using Brindor.Battle.Tests.Support;
using Brindor.Entities;
using Brindor.Entities.Transforms;

namespace Brindor.Battle.Tests.Rules;

/// <summary>What a new unit, squad and shot start with.</summary>
public sealed class CreationTests : IDisposable
{
    private readonly SystemBench _bench = new();

    public void Dispose() => _bench.Dispose();

    // Archers of later rows stand farther back, so they reach farther; others reach as far in any row.
    [Theory]
    [InlineData(true, 0, 5f)]
    [InlineData(true, 2, 5.3f)]
    [InlineData(false, 2, 0.4f)]
    public void A_ranged_unit_reaches_one_radius_farther_per_row(bool ranged, int row, float range)
    {
        var definition = ranged ? TestUnits.Ranged("Archers") : TestUnits.Melee("Swords");
        var unit = _bench.Unit(1, BattleTeam.TeamA, definition, Vector3.Zero, row);
        Assert.Equal(range, _bench.Store.Get<AttackRange>(unit).Value, 1e-5f);
    }

    // Three to a row, 0.3 wide with a 0.3 gap: half a full row along +z and 0.09 towards the enemy.
    [Theory]
    [InlineData(BattleTeam.TeamA, 0.09f)]
    [InlineData(BattleTeam.TeamB, -0.09f)]
    public void A_squad_stands_half_a_row_along_its_line_and_a_step_towards_the_enemy(
        BattleTeam team,
        float towardsEnemy
    )
    {
        var at = new Vector3(2, 0, 3);
        var squad = _bench.Squad(1, team, TestUnits.Melee("Swords"), at);
        var position = _bench.Store.Get<Position>(squad).Value;
        Assert.Equal(2 + towardsEnemy, position.X, 1e-5f);
        Assert.Equal(3 + 0.6f, position.Z, 1e-5f);
    }

    [Fact]
    public void A_shot_without_a_target_starts_on_the_ground_and_flies_to_a_fixed_point()
    {
        var shot = BattleHelpers.ShootProjectile(
            TestUnits.Ranged("Archers").UnitData,
            new Units.UnitViewDefinition(),
            BattleTeam.TeamA,
            new Vector3(1, 1.5f, 2),
            Entity.Null,
            new Vector3(5, 0, 2)
        );
        Assert.Equal(new Vector3(1, 0, 2), _bench.Store.Get<Position>(shot).Value);
        Assert.False(_bench.Store.Has<TargetUnit>(shot));
        Assert.Equal(new Vector3(5, 0, 2), _bench.Store.Get<TargetPosition>(shot).Value);
    }
}
