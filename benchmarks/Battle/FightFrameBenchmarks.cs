using System.Diagnostics;
using System.Globalization;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Battle.Placement;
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

    public static void Report()
    {
        var frames = new List<double>();
        LooksWindow.Run(
            Width,
            Height,
            Title,
            looks =>
            {
                WolvesWindow.Enter(looks);
                WolvesWindow.Place(
                    looks,
                    looks.Loop.Read(_ =>
                        Finding.Shown<BattleSetupPanelPresenter>()!.UnitCards.Keys.ToList()
                    )
                );
                var clock = looks.Loop.Read(game =>
                    new SceneObject(
                        "Fight frame clock",
                        game.Game.Root.SceneObject
                    ).AddComponent<FrameClock>()
                );
                WolvesWindow.Fight(looks);
                looks.Loop.WaitUntil(_ => clock.Begin(), "the fight's first frame");
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<BattleHealingPanelPresenter>() is not null,
                    "the first wave's end"
                );
                looks.Loop.Read(_ => clock.Pause());
                looks.Hand.Tap(
                    () =>
                        Finding
                            .Shown<BattleHealingPanelPresenter>()
                            ?.StartBattleButton?.SceneObject.GetRect(),
                    "the second wave's start"
                );
                looks.Loop.WaitUntil(_ => clock.Begin(), "the second wave's first frame");
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<BattleResultPanelPresenter>() is not null,
                    "the result"
                );
                frames.AddRange(looks.Loop.Read(_ => clock.Stop()));
            },
            uncapped: true
        );
        frames.Sort();
        Console.WriteLine($"FightFrameBenchmarks.frames: {frames.Count}");
        Print("p50_ms", Percentile(frames, Median));
        Print("p95_ms", Percentile(frames, NinetyFifth));
        Print("max_ms", frames.Count == 0 ? 0 : frames[^1]);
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
        private readonly List<double> _frames = [];
        private bool _running;
        private double _last;

        /// <summary>Starts timing once the fight's HUD is up; true from then on.</summary>
        public bool Begin()
        {
            if (!_running && Finding.Shown<BattleUiPanelPresenter>() is not null)
            {
                _running = true;
                _last = -1;
                _watch.Start();
            }
            return _running;
        }

        public bool Pause() => _running = false;

        public List<double> Stop()
        {
            _running = false;
            return _frames;
        }

        protected override void Update()
        {
            if (!_running)
                return;
            var now = _watch.Elapsed.TotalMilliseconds;
            if (_last >= 0)
                _frames.Add(now - _last);
            _last = now;
        }
    }
}
