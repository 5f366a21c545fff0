/*
 * Gives tests an entity world that holds only the systems they add, and makes squads and units
 * through BattleHelpers. The constructor points the static helpers at this world's store, so the
 * bench made last is the one they work on, and two must not be used side by side.
 */
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Simulation;
using Brindor.Battle.Simulation.Systems;
using Brindor.Battle.Units;
using Brindor.Engine.Hosting;
using Brindor.Entities;

namespace Brindor.Battle.Tests.Support;

/// <summary>A battle world holding the systems under test alone, with units made by the battle's own helpers.</summary>
internal sealed class SystemBench : IDisposable
{
    private readonly EngineContext _game = EngineContext.Begin();

    public SystemBench()
    {
        // A fixed seed on the shared generator gives each test the same random draws in any test
        // order.
        MathHelpers.Random.Seed(7);
        BattleHelpers.Initialize(World.Store);
        UnitHelpers.Initialize(World.Store);
    }

    public EntityWorld World { get; } = new("BattleWorld");

    public EntityStore Store => World.Store;

    public T Add<T>(T system)
        where T : BattleSystem => World.AddSystem(system);

    public void Step()
    {
        // Update takes no frame time, so each call is one tick. An exception leaves the loop, and
        // the systems after it miss that step.
        foreach (var system in World.Systems)
            system.Update();
    }

    public Entity Squad(long squadId, BattleTeam team, UnitDefinition definition, Vector3 at) =>
        BattleHelpers.CreateSquadEntity(
            squadId,
            team,
            definition.UnitData,
            definition.Skills,
            new UnitViewDefinition(),
            at,
            definition.UnitData.SquadSize
        );

    /// <summary>
    /// Every unit gets 1 as its first argument, whatever its squad. Belonging to a formation is a
    /// separate step, done by tests with AddUnitToSquadFormation.
    /// </summary>
    public Entity Unit(
        long squadId,
        BattleTeam team,
        UnitDefinition definition,
        Vector3 at,
        int row = 0
    ) =>
        BattleHelpers.CreateUnitEntity(
            1,
            squadId,
            team,
            at,
            row,
            definition.UnitData,
            definition.Skills,
            new UnitViewDefinition()
        );

    public void Dispose()
    {
        World.Dispose();
        _game.Dispose();
    }
}
