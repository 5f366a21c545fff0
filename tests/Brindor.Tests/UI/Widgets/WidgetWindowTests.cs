/*
 * Works the widgets of WidgetFixture in a desktop window on a virtual screen, with pointer input
 * from xdotool, and judges them by screenshots. The test first queues its steps in a Script;
 * nothing happens until Script.Run opens the window, builds the fixture and works through the
 * queue after each engine frame. The steps share the fixture and depend on what earlier ones left
 * behind, so their order is part of the test. A failing step ends the run and is rethrown with its
 * number.
 */
using System.Globalization;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;
using Brindor.Engine.UI;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Catalogue;
using Color = System.Drawing.Color;

namespace Brindor.Tests.UI.Widgets;

/// <summary>The game's widgets in a real window, worked with the real pointer and checked in the picture.</summary>
[Collection(ProcessStatics.Name)]
public sealed class WidgetWindowTests
{
    private const string Title = "Brindor widgets";
    private const int ColourTolerance = 20;

    // Guards against a hang only: a minute of frames.
    private const int MaxFrames = 30 * 60;

    // Held for a few frames, as a finger would; the window library drops a press and release within one frame.
    private const int HoldFrames = 4;

    [SkippableFact]
    public void A_bar_fills_a_pager_snaps_a_tab_selects_and_a_dropped_seed_sparkles_in_the_picture()
    {
        using var screen = VirtualScreen.Start();
        var script = new Script(screen);
        // Stays null until Run calls the build action at the end of this method. Queue code must
        // therefore read it inside lambdas, never while queueing.
        WidgetFixture? f = null;
        var errors = new List<string>();

        script.Do(() => f!.Bar.SetPercentage(0.75f));
        script.Do(() => f!.ShowTabs());
        // Three quarters of the 800 wide bar is 600; the small margin allows for rounding in the
        // animation.
        script.WaitUntil(() => f!.Bar.Progressbar!.SizeDelta.X >= 599.9f);
        script.Check(
            "widgets-bar",
            shot =>
            {
                var bar = f!.Bar.SceneObject.GetRect().WorldRect;
                var green = Count(shot, bar, WidgetFixture.Green);
                // Compares green pixels with the area of the whole bar, which should come to about
                // 0.75.
                Assert.InRange(green / (bar.Width * bar.Height), 0.7f, 0.8f);
                Assert.True(
                    IsAt(shot, bar.XMax - 10, bar.Center.Y, WidgetFixture.Wood),
                    "the last quarter is empty"
                );
            }
        );

        script.Click(() => f!.Pager.RightScrollButton!.SceneObject.GetRect().WorldRect.Center);
        // Paging by three brings items 3, 4 and 5 into view. CurrentItem is the middle one, hence
        // 4 here while the picture is checked for item 3 at the left.
        script.WaitUntil(() => f!.Pager.CurrentItem == 4 && !f.Pager.IsSnapping);
        script.Check("widgets-paged", shot => AssertFirstItem(shot, f!, 3));

        // A pull of 60 pixels to the left is short of a whole item, so it also shows that the
        // pager snaps on to the next one.
        script.Drag(
            () => f!.Pager.SceneObject.GetRect().WorldRect.Center,
            () =>
                f!.Pager.SceneObject.GetRect().WorldRect.Center
                + new System.Numerics.Vector2(-60, 0)
        );
        // Scrolling runs in fifths, for the five items out of view: item 3 at the left is 0.6 and
        // item 4 is 0.8, so 0.7 tells the new target from the old.
        script.WaitUntil(() => !f!.Pager.IsSnapping && f.Pager.SnapTarget > 0.7f);
        script.Check("widgets-dragged", shot => AssertFirstItem(shot, f!, 4));

        script.Click(() => f!.Tabs.Toggles[2].SceneObject.GetRect().WorldRect.Center);
        script.WaitUntil(() => f!.TabsReported.Contains(2));
        script.Check(
            "widgets-tab",
            shot =>
            {
                var third = f!.Tabs.Toggles[2].SceneObject.GetRect().WorldRect.Center;
                var first = f.Tabs.Toggles[0].SceneObject.GetRect().WorldRect.Center;
                Assert.True(
                    IsAt(shot, third.X, third.Y, WidgetFixture.Gold),
                    "the clicked tab shows selected"
                );
                Assert.True(
                    IsAt(shot, first.X, first.Y, WidgetFixture.Cream),
                    "the first tab shows normal"
                );
            }
        );

        script.Drag(
            () => f!.Card.WorldRect.Center,
            () => f!.Field.SceneObject.GetRect().WorldRect.Center
        );
        script.WaitUntil(() => f!.Dropped.Count == 1 && f.Sparkles.ParticleCount > 0);
        // Gives the sparkles time to spread from their single starting point, since stacked ones
        // would cover too few pixels.
        script.WaitFrames(10);
        script.Check(
            "widgets-dropped",
            shot =>
            {
                var field = f!.Field.SceneObject.GetRect().WorldRect;
                // With 40 sparkles, 800 pixels means 20 for each, far below their size of 22 by
                // 22, so overlaps and soft edges do not matter.
                Assert.True(
                    Count(shot, field, WidgetFixture.Sparkle) > 800,
                    "sparkles fly over the field"
                );
                var home = f.Card.WorldRect.Center;
                Assert.True(IsAt(shot, home.X, home.Y, WidgetFixture.Green), "the card went home");
            }
        );

        // Starts the queue built above. The log handler is attached before the fixture is built,
        // so errors from building count as well.
        script.Run(() =>
        {
            EngineLog.MessageReceived += (message, _, type) =>
            {
                if (type is LogType.Error or LogType.Exception or LogType.Assert)
                    errors.Add(message);
            };
            GameEnum<ZoneTypeNames.Key>.Initialize(
                WidgetFixture.TabTypes.ToDictionary(t => t.ToString(), t => t)
            );
            f = new WidgetFixture();
        });

        Assert.Equal(["seed card"], f!.Dropped);
        // The group first reports -1, for no selection, and then the index of the clicked tab. Any
        // extra report fails here.
        Assert.Equal([-1, 2], f.TabsReported);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Looks at the middle of the first and second thirds of the view, for a width of 600 at 100
    /// and 300. Colours alternate, so they tell odd items from even ones; the waits before each
    /// check settle which item it is.
    /// </summary>
    private static void AssertFirstItem(Screenshot shot, WidgetFixture fixture, int index)
    {
        var view = fixture.Pager.SceneObject.GetRect().WorldRect;
        var colour = WidgetFixture.ItemColour(index);
        var next = WidgetFixture.ItemColour(index + 1);
        Assert.True(
            IsAt(shot, view.X + view.Width / 6, view.Center.Y, colour),
            $"item {index} is first"
        );
        Assert.True(
            IsAt(shot, view.X + view.Width / 2, view.Center.Y, next),
            $"item {index + 1} follows"
        );
    }

    /// <summary>
    /// Interface coordinates count up from the bottom and picture rows down from the top: in a
    /// picture 720 high, y 0 is row 719.
    /// </summary>
    private static bool IsAt(Screenshot shot, float x, float y, Color colour) =>
        Screenshot.IsNear(
            shot[(int)x, shot.Height - 1 - (int)y],
            (colour.R, colour.G, colour.B),
            ColourTolerance
        );

    /// <summary>
    /// Counts matching pixels in the part of the box that lies inside the picture; a box wholly
    /// outside gives 0.
    /// </summary>
    private static int Count(Screenshot shot, Rect box, Color colour)
    {
        var count = 0;
        for (var y = Math.Max(0, (int)box.Y); y < Math.Min(shot.Height, (int)box.YMax); y++)
        {
            for (var x = Math.Max(0, (int)box.X); x < Math.Min(shot.Width, (int)box.XMax); x++)
            {
                if (IsAt(shot, x, y, colour))
                    count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Steps run one after another between the window's frames, each until it says it is done, so pointer presses
    /// span frames and pictures show what the frame before drew.
    /// </summary>
    private sealed class Script(VirtualScreen screen)
    {
        /// <summary>
        /// A step returns true when it is done. One that returns false is called again after the
        /// next frame, so a condition can serve as a step as it is.
        /// </summary>
        private readonly List<Func<bool>> _steps = [];
        /// <summary>
        /// Set by Run once the window is found, before any step can take a picture or move the
        /// pointer.
        /// </summary>
        private string _window = "";

        public void Do(Action action) =>
            _steps.Add(() =>
            {
                action();
                return true;
            });

        public void WaitUntil(Func<bool> condition) => _steps.Add(condition);

        /// <summary>
        /// The step keeps its own countdown. For 3 it answers false, false, true, and as its first
        /// call falls in the same frame as the step before, it ends two frames later.
        /// </summary>
        public void WaitFrames(int frames)
        {
            var left = frames;
            _steps.Add(() => --left <= 0);
        }

        public void Check(string name, Action<Screenshot> check)
        {
            // The wait lets the window show the result of the previous step before the picture is
            // taken.
            WaitFrames(3);
            Do(() => check(Screenshot.Take(screen, _window, name)));
        }

        public void Click(Func<System.Numerics.Vector2> at)
        {
            Do(() => Pointer("mousemove", at(), "mousedown"));
            WaitFrames(HoldFrames);
            // The place is asked for again, so the release follows a widget that moved while it
            // was held.
            Do(() => Pointer("mousemove", at(), "mouseup"));
            WaitFrames(HoldFrames);
        }

        public void Drag(Func<System.Numerics.Vector2> from, Func<System.Numerics.Vector2> to)
        {
            const int moves = 8;
            // The start is fixed at the moment of the press. A dragged card moves its own centre,
            // so asking for it again would bend the path.
            var start = System.Numerics.Vector2.Zero;
            Do(() => Pointer("mousemove", start = from(), "mousedown"));
            WaitFrames(HoldFrames);
            for (var i = 1; i <= moves; i++)
            {
                // The loop variable is shared by the lambdas, which run after the loop has ended;
                // without a copy they would all see 9.
                var step = i;
                Do(() =>
                    Pointer(
                        "mousemove",
                        System.Numerics.Vector2.Lerp(start, to(), (float)step / moves)
                    )
                );
                WaitFrames(2);
            }
            WaitFrames(HoldFrames);
            Do(() => Pointer("mousemove", to(), "mouseup"));
            WaitFrames(HoldFrames);
        }

        /// <summary>Opens the window, builds the scene and runs the steps; fails on the first failing step.</summary>
        public void Run(Action build)
        {
            var previous = Environment.GetEnvironmentVariable("DISPLAY");
            DisplayVariable.Set(screen.Display);
            try
            {
                using var one = OneWindow.Hold();
                EngineContext.Begin();
                using var window = DesktopWindow.Open(
                    WindowSettings.Default with
                    {
                        Title = Title,
                    }
                );
                _window = screen.WaitForWindow(Title);
                var host = new EngineHost(new SystemClock());
                // Must precede the build and the steps, because Pointer turns heights around with
                // Screen.Height.
                Screen.SetSize(window.Width, window.Height);
                build();
                using var quit = new CancellationTokenSource();
                var (step, frames) = (0, 0);
                Exception? failure = null;
                window.Run(
                    delta =>
                    {
                        host.RunFrame(delta);
                        try
                        {
                            // Finished steps follow one another within a frame; the first
                            // unfinished one ends the loop until the next frame. The engine's
                            // frame has already run, so steps see its result.
                            while (step < _steps.Count && _steps[step]())
                                step++;
                        }
                        catch (Exception exception)
                        {
                            // Kept and rethrown after the window loop has ended. The step number
                            // has not moved on, so it names the step that failed, counting from 0.
                            failure = exception;
                        }
                        // Frames are counted only while there is work left, and the run is given
                        // up after 1800 of them.
                        if (failure is not null || step == _steps.Count || ++frames > MaxFrames)
                            quit.Cancel();
                    },
                    () => EngineHost.DefaultTargetFrameRate,
                    quit.Token
                );
                if (failure is not null)
                    throw new InvalidOperationException($"Step {step} failed.", failure);
                Assert.True(step == _steps.Count, $"Step {step} of {_steps.Count} never ended.");
            }
            finally
            {
                EngineHost.Quit();
                DisplayVariable.Set(previous);
            }
        }

        /// <summary>
        /// Interface heights count up and the screen's count down, so y is turned around. Move and
        /// button go out in one xdotool call, where "mousedown" becomes "mousedown 1", the left
        /// button.
        /// </summary>
        private void Pointer(string move, System.Numerics.Vector2 at, params string[] button)
        {
            var y = Screen.Height - (int)at.Y;
            string[] args =
            [
                move,
                "--window",
                _window,
                ((int)at.X).ToString(CultureInfo.InvariantCulture),
                y.ToString(CultureInfo.InvariantCulture),
                .. button.SelectMany(b => new[] { b, "1" }),
            ];
            Tool.Run(screen.Display, "xdotool", args);
        }
    }
}
