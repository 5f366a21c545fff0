/*
 * Pins the time rules of a single process: when it counts as scheduled, started, running or
 * finished, and how boosts, skips and moves shift its end. xUnit builds a new instance for each
 * test and each theory row, so the constructor gives every case its own zone with one unstarted
 * process. Changes go through `_zone.Run` at a chosen second, and the results are then read
 * through `Processes` with an explicit time, so no test depends on the real clock.
 */
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Modules.Production;

namespace Brindor.ZoneSimulation.Tests.Modules.Processes;

public sealed class ZoneProcessLogicTests
{
    private static readonly EntityId Owner = new(10);
    private static readonly ProcessId Timer = new(500);

    private readonly ProductionZone _zone = new(new ZonePlayerConfig());

    /// <summary>
    /// Only the ids are set on this record, so a test that needs a run has to call `Start` first.
    /// </summary>
    public ZoneProcessLogicTests() =>
        _zone.Views.Processes.Add(
            new ZoneProcessState { ProcessId = Timer, EntityId = Owner },
            ProductionZone.StageId
        );

    private IZoneProcessLogic Processes => _zone.Simulation.ProcessLogic;

    /// <summary>
    /// The start belongs to the run and the end does not: a run from 0 to 60 is running at 59 but
    /// only finished at 60. Started stays true after the end, so it overlaps with finished.
    /// </summary>
    [Theory]
    [InlineData(-1, true, false, false, false)]
    [InlineData(0, false, true, true, false)]
    [InlineData(59, false, true, true, false)]
    [InlineData(60, false, true, false, true)]
    public void A_run_is_scheduled_before_its_start_running_from_it_and_finished_from_its_end(
        int second,
        bool scheduled,
        bool started,
        bool running,
        bool finished
    )
    {
        Start(0, 60);
        var at = ProductionZone.At(second);

        Assert.Equal(
            (scheduled, started, running, finished),
            (
                Processes.IsScheduled(Timer, at),
                Processes.IsStarted(Timer, at),
                Processes.IsRunning(Timer, at),
                Processes.IsFinished(Timer, at)
            )
        );
    }

    /// <summary>
    /// An idle process and an unknown id both read as finished, so callers may ask without checking
    /// first. Reading the end time of an unknown id throws instead, as there is no record to
    /// compute it from.
    /// </summary>
    [Fact]
    public void A_never_started_or_missing_process_counts_as_finished()
    {
        var at = ProductionZone.At(0);
        var missing = new ProcessId(77);

        Assert.True(Processes.IsStarted(Timer, at) && Processes.IsFinished(Timer, at));
        Assert.False(Processes.IsRunning(Timer, at) || Processes.IsScheduled(Timer, at));
        Assert.True(Processes.IsFinished(missing, at));
        Assert.False(Processes.HasProcessData(missing));
        Assert.Throws<ZoneSimulationException>(() => Processes.GetEndTime(missing));
    }

    /// <summary>
    /// The boosted time is raw * 100 / modifier in whole ticks: 10 * 100 / 125 = 8, and 100 * 100 /
    /// 300 = 33 with the rest dropped.
    /// </summary>
    [Theory]
    [InlineData(150, 600_000_000, 400_000_000)]
    [InlineData(125, 10, 8)]
    [InlineData(300, 100, 33)]
    public void Speed_boosts_shorten_the_raw_duration_by_truncating_division(
        int modifier,
        long rawTicks,
        long boostedTicks
    )
    {
        _zone.SpeedModifier = modifier;
        _zone.Run(
            ProductionZone.At(0),
            z => z.ProcessLogic.Start(Timer, ProductionZone.At(0), TimeSpan.FromTicks(rawTicks))
        );

        Assert.Equal(TimeSpan.FromTicks(boostedTicks), Processes.GetProcessDuration(Timer));
        // The raw duration is kept beside the boosted one, and the published end time follows the
        // boosted one.
        Assert.Equal(TimeSpan.FromTicks(rawTicks), Processes.GetRawDuration(Timer));
        Assert.Equal(
            ProductionZone.At(0) + TimeSpan.FromTicks(boostedTicks),
            _zone.Hub.Published.OfType<ZoneProcessScheduledEvent>().Single().EndTime
        );
    }

    [Fact]
    public void A_skip_ends_a_run_now_and_a_second_skip_after_a_move_ends_it_now_again()
    {
        Start(0, 60);

        _zone.Run(ProductionZone.At(20), z => z.ProcessLogic.Skip(Timer));
        // Ending at 20 instead of 60 leaves 40 seconds of skipped time on the record.
        Assert.Equal(ProductionZone.At(20), Processes.GetEndTime(Timer));
        // Time left is not clamped at zero: 20 - 30 = -10 seconds.
        Assert.Equal(
            TimeSpan.FromSeconds(-10),
            Processes.GetTimeUntilProcessFinished(Timer, ProductionZone.At(30))
        );

        // Moved to run again, it keeps its skipped time, and skipping once more still ends it at once.
        _zone.Run(
            ProductionZone.At(30),
            z => z.ProcessLogic.RescheduleProcess(Timer, ProductionZone.At(30))
        );
        // 60 seconds less the 40 already skipped leaves 20, so the moved run lasts from 30 to 50.
        Assert.Equal(ProductionZone.At(50), Processes.GetEndTime(Timer));
        _zone.Run(ProductionZone.At(35), z => z.ProcessLogic.Skip(Timer));
        Assert.Equal(ProductionZone.At(35), Processes.GetEndTime(Timer));
        Assert.True(Processes.IsFinished(Timer, ProductionZone.At(35)));

        // A fresh start clears the skipped time; otherwise the new run would be cut short by the
        // old skips.
        Start(40, 60);
        Assert.Equal(TimeSpan.Zero, Processes.Data.Get(Timer).SkippedTime);
    }

    [Fact]
    public void Refused_starts_and_skips_change_nothing()
    {
        // A zero duration is accepted and is over at once, which is why the skip at the same
        // second is refused as not running.
        Start(0, 0);
        var before = _zone.Snapshot();

        var negative = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(
                ProductionZone.At(0),
                z => z.ProcessLogic.Start(Timer, ProductionZone.At(0), TimeSpan.FromTicks(-1))
            )
        );
        var notRunning = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(ProductionZone.At(0), z => z.ProcessLogic.Skip(Timer))
        );

        // One negative tick is enough to be refused, and it shows as the last decimal of the time
        // span.
        Assert.Equal(
            "Can not schedule a process with a negative duration -00:00:00.0000001 ProcessId: 500, EntityId: 10",
            negative.Message
        );
        Assert.StartsWith(
            "Cannot skip process cycle because it´s not in running state EntityId: 10, ProcessId: 500",
            notRunning.Message
        );
        Assert.Equal(before, _zone.Snapshot());
    }

    /// <summary>
    /// The lookup of a single process needs exactly one match: several and none both throw, each
    /// with its own message, while the list lookup returns both ids.
    /// </summary>
    [Fact]
    public void An_entity_with_two_processes_has_no_single_one()
    {
        _zone.Views.Processes.Add(
            new ZoneProcessState { ProcessId = new ProcessId(501), EntityId = Owner },
            ProductionZone.StageId
        );

        Assert.Equal([Timer, new ProcessId(501)], Processes.GetProcessIds(Owner));
        var error = Assert.Throws<ZoneSimulationException>(() => Processes.GetProcessId(Owner));
        Assert.Equal(
            "Cannot find unique process for: EntityId: 10, because there are running several",
            error.Message
        );
        Assert.Equal(
            "Cannot find any process for: EntityId: 11",
            Assert
                .Throws<ZoneSimulationException>(() => Processes.GetProcessId(new EntityId(11)))
                .Message
        );
    }

    private void Start(int second, int seconds) =>
        _zone.Run(
            ProductionZone.At(second),
            z =>
                z.ProcessLogic.Start(
                    Timer,
                    ProductionZone.At(second),
                    TimeSpan.FromSeconds(seconds)
                )
        );
}
