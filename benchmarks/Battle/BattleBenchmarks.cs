using System.Diagnostics;
using System.Globalization;
using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Shipped;
using Brindor.Battle.Tests.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Benchmarks.Battle;

/// <summary>
/// One battle step of a crowded field of shipped units, marching, fighting and shooting, at three sizes: four squads
/// a side (20 against 14), 100 against 100 and 200 against 200. Each field is fought a few times; a round times the
/// steps once the first unit has fallen, and the median round is reported with the bytes a step allocated (a frame
/// at 60 frames a second holds half a step), and 100 against 100 with brambles across the middle lanes. The first rounds are not counted: they run while the runtime is still
/// optimising the step's code.
/// </summary>
[Suite("battle")]
public static class BattleBenchmarks
{
    private const int Rounds = 5;
    private const int MeasuredSteps = 150;
    private const int WarmRounds = 2;
    private static readonly TimeSpan TierUpPause = TimeSpan.FromSeconds(1);

    // Far more than any field here needs to meet: a field that never fights fails the suite.
    private const int MaxWarmSteps = 3000;

    private const float LanePitch = 3;
    private const float FrontX = 8;
    private const float ColumnPitch = 4;
    private const int BrambleWidth = 2;
    private const int BrambleLength = 12;

    private static readonly (Key Type, int Size)[] Army =
    [
        (Key.BAC_PL_Swordsmen, 6),
        (Key.BAC_PL_Archers, 4),
    ];

    private static readonly (Key Type, int Size)[] Foes =
    [
        (Key.Wolves, 3),
        (Key.BAC_EN_GoblinArchers, 4),
    ];

    private static readonly (Key Type, int Size)[] BigArmy =
    [
        (Key.BAC_PL_Swordsmen, 10),
        (Key.BAC_PL_Archers, 10),
    ];

    private static readonly (Key Type, int Size)[] BigFoes =
    [
        (Key.Wolves, 10),
        (Key.BAC_EN_GoblinArchers, 10),
    ];

    public static void Report()
    {
        Measure("units_34", arena => Field(arena, Army, Foes, lanes: 4, columns: 1));
        Measure("units_100", arena => Field(arena, BigArmy, BigFoes, lanes: 10, columns: 1));
        Measure("units_200", arena => Field(arena, BigArmy, BigFoes, lanes: 10, columns: 2));
        Measure(
            "brambles_100",
            arena =>
            {
                Brambles(arena);
                Field(arena, BigArmy, BigFoes, lanes: 10, columns: 1);
            }
        );
    }

    /// <summary>A thicket across the middle lanes: the units there plan their way round while the others fight.</summary>
    private static void Brambles(BattleArena arena) =>
        arena.Data.model.Battlefield.Obstacles = [
            new ObstacleVO(
                new ObstacleDefinition("Brambles") { Width = BrambleWidth, Length = BrambleLength }
            )
            {
                X = -BrambleWidth / 2,
                Y = -BrambleLength / 2,
            },
        ];

    private static void Measure(string name, Action<BattleArena> setUp)
    {
        var times = new List<double>();
        var bytes = new List<long>();
        for (var round = -WarmRounds; round < Rounds; round++)
        {
            // The warm rounds let the runtime finish its optimised code, as it has long before a player's fight.
            if (round == 0)
                Thread.Sleep(TierUpPause);
            using var arena = new BattleArena(record: false);
            var deaths = 0;
            arena.Hub.Subscribe<BattleSimulationMessages.UnitDeath>(_ => deaths++, arena);
            setUp(arena);
            arena.Start();
            for (var step = 0; deaths == 0; step++)
            {
                if (step == MaxWarmSteps || arena.Controller.IsBattleOver)
                    throw new InvalidOperationException($"The field {name} never fights.");
                arena.StepOnce();
            }
            var before = arena.Controller.StepsTaken;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (var step = 0; step < MeasuredSteps && !arena.Controller.IsBattleOver; step++)
                arena.StepOnce();
            clock.Stop();
            var steps = Math.Max(1, arena.Controller.StepsTaken - before);
            if (round < 0)
                continue;
            times.Add(clock.Elapsed.TotalMicroseconds / steps);
            bytes.Add((GC.GetAllocatedBytesForCurrentThread() - allocated) / steps);
        }
        Print($"{name}.step_us", Median(times).ToString("F1", CultureInfo.InvariantCulture));
        Print($"{name}.step_bytes", Median(bytes).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Squads a lane apart along z, alternating their kinds, in columns behind each side's front.</summary>
    private static void Field(
        BattleArena arena,
        (Key Type, int Size)[] army,
        (Key Type, int Size)[] foes,
        int lanes,
        int columns
    )
    {
        for (var column = 0; column < columns; column++)
        for (var lane = 0; lane < lanes; lane++)
        {
            var z = (lane - lanes / 2) * LanePitch;
            var x = FrontX + column * ColumnPitch;
            Place(arena, army[lane % army.Length], enemy: false, -x, z);
            Place(arena, foes[lane % foes.Length], enemy: true, x, z);
        }
    }

    private static void Place(
        BattleArena arena,
        (Key Type, int Size) squad,
        bool enemy,
        float x,
        float z
    )
    {
        var unit = BattleContent.Unit(squad.Type);
        arena.UnitViews.Store(unit.View);
        arena.AddSquad(unit.Definition(), squad.Size, enemy, x, z);
    }

    private static T Median<T>(List<T> values) => values.Order().ElementAt(values.Count / 2);

    private static void Print(string name, string value) =>
        Console.WriteLine($"battle.{name}: {value}");
}
