/*
 * Checks how visiting stages moves the player's progress and closes the stages left behind. The
 * constructor lays out a chain, Home, Meadow, Coast, linked by PreviousStage, with Home as the
 * furthest stage reached. Some tests call VisitStage directly, while others send a switch action
 * that runs the whole path, including the change of the current stage. Timers go to a fake process
 * module that records calls, unless RealProcesses is set before Start.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;
using static Brindor.ZoneSimulation.Tests.Modules.World.WorldZone;

namespace Brindor.ZoneSimulation.Tests.Modules.World;

public sealed class ZoneStageLogicTests
{
    private static readonly EntityId Coast = new(3);
    private readonly WorldZone _zone = new();

    public ZoneStageLogicTests()
    {
        _zone.Player.StageData.AddRange([
            new ZoneStageMetaState { StageId = Home },
            new ZoneStageMetaState { StageId = Meadow, PreviousStage = Home },
            new ZoneStageMetaState { StageId = Coast, PreviousStage = Meadow },
        ]);
        _zone.Player.CurrentStage = Home;
        _zone.Player.MaxProgressionStage = Home;
    }

    [Fact]
    public void The_first_visit_of_a_stage_raises_the_furthest_stage_and_starts_the_day_long_close_of_the_one_before()
    {
        _zone.Start();
        // Drops whatever Start recorded, so the list below holds only what the three visits
        // caused.
        _zone.Calls.Clear();

        _zone.Run(zone => zone.StageLogic.VisitStage(Meadow), hour: 1);
        _zone.Run(zone => zone.StageLogic.VisitStage(Coast), hour: 2);
        // A repeated visit only renews LastVisited: it starts no second timer, but the stage entry
        // is still reported.
        _zone.Run(zone => zone.StageLogic.VisitStage(Coast), hour: 5);

        Assert.Equal(Coast, _zone.Player.MaxProgressionStage);
        Assert.Equal([default, At(1), At(5)], _zone.Player.StageData.Select(s => s.LastVisited));
        // Coast's first visit closes Meadow, its previous stage. Meadow's own first visit started
        // nothing, because Home is never closed.
        Assert.Equal(
            [ProcessId.Invalid, new ProcessId(5), ProcessId.Invalid],
            _zone.Player.StageData.Select(s => s.CompletionTimerId)
        );
        Assert.Equal(
            new ZoneProcessState { ProcessId = new ProcessId(5), EntityId = Meadow },
            Assert.Single(_zone.MeadowState.ProcessData)
        );
        // The timer for Meadow starts before the entry into Coast is reported, and it runs for one
        // day from the hour of that visit.
        Assert.Equal(
            [
                "StageEntered(EntityId: 2)",
                "Start(ProcessId: 5, " + At(2) + ", 1.00:00:00)",
                "StageEntered(EntityId: 3)",
                "StageEntered(EntityId: 3)",
            ],
            _zone.Calls
        );
    }

    [Fact]
    public void A_stage_closes_when_its_timer_has_run_out_and_the_home_stage_never_does()
    {
        _zone.Start();
        _zone.Run(zone => zone.StageLogic.VisitStage(Coast), hour: 2);
        // Stands in for the timer: started at hour 2 and lasting 24 hours, it is finished from
        // hour 26 on. The second argument of IsFinished is the time asked about.
        FakeModule.Of(_zone.Processes).Answer("IsFinished", args => (DateTime)args[1]! >= At(26));
        var stages = _zone.Simulation.Stage;

        Assert.False(stages.IsCompleted(Meadow, At(25)));
        Assert.True(stages.IsCompleted(Meadow, At(26)));
        // The fake would answer true at hour 100, so the false must come from the rule for Home
        // itself.
        Assert.False(stages.IsCompleted(Home, At(100)));
        // The question is about the stage before the one given: for Meadow that is Home, which
        // cannot be locked, and for Coast it is Meadow, which can.
        Assert.False(stages.CanPreviousStageBeLocked(Meadow));
        Assert.True(stages.CanPreviousStageBeLocked(Coast));
    }

    [Fact]
    public void The_close_timer_runs_a_full_day_on_the_zone_s_own_clock_of_processes()
    {
        // Has to be set before Start; no answers are set up here, so hour 26 comes from the real
        // process module.
        _zone.RealProcesses = true;
        foreach (var stage in new[] { Meadow, Coast })
        {
            _zone.HomeConfig.ZoneTypeConfigs.Add(
                new() { EntityId = stage, ZoneType = ZoneTypeNames.Key.Stages }
            );
        }
        _zone.Start();

        _zone.Simulation.ExecuteZoneAction(
            new ZoneSwitchStageAction { StageId = Coast, ExecutionTime = At(2) }
        );

        var stages = _zone.Simulation.Stage;
        Assert.False(stages.IsCompleted(Meadow, At(25)));
        Assert.True(stages.IsCompleted(Meadow, At(26)));
        Assert.Equal(Coast, _zone.Player.CurrentStage);
    }

    [Fact]
    public void A_first_visit_that_would_close_an_already_closing_stage_is_refused_before_the_switch()
    {
        // Meadow already has a close timer, and a first visit to Coast would have to start another
        // one.
        _zone.Player.StageData[1] = _zone.Player.StageData[1] with
        {
            CompletionTimerId = new ProcessId(40),
        };
        _zone.Start();
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Simulation.ExecuteZoneAction(
                new ZoneSwitchStageAction { StageId = Coast, ExecutionTime = At(1) }
            )
        );

        Assert.Equal("Process timer is not null", error.Message);
        // The refusal must come before anything is written, or the player would be left half
        // switched.
        Assert.Equal(before, _zone.Snapshot());
        Assert.Empty(_zone.Hub.Published);
    }
}
