/*
 * Checks the timer and cooldown views with simple test versions of their label, bar, log and
 * process data. The constructor installs the game's English texts, which supply "Ready!", and
 * Dispose resets them. A timer view is called directly with spans. A cooldown view is first
 * injected with ticks, clock and texts; it then reads a process's remaining time when started and
 * again as game time passes. The test moves that time by calling Tick and changing the process's
 * Left.
 */
using System.Numerics;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Game.Localization.Timers;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Tests.Localization;

public sealed class TimerViewTests : IDisposable
{
    /// <summary>
    /// The size tags in the expected texts read 30, because 30.7 loses its fraction.
    /// </summary>
    private readonly Label _label = new() { FontSize = 30.7f };

    public TimerViewTests() => EnglishTexts.Install();

    public void Dispose()
    {
        EnglishTexts.Reset();
    }

    /// <summary>
    /// Time left is clamped to the duration, so 20 s of 10 s counts as not begun, and a duration of
    /// zero counts as finished. A sliced bar shows progress as a width up to 200: with 5 s of 10 s
    /// left, Filling gives 100. An unsliced bar shows the share of time left as its fill: 2.5 s of
    /// 10 s gives 0.25, and a finished Filling gives 0 where the sliced one gives 200.
    /// </summary>
    [Theory]
    [InlineData(TimerView.Progress.Filling, true, 0, 10, 200f)]
    [InlineData(TimerView.Progress.Emptying, true, 0, 10, 0f)]
    [InlineData(TimerView.Progress.Filling, true, 5, 0, 200f)]
    [InlineData(TimerView.Progress.Emptying, true, 5, 0, 0f)]
    [InlineData(TimerView.Progress.Filling, true, 20, 10, 0f)]
    [InlineData(TimerView.Progress.Emptying, true, 20, 10, 200f)]
    [InlineData(TimerView.Progress.Filling, true, 5, 10, 100f)]
    [InlineData(TimerView.Progress.Filling, false, 5, 0, 0f)]
    [InlineData(TimerView.Progress.Emptying, false, 20, 10, 1f)]
    [InlineData(TimerView.Progress.Emptying, false, 2.5, 10, 0.25f)]
    public void Progress_shows_the_run_fraction_by_width_or_the_remaining_fraction_by_fill(
        TimerView.Progress type,
        bool sliced,
        double leftSeconds,
        double durationSeconds,
        float expected
    )
    {
        var indicator = new Indicator { IsSliced = sliced, Size = new Vector2(200, 12) };
        var view = new SceneObject("timer").AddComponent<TimerView>();
        view.ProgressIndicator = indicator;
        view.MaxProgressBarSize = 200;
        view.ProgressType = type;

        view.UpdateProgressBar(
            TimeSpan.FromSeconds(leftSeconds),
            TimeSpan.FromSeconds(durationSeconds)
        );

        Assert.Equal(expected, sliced ? indicator.Size.X : indicator.FillAmount, 3);
        // Only the width may change, so the height has to stay 12 for both kinds of bar.
        Assert.Equal(12, indicator.Size.Y);
    }

    [Fact]
    public void The_remaining_time_is_rounded_up_and_a_negative_one_changes_nothing()
    {
        var view = new SceneObject("timer").AddComponent<TimerView>();
        view.TimeLeftText = _label;

        // 59.2 s rounds up to 60 s, which reads as one minute with a trailing blank.
        view.UpdateTimer(TimeSpan.FromSeconds(59.2));
        Assert.Equal("<size=30>1</size> m ", _label.Text);
        // The label keeps its last text here, although the formatter alone would show zero seconds
        // for a negative time.
        view.UpdateTimer(TimeSpan.FromSeconds(-3));
        Assert.Equal("<size=30>1</size> m ", _label.Text);
    }

    [Fact]
    public void A_cooldown_counts_down_every_game_second_to_ready_until_stopped()
    {
        var ticks = new TickProvider();
        // Two of four seconds are left, so the text starts at 2 s and the fill at 0.5.
        var process = new OneProcess
        {
            Left = TimeSpan.FromSeconds(2),
            Duration = TimeSpan.FromSeconds(4),
        };
        var indicator = new Indicator { IsSliced = false };
        var view = new SceneObject("cooldown").AddComponent<CooldownView>();
        // Ticks, clock and texts reach the view here, so this has to come before StartUpdate. The
        // process data is not among them and is set by hand below.
        new TemplateInjector(new TimerServices { TickProvider = ticks }).InjectTree(
            view.SceneObject
        );
        view.Processes = process;
        view.TimeLeftText = _label;
        view.ProgressIndicator = indicator;

        view.StartUpdate(new ProcessId(7));
        // A second start with the same process must not make the view update twice per second; the
        // read count below would show it.
        view.StartUpdate(new ProcessId(7));
        Assert.Equal("<size=30>2</size> s", _label.Text);
        Assert.Equal(0.5f, indicator.FillAmount, 3);

        process.Left = TimeSpan.Zero;
        // Half a second is not enough for an update: the process is already finished, but the
        // label changes only when the next half completes a game second.
        ticks.Tick(0.5f);
        Assert.Equal("<size=30>2</size> s", _label.Text);
        ticks.Tick(0.5f);
        Assert.Equal("Ready!", _label.Text);
        // Reads counts only reads that find no time left, so those made by the two starts are not
        // in it and the single update leaves exactly 1.
        Assert.Equal(1, process.Reads);

        view.StopUpdate();
        // With 9 s left again, the full second below would change the label if the view were still
        // listening.
        process.Left = TimeSpan.FromSeconds(9);
        ticks.Tick(1f);
        Assert.Equal("Ready!", _label.Text);
    }

    [Fact]
    public void A_cooldown_refuses_an_invalid_process_and_leaves_the_view_as_it_was()
    {
        var warnings = new List<string>();
        EngineLog.Handler = new WarningList(warnings);
        var view = new SceneObject("cooldown").AddComponent<CooldownView>();
        view.TimeLeftText = _label;
        _label.Text = "before";

        // This view was given neither ticks nor process data, so the id has to be checked before
        // either is used.
        view.StartUpdate(default);

        Assert.Equal(["CooldownView: ProcessId is invalid"], warnings);
        Assert.Equal("before", _label.Text);
    }

    // What a cooldown's template is filled from in the game: the ticks, the clock and the texts.
    private sealed class TimerServices : DataAssetInstaller
    {
        public required ITickProvider TickProvider { get; init; }

        public ITimeProvider TimeService { get; } =
            new Brindor.Modules.Services.TimeProvider.TimeProvider();

        /// <summary>
        /// Read once when this object is made, so the texts must be installed by then. The longer
        /// name is needed because the bare one means this property here.
        /// </summary>
        public ILocalizationService LocalizationService { get; } =
            Core.Localization.Service.LocalizationService.Instance;
    }

    private sealed class Label : ITimerLabel
    {
        public string Text { get; set; } = "";
        public float FontSize { get; init; }
    }

    private sealed class Indicator : ITimerIndicator
    {
        public bool IsSliced { get; init; }
        public Vector2 Size { get; set; }
        public float FillAmount { get; set; }
    }

    /// <summary>
    /// Collects messages of every log type, not only warnings, so any other message would also fail
    /// the comparison.
    /// </summary>
    private sealed class WarningList(List<string> lines) : ILogHandler
    {
        public void LogFormat(
            LogType logType,
            object? context,
            string format,
            params object?[] args
        ) =>
            lines.Add(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args)
            );

        public void LogException(Exception exception, object? context) =>
            lines.Add(exception.Message);
    }

    // Only the two reads a cooldown makes; the rest of the zone is not needed here.
    private sealed class OneProcess : IZoneProcessDataProvider
    {
        public TimeSpan Left { get; set; }
        public TimeSpan Duration { get; set; }
        public int Reads { get; private set; }

        /// <summary>
        /// The id and the base time are ignored, so a test controls the remaining time through Left
        /// alone.
        /// </summary>
        public TimeSpan GetTimeUntilProcessFinished(ProcessId processId, DateTime baseTime)
        {
            Reads += Left == TimeSpan.Zero ? 1 : 0;
            return Left;
        }

        public TimeSpan GetProcessDuration(ProcessId processId) => Duration;

        /// <summary>
        /// This and the members below throw, so a test fails as soon as the view begins to rely on
        /// one of them.
        /// </summary>
        public IZoneListReadAccess<ZoneProcessState, ProcessId> Data =>
            throw new NotSupportedException();

        public EntityId GetEntityId(ProcessId processId) => throw new NotSupportedException();

        public ProcessId GetProcessId(EntityId entityId) => throw new NotSupportedException();

        public List<ProcessId> GetProcessIds(EntityId entityId) =>
            throw new NotSupportedException();

        public bool HasProcessData(ProcessId processId) => throw new NotSupportedException();

        public bool IsScheduled(ProcessId processId, DateTime time) =>
            throw new NotSupportedException();

        public bool IsStarted(ProcessId processId, DateTime time) =>
            throw new NotSupportedException();

        public bool IsRunning(ProcessId processId, DateTime time) =>
            throw new NotSupportedException();

        public bool IsFinished(ProcessId processId, DateTime time) =>
            throw new NotSupportedException();

        public TimeSpan GetRawDuration(ProcessId processId) => throw new NotSupportedException();

        public DateTime GetStartTime(ProcessId processId) => throw new NotSupportedException();

        public DateTime GetEndTime(ProcessId processId) => throw new NotSupportedException();
    }
}
