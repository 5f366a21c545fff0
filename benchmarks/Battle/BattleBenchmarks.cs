using BenchmarkDotNet.Attributes;
using Brindor.Battle.Shipped;
using Brindor.Battle.Simulation;
using Brindor.Battle.Tests.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Benchmarks.Battle;

/// <summary>
/// One battle step of a crowded field: four squads a side of the shipped units, marching, fighting and shooting
/// (the mean is the time of one step; a frame at 60 frames a second holds half a step).
/// </summary>
[Suite("battle")]
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private const int Steps = 300;

    private BattleArena _arena = null!;

    [IterationSetup]
    public void Setup()
    {
        _arena = new BattleArena();
        (Key Type, int Size)[] army = [(Key.BAC_PL_Swordsmen, 6), (Key.BAC_PL_Archers, 4)];
        (Key Type, int Size)[] foes = [(Key.Wolves, 3), (Key.BAC_EN_GoblinArchers, 4)];
        for (var lane = 0; lane < 4; lane++)
        {
            var ours = army[lane % 2];
            var theirs = foes[lane % 2];
            Place(ours.Type, ours.Size, enemy: false, -8, lane * 3 - 6);
            Place(theirs.Type, theirs.Size, enemy: true, 8, lane * 3 - 6);
        }
        _arena.Start();
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void Step()
    {
        for (var step = 0; step < Steps && !_arena.Controller.IsBattleOver; step++)
            _arena.StepOnce();
    }

    [IterationCleanup]
    public void Cleanup() => _arena.Dispose();

    private void Place(Key type, int size, bool enemy, float x, float z)
    {
        var unit = BattleContent.Unit(type);
        _arena.UnitViews.Store(unit.View);
        _arena.AddSquad(unit.Definition(), size, enemy, x, z);
    }
}
