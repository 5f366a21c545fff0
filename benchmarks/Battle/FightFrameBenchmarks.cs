using System.Diagnostics;
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Battle.Scenes;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Benchmarks.Battle;

/// <summary>
/// The wolves' whole battle in a 1280x720 window on the software renderer at the automatic quality level, the
/// frame rate uncapped: set up by pointer, every squad on the field, both waves fought to the result. Reports the
/// median, 95th percentile and longest frame of the fighting, from one frame's start to the next.
/// </summary>
[Suite("fight")]
public static class FightFrameBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string Title = "Brindor fight frames";

    private const double Median = 0.5;
    private const double NinetyFifth = 0.95;
    private const double NinetyNinth = 0.99;

    // The slowest frames are listed with what happened in them, to tell where they go.
    private const int SlowestShown = 12;

    // Where pictures of the set-up field go, if anywhere.
    private const string ScreenshotsVariable = "FIGHT_SCREENSHOTS";

    public static void Report()
    {
        Measure("", design: null, taps: 1);
        Measure(
            $"den_{BigDenDesign.PlayerUnits}_v_{BigDenDesign.EnemyUnits}.",
            new BigDenDesign(),
            BigDenDesign.PlayerSquads
        );
    }

    // Each card is tapped as often as given, a squad a tap. Every wave is fought in turn: the healing panel's start leads to the next, the result ends the fight.
    private static void Measure(string name, BigDenDesign? design, int taps)
    {
        var frames = new List<double>();
        var slowest = new List<FrameRecord>();
        var logic = new List<double>();
        var level = -1;
        IReadOnlyList<string> calls = [];
        LooksWindow.Run(
            Width,
            Height,
            Title,
            looks =>
            {
                WolvesWindow.Enter(looks);
                var cards = looks.Loop.Read(_ =>
                    Finding.Shown<BattleSetupPanelPresenter>()!.UnitCards.Keys.ToList()
                );
                WolvesWindow.Place(looks, Enumerable.Range(0, taps).SelectMany(_ => cards));
                if (
                    Environment.GetEnvironmentVariable(ScreenshotsVariable) is
                    { Length: > 0 } folder
                )
                    Pictures(looks, folder, name);
                var clock = looks.Loop.Read(game =>
                    new SceneObject(
                        "Fight frame clock",
                        game.Game.Root.SceneObject
                    ).AddComponent<FrameClock>()
                );
                WolvesWindow.Fight(looks);
                var wave = 1;
                while (true)
                {
                    looks.Loop.WaitUntil(_ => clock.Begin(), $"wave {wave}'s first frame");
                    looks.Loop.WaitUntil(
                        _ =>
                            Finding.Shown<BattleHealingPanelPresenter>() is not null
                            || Finding.Shown<BattleResultPanelPresenter>() is not null,
                        $"wave {wave}'s end"
                    );
                    looks.Loop.Read(_ => clock.Pause());
                    if (
                        looks.Loop.Read(_ =>
                            Finding.Shown<BattleResultPanelPresenter>() is not null
                        )
                    )
                        break;
                    wave++;
                    looks.Hand.Tap(
                        () =>
                            Finding
                                .Shown<BattleHealingPanelPresenter>()
                                ?.StartBattleButton?.SceneObject.GetRect(),
                        $"wave {wave}'s start"
                    );
                }
                var timed = looks.Loop.Read(_ => clock.Stop());
                level = looks.Loop.Read(game =>
                    game.Game.Main.PerformanceTuningService.GetPerformanceLevel()
                );
                frames.AddRange(timed.Select(frame => frame.Milliseconds));
                logic.AddRange(timed.Select(frame => frame.LogicMilliseconds));
                slowest.AddRange(looks.Loop.Read(_ => clock.Slowest(SlowestShown)));
                calls = looks.Loop.Read(_ => clock.BusiestCalls);
                var log = Path.Combine(Path.GetTempPath(), $"brindor-fight-{name}frames.txt");
                File.WriteAllLines(log, timed.Select(frame => frame.ToString()));
                Console.WriteLine($"FightFrameBenchmarks.{name}every_frame: {log}");
            },
            design,
            uncapped: true
        );
        frames.Sort();
        Console.WriteLine($"FightFrameBenchmarks.{name}frames: {frames.Count}");
        Console.WriteLine($"FightFrameBenchmarks.{name}level: {level}");
        Print(name + "p50_ms", Percentile(frames, Median));
        Print(name + "p95_ms", Percentile(frames, NinetyFifth));
        Print(name + "p99_ms", Percentile(frames, NinetyNinth));
        Print(name + "max_ms", frames.Count == 0 ? 0 : frames[^1]);
        Print(name + "logic_mean_ms", logic.Count == 0 ? 0 : logic.Average());
        logic.Sort();
        Print(name + "logic_p99_ms", Percentile(logic, NinetyNinth));
        foreach (var frame in slowest)
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"FightFrameBenchmarks.{name}slow: {frame}"
                )
            );
        foreach (var line in calls)
            Console.WriteLine($"FightFrameBenchmarks.{name}busiest_frame_calls: {line}");
        Console.WriteLine("FightFrameBenchmarks.load: " + File.ReadAllText("/proc/loadavg").Trim());
    }

    /// <summary>One timed frame: its length, the battle steps it ran, the collections in it and what was on the field.</summary>
    private readonly record struct FrameRecord(
        int Index,
        double Milliseconds,
        double LogicMilliseconds,
        int Steps,
        int Gen0,
        int Gen1,
        int Gen2,
        int Projectiles,
        int Entities,
        int DrawCalls
    )
    {
        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"#{Index} {Milliseconds:F1} ms ({LogicMilliseconds:F1} of it from the updates to the frame's end), {Steps} steps, gc {Gen0}/{Gen1}/{Gen2}, {Projectiles} arrows, {Entities} entities, {DrawCalls} draws"
            );
    }

    /// <summary>
    /// The field as set up, the player's squads near the camera and the enemy's further off, at each quality level
    /// in turn, kept in <paramref name="folder"/> to compare the figures between builds at the same level. The
    /// tuning then starts again from the last level, so such a run's frame times are not the measure.
    /// </summary>
    private static void Pictures(ScreenLooks looks, string folder, string name)
    {
        Directory.CreateDirectory(folder);
        var levels = looks.Loop.Read(game => game.Game.Main.PerformanceTuningService.Levels.Count);
        for (var level = 0; level < levels; level++)
        {
            var chosen = level;
            looks.Do(game =>
                game.Game.Main.PerformanceTuningService.ChoosePerformanceLevel(chosen)
            );
            looks.Loop.Settle();
            var path = Path.Combine(folder, $"{name}set_up_level_{level}.png");
            looks.Loop.Read(_ =>
                WindowTesting.Tool.Run(looks.Screen.Display, "import", "-window", "root", path)
            );
            Console.WriteLine($"FightFrameBenchmarks.{name}picture: {path}");
        }
        looks.Do(game =>
            game.Game.Main.PerformanceTuningService.SetAutomaticPerformanceTuning(true)
        );
    }

    private static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? 0 : sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];

    private static void Print(string name, double value) =>
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"FightFrameBenchmarks.{name}: {value:F2}")
        );

    /// <summary>Times each frame from its start to the next one's while the fight runs.</summary>
    private sealed class FrameClock : Component
    {
        private readonly Stopwatch _watch = new();
        private readonly List<FrameRecord> _frames = [];
        private bool _running;
        private double _last;
        private int _steps;
        private int _gen0;
        private int _gen1;
        private int _gen2;
        private double _updateAt;
        private double _logic;
        private int _busiest;

        // Found once a wave: searching the whole field every frame would be timed as the game's own work.
        private BattleSimulationHost? _host;
        private Brindor.Game.Battle.Projectiles.ProjectileController? _projectiles;

        /// <summary>Starts timing once the fight's HUD is up; true from then on.</summary>
        public bool Begin()
        {
            if (!_running && Finding.Shown<BattleUiPanelPresenter>() is not null)
            {
                _running = true;
                _last = -1;
                _host = BattleSceneLookup.Find<BattleSimulationHost>();
                _projectiles =
                    BattleSceneLookup.Find<Brindor.Game.Battle.Projectiles.ProjectileController>();
                _watch.Start();
            }
            return _running;
        }

        public bool Pause() => _running = false;

        public List<FrameRecord> Stop()
        {
            _running = false;
            return _frames;
        }

        /// <summary>The calls of the frame that drew the most, by pass, mesh and material, the most calls first.</summary>
        public IReadOnlyList<string> BusiestCalls { get; private set; } = [];

        public List<FrameRecord> Slowest(int count) =>
            [.. _frames.OrderByDescending(frame => frame.Milliseconds).Take(count)];

        protected override void Update()
        {
            if (!_running)
                return;
            var now = _watch.Elapsed.TotalMilliseconds;
            var host = _host;
            var steps = host?.Controller.StepsTaken ?? 0;
            var (gen0, gen1, gen2) = (
                GC.CollectionCount(0),
                GC.CollectionCount(1),
                GC.CollectionCount(2)
            );
            if (_last >= 0)
                _frames.Add(
                    new FrameRecord(
                        _frames.Count,
                        now - _last,
                        _logic,
                        steps - _steps,
                        gen0 - _gen0,
                        gen1 - _gen1,
                        gen2 - _gen2,
                        _projectiles?.ProjectileViews.Count ?? 0,
                        host?.Controller.World.Store.EntityCount ?? 0,
                        Brindor.Engine.Rendering.FrameRenderer.DrawCalls
                    )
                );
            _last = now;
            _updateAt = now;
            if (Brindor.Engine.Rendering.FrameRenderer.DrawCalls > _busiest)
            {
                _busiest = Brindor.Engine.Rendering.FrameRenderer.DrawCalls;
                BusiestCalls = DrawCallShare.Of(Brindor.Engine.Rendering.FrameRenderer.DrawLists);
            }
            (_steps, _gen0, _gen1, _gen2) = (steps, gen0, gen1, gen2);
        }

        // The game's own work of the frame ends here; the rest, up to the next frame's updates, is drawing.
        protected override void LateUpdateEndOfFrame()
        {
            if (_running)
                _logic = _watch.Elapsed.TotalMilliseconds - _updateAt;
        }
    }
}
