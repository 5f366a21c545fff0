/*
 * Checks when ProcessService announces the end of a zone process, and how often. The service plans
 * a timed task for each process still to end and for each scheduling event; when a task fires, it
 * publishes ZoneProcessFinishedEvent and then calls the notifier. Both write to _heard, so their
 * order is checked too. A test calls StartZone first, which starts the simulation and then the
 * service, and moves on with Pass, which advances game time and lets due tasks fire.
 */
using Brindor.Game.Processes;
using Brindor.Game.Tests.Zone;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Processes;

// Hears the core logger's errors too: the fixture registers the test as its handler.
public sealed class ProcessServiceTests : ZoneFixture
{
    private static readonly ProcessId Running = new(1);
    private static readonly ProcessId Queued = new(2);
    private static readonly ProcessId Ended = new(3);
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan HalfMinute = TimeSpan.FromSeconds(30);

    private readonly List<string> _heard = [];
    private readonly RecordingNotifier _notifier;
    private readonly TimedTaskService _tasks = new();
    private readonly ProcessService _service;

    public ProcessServiceTests()
    {
        _notifier = new RecordingNotifier(_heard);
        TemplateInjector.Fill(_tasks, Time);
        TemplateInjector.Fill(_tasks, Ticks);
        _tasks.Start();
        _service = TemplateInjector.Fill(new ProcessService(), Hub, _tasks, Info, Time, _notifier);
        Hub.Subscribe<ZoneProcessFinishedEvent>(
            finished => _heard.Add($"finished {finished.ProcessId.Id}"),
            this
        );
    }

    [Fact]
    public void At_start_running_and_queued_processes_are_announced_at_their_ends_and_ended_ones_never()
    {
        StartZone();

        // Stops 20 seconds short of the first end, so the empty list shows that nothing is
        // announced too soon.
        Pass(Minute - TimeSpan.FromSeconds(20));
        Assert.Empty(_heard);
        Pass(TimeSpan.FromSeconds(20));
        Assert.Equal(["finished 1", "kind 1 skipped False"], _heard);

        Pass(2 * Minute);
        Assert.Equal(
            ["finished 1", "kind 1 skipped False", "finished 2", "kind 2 skipped False"],
            _heard
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_rescheduled_process_ends_once_at_its_latest_end_and_a_skip_is_announced_with_or_without_a_task()
    {
        StartZone();
        var now = Time.GetDateTimeNow();

        // Moves the end of this process from one minute to three. If the old task stayed beside
        // the new one, "finished 1" would already be heard during the two minutes passed below.
        Hub.Publish(new ZoneProcessScheduledEvent(Running, now + 3 * Minute));
        Hub.Publish(new ZoneProcessSkippedEvent(Queued));
        // This process ended before the service started and has no task, yet its skip still
        // reaches the notifier. A skip writes no "finished" line, and the skipped queued process
        // stays silent at its old end, two minutes after the start.
        Hub.Publish(new ZoneProcessSkippedEvent(Ended));
        Pass(2 * Minute);

        Assert.Equal(["kind 2 skipped True", "kind 3 skipped True"], _heard);

        Pass(Minute);
        Assert.Equal(
            ["kind 2 skipped True", "kind 3 skipped True", "finished 1", "kind 1 skipped False"],
            _heard
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_task_due_before_its_process_ends_fires_at_the_next_check_is_logged_as_early_and_still_announced()
    {
        StartZone();

        // The task is overdue by half a minute while the process itself has a minute left. The
        // remaining time is measured against the process record and not the scheduled date: 60
        // seconds less the 0.2 that pass before the check gives 59.8.
        Hub.Publish(new ZoneProcessScheduledEvent(Running, Time.GetDateTimeNow() - HalfMinute));
        Step(10);

        Assert.Equal(["finished 1", "kind 1 skipped False"], _heard);
        // The check comes one 200-ms step of game time after the scheduling.
        Assert.Matches(
            @"^BrindorClient_Unspecified: Timing Issue!! Process: ProcessId: 1, is not finished\. Remaining Time: 00:00:59\.8\d*$",
            Assert.Single(Errors)
        );
    }

    [Fact]
    public void A_failing_notifier_announces_the_end_once_and_the_process_can_be_scheduled_anew()
    {
        StartZone();
        _notifier.Fails = true;

        Pass(Minute);
        // The finished event goes out before the notifier throws, so its line stands alone. It
        // stands once, although the steps in Pass go on after the failure: the task is not tried
        // again.
        Assert.Equal(["finished 1"], _heard);

        _notifier.Fails = false;
        // The failed task must leave nothing behind under this id that would block a new one.
        Hub.Publish(new ZoneProcessScheduledEvent(Running, Time.GetDateTimeNow() + HalfMinute));
        Pass(HalfMinute);
        Assert.Equal(["finished 1", "finished 1", "kind 1 skipped False"], _heard);
    }

    [Fact]
    public void Stopping_drops_every_task_and_starting_again_schedules_what_still_runs()
    {
        StartZone();
        _service.Stop();
        Pass(TimeSpan.FromSeconds(30));
        Assert.Empty(_heard);

        // Half of the minute went by while the service was stopped. The new task is due at the
        // process's own end, 30 seconds from now, and not a full minute after the restart.
        _service.Start();
        Pass(TimeSpan.FromSeconds(30));
        Assert.Equal(["finished 1", "kind 1 skipped False"], _heard);
        _service.Stop();
    }

    private void StartZone()
    {
        var zone = NewZone();
        var now = Time.GetDateTimeNow();
        // Counted from now, the first process began 20 seconds ago, lasts 80 and ends in 60. The
        // second begins in 60, lasts 60 and ends in 120. The third began 120 seconds ago, lasted
        // 60 and has been over for 60.
        zone.State!.Stages[0]
            .ProcessData.AddRange([
                Process(Running, now - TimeSpan.FromSeconds(20), Minute + TimeSpan.FromSeconds(20)),
                Process(Queued, now + Minute, Minute),
                Process(Ended, now - 2 * Minute, Minute),
            ]);
        // Each process belongs to a plot; its duration is read through the entity's type.
        foreach (var process in zone.State.Stages[0].ProcessData)
            zone.State.Stages[0]
                .ZoneTypeData.Add(
                    new ZoneTypeState { EntityId = process.EntityId, ZoneType = Key.FarmPlot }
                );
        // The simulation starts before the service, whose Start plans tasks for the processes it
        // finds in the zone.
        Service.StartZoneSimulation(zone, ViewDesign);
        _service.Start();
    }

    /// <summary>
    /// Advances the clock in one jump, in whole seconds since the cast drops fractions, and then
    /// runs ten steps so that the tasks now due are checked. Tasks that fall due within the span
    /// therefore fire after it, not during it.
    /// </summary>
    private void Pass(TimeSpan time)
    {
        Time.AddTimeInSeconds((long)time.TotalSeconds);
        Step(10);
    }

    /// <summary>
    /// The entity id is 100 plus the process id, so process 1 belongs to entity 101 and each
    /// process gets a type record of its own.
    /// </summary>
    private static ZoneProcessState Process(ProcessId id, DateTime start, TimeSpan duration) =>
        new()
        {
            ProcessId = id,
            EntityId = new EntityId(100 + id.Id),
            StartTime = start,
            Duration = duration,
        };

    private sealed class RecordingNotifier(List<string> heard) : IProcessFinishNotifier
    {
        public bool Fails { get; set; }

        public void PublishFinishEvent(ProcessId processId, bool skipped)
        {
            // Throws before the line is written, so a failed call leaves no "kind" line in the
            // list.
            if (Fails)
                throw new InvalidOperationException("no kind");
            heard.Add($"kind {processId.Id} skipped {skipped}");
        }
    }
}
