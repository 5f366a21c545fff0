/*
 * Checks the two ways out of a squad's formation: a unit's own range reaching the squad's target,
 * or the squad itself having arrived. The constructor sets up one squad with its target at x = 10,
 * and Member adds units to it. A unit counts as in formation while it has a SquadPositionIndex,
 * which the tests look for after each step.
 */
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Simulation;
using Brindor.Battle.Simulation.Systems;
using Brindor.Battle.Tests.Support;
using Brindor.Battle.Units;
using Brindor.Entities;
using Brindor.Modules.GameDesign;

namespace Brindor.Battle.Tests.Rules;

/// <summary>When a unit leaves its squad's formation to fight on its own.</summary>
public sealed class FormationReleaseTests : IDisposable
{
    private readonly SystemBench _bench = new();
    private readonly UnitDataProvider _units = new();
    private readonly Entity _squad;

    public FormationReleaseTests()
    {
        _bench.Add(new SquadMemberSystem(_units));
        _squad = _bench.Squad(1, BattleTeam.TeamA, TestUnits.Melee("Swords"), Vector3.Zero);
        _bench.Store.Set(_squad, new TargetPosition(new Vector3(10, 0, 0)));
    }

    public void Dispose() => _bench.Dispose();

    // An archer 4 from the squad's target is within its range of 5 and leaves; a swordsman there stays.
    [Fact]
    public void An_archer_in_range_of_the_target_leaves_while_a_swordsman_waits_for_the_squad()
    {
        // Both stand at x = 6, 4 from the target, so their definitions alone make the difference.
        var archer = Member(TestUnits.Ranged("Archers"), new Vector3(6, 0, 0));
        var swordsman = Member(TestUnits.Melee("Swords"), new Vector3(6, 0, 0));

        _bench.Step();
        Assert.False(_bench.Store.Has<SquadPositionIndex>(archer), "The archer stays in formation");
        Assert.True(_bench.Store.Has<SquadPositionIndex>(swordsman), "The swordsman left early");

        // Set by hand, as the bench runs no system but SquadMemberSystem. It frees the swordsman,
        // who hasn't moved any closer.
        _bench.Store.Set(_squad, new SquadTargetDistance(true));
        _bench.Step();
        Assert.False(_bench.Store.Has<SquadPositionIndex>(swordsman), "The swordsman stays behind");
    }

    private Entity Member(UnitDefinition definition, Vector3 at)
    {
        // The unit refers to its definition by hash, and the system under test works with this
        // provider, so the definition is registered before the unit joins.
        _units.Register(definition);
        var unit = BattleHelpers.CreateUnitEntity(
            DefinitionHash.Of(definition.DefinitionId),
            1,
            BattleTeam.TeamA,
            at,
            0,
            definition.UnitData,
            definition.Skills,
            new UnitViewDefinition()
        );
        BattleHelpers.AddUnitToSquadFormation(_squad, unit, 0);
        return unit;
    }
}
