/*
 * Checks what the simulation does around a running action: it exposes the action's time and
 * feature, refuses a nested action, and copies the generator position into the player's state once
 * the action has completed. Most tests register a fake module whose answer runs in the middle of
 * an action and looks at the simulation from there. What that answer saw is kept in locals and
 * asserted after ExecuteZoneAction returns, together with the state the action left behind.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Tests.Simulation;

public sealed class ZoneSimulationExecutionTests
{
    /// <summary>
    /// Being a record struct, two events with the same step are equal, so published events can be
    /// compared with freshly made ones and their order read from the step.
    /// </summary>
    private readonly record struct Announced(int Step) : IZoneEvent;

    private static readonly EntityId Tree = new(7);

    [Fact]
    public void An_action_sent_from_a_zone_event_is_refused_and_the_running_one_completes()
    {
        ZoneSimulationException? refused = null;
        string? afterRefusal = null;
        SimulationFixture? zone = null;
        // The variable is declared as null first because the fake's answer captures it. The answer
        // is only called by an action, and by then the assignment has happened, which is what
        // makes the null-forgiving access hold.
        zone = new SimulationFixture(
            (modules, calls) =>
            {
                var buildMode = FakeModule.Create<IZoneBuildModeLogic>(calls);
                FakeModule
                    .Of(buildMode)
                    .Answer(
                        nameof(IZoneBuildModeLogic.PlaceBuilding),
                        _ =>
                        {
                            // The subscriber below runs inside this call and tries to start a
                            // second action. Its Assert.Throws catches the refusal there, so the
                            // exception does not unwind through Publish and the building action
                            // goes on.
                            zone!.Simulation.MessageHub.Publish(new Announced(1));
                            // Drawn after the refusal, so that the final comparison of generator
                            // positions also shows that the outer action still stores its draws.
                            zone.Simulation.RandomLogic.Roll(1000);
                            // The refusal left the running action's own members in place.
                            afterRefusal =
                                zone.Simulation.GetCurrentZoneActionFeature()
                                + " "
                                + zone.Simulation.GetCurrentActionExecutionTime().Second;
                            return null;
                        }
                    );
                modules.BuildModeLogic = buildMode;
                // Registered although it must not be reached. Without it, a nested action that got
                // through would fail on the missing module, and the empty call list would not
                // prove that the refusal came first.
                modules.CollectLogic = FakeModule.Create<IZoneCollectLogic>(calls);
            }
        );
        zone.Hub.Subscribe<Announced>(_ =>
            refused = Assert.Throws<ZoneSimulationException>(() =>
                zone.Simulation.ExecuteZoneAction(
                    new ZoneCollectAction { Id = Tree, ExecutionTime = SimulationFixture.At(2) }
                )
            )
        );

        // The two actions carry different seconds, 1 here and 2 for the nested one, so the
        // recorded text tells whose time was current after the refusal.
        zone.Simulation.ExecuteZoneAction(
            new ZoneCreateBuildingAction { ExecutionTime = SimulationFixture.At(1) }
        );

        Assert.Equal(
            "Detected ZoneAction (ZoneCollectAction) execution within the callstack of ZoneAction (ZoneCreateBuildingAction). Did you send the ZoneAction in the callback of another ZoneEvent? Try to defer it one frame.",
            refused!.Message
        );
        Assert.DoesNotContain(
            zone.Calls,
            call => call.StartsWith("Collect", StringComparison.Ordinal)
        );
        // Second 1 and the building feature belong to the outer action; had the nested one
        // replaced the current action, this would show its feature or second 2.
        Assert.Equal("Building-place 1", afterRefusal);
        Assert.Equal(zone.Simulation.RandomLogic.GetInternalState(), zone.Player.RngState);
        Assert.Null(zone.Simulation.CurrentZoneActionType);
    }

    [Fact]
    public void The_running_action_gives_the_zone_its_time_and_feature_and_nothing_is_current_outside()
    {
        var seen = new List<string>();
        SimulationFixture? zone = null;
        zone = new SimulationFixture(
            (modules, calls) =>
            {
                var collect = FakeModule.Create<IZoneCollectLogic>(calls);
                FakeModule
                    .Of(collect)
                    .Answer(
                        nameof(IZoneCollectLogic.Collect),
                        _ =>
                        {
                            var now = zone!.Simulation.GetCurrentActionExecutionTime();
                            // Ticks and kind are recorded separately because DateTime equality
                            // ignores the kind, so comparing the values alone would not notice a
                            // lost Utc.
                            seen.Add(now.Ticks + " " + now.Kind);
                            seen.Add(zone.Simulation.GetCurrentZoneActionFeature());
                            return null;
                        }
                    );
                modules.CollectLogic = collect;
            }
        );
        // One tick is 100 nanoseconds, so a time cut to whole milliseconds or seconds on its way
        // to the module would no longer match. The second action is one tick later still, which
        // shows that the time is taken anew for each action.
        var time = SimulationFixture.At(3).AddTicks(1);

        zone.Simulation.ExecuteZoneAction(new ZoneCollectAction { ExecutionTime = time });
        zone.Simulation.ExecuteZoneAction(
            new ZoneCollectAction { ExecutionTime = time.AddTicks(1) }
        );

        // The feature text keeps its dash when the action has no sub type, hence "Collect-".
        Assert.Equal([time.Ticks + " Utc", "Collect-", time.Ticks + 1 + " Utc", "Collect-"], seen);
        // After both actions have ended, the time and the feature are refused with different
        // messages, so each getter is checked on its own.
        Assert.Equal(
            "No ZoneAction is currently being executed. ExecutionTime is null.",
            Assert
                .Throws<ZoneSimulationException>(() =>
                    zone.Simulation.GetCurrentActionExecutionTime()
                )
                .Message
        );
        Assert.Equal(
            "No ZoneAction is currently being executed.",
            Assert
                .Throws<ZoneSimulationException>(zone.Simulation.GetCurrentZoneActionFeature)
                .Message
        );
    }

    [Fact]
    public void The_feature_of_the_running_action_joins_its_main_feature_and_sub_type()
    {
        var seen = new List<string>();
        SimulationFixture? zone = null;
        zone = new SimulationFixture(
            (modules, calls) =>
            {
                // One recorder serves both fakes: each action calls a different module, but the
                // feature is read from the simulation in the same way.
                Func<object?[], object?> record = _ =>
                {
                    seen.Add(zone!.Simulation.GetCurrentZoneActionFeature());
                    return null;
                };
                var energy = FakeModule.Create<IZoneEnergyLogic>(calls);
                FakeModule.Of(energy).Answer(nameof(IZoneEnergyLogic.InvestEnergy), record);
                modules.EnergyLogic = energy;
                var skips = FakeModule.Create<IZoneSkipTimerLogic>(calls);
                FakeModule.Of(skips).Answer(nameof(IZoneSkipTimerLogic.SkipTimer), record);
                modules.SkipTimerLogic = skips;
            }
        );

        // The same action type gives two sub types, chosen by the payment flag: "skip_timer" when
        // paying with hard currency and "Consume" by default. The energy action has another main
        // feature and nothing after the dash.
        zone.Simulation.ExecuteZoneAction(new ZoneSkipTimerAction { PayWithHardCurrency = true });
        zone.Simulation.ExecuteZoneAction(new ZoneSkipTimerAction());
        zone.Simulation.ExecuteZoneAction(new ZoneInvestEnergyAction { energyInvestment = 3 });

        Assert.Equal(["Production-skip_timer", "Production-Consume", "Animal-"], seen);
    }

    [Fact]
    public void Zone_events_reach_subscribers_before_the_generator_position_is_stored()
    {
        var storedWhenAnnounced = new List<long>();
        SimulationFixture? zone = null;
        zone = new SimulationFixture(
            (modules, calls) =>
            {
                var collect = FakeModule.Create<IZoneCollectLogic>(calls);
                FakeModule
                    .Of(collect)
                    .Answer(
                        nameof(IZoneCollectLogic.Collect),
                        _ =>
                        {
                            // The draw comes before the events, so the module's generator has
                            // already moved on while the subscriber reads the position in the
                            // player's state.
                            zone!.Simulation.RandomLogic.Roll(10);
                            zone.Simulation.MessageHub.Publish(new Announced(1));
                            zone.Simulation.MessageHub.Publish(new Announced(2));
                            return null;
                        }
                    );
                modules.CollectLogic = collect;
            }
        );
        var before = zone.Player.RngState;
        // Reads the player's state at the moment of each event. Reading it after the action would
        // only show the final position and say nothing about the order.
        zone.Hub.Subscribe<Announced>(_ =>
            storedWhenAnnounced.Add(zone.Player.RngState.SerializedSeed0)
        );

        zone.Simulation.ExecuteZoneAction(
            new ZoneCollectAction { ExecutionTime = SimulationFixture.At(1) }
        );

        Assert.Equal([new Announced(1), new Announced(2)], zone.Hub.Published.Cast<Announced>());
        // Both events saw the old seed, so the position is written after the last event and not
        // after each draw or each publish.
        Assert.Equal([before.SerializedSeed0, before.SerializedSeed0], storedWhenAnnounced);
        Assert.NotEqual(before, zone.Player.RngState);
        Assert.Equal(zone.Simulation.RandomLogic.GetInternalState(), zone.Player.RngState);
    }

    [Fact]
    public void A_failed_action_stores_no_generator_position_and_the_next_one_stores_its_draws_too()
    {
        var fail = true;
        SimulationFixture? zone = null;
        zone = new SimulationFixture(
            (modules, calls) =>
            {
                var collect = FakeModule.Create<IZoneCollectLogic>(calls);
                FakeModule
                    .Of(collect)
                    .Answer(
                        nameof(IZoneCollectLogic.Collect),
                        _ =>
                        {
                            // Rolls before it may throw, so the failed action has moved the
                            // generator although it does not complete.
                            zone!.Simulation.RandomLogic.Roll(10);
                            return fail ? throw new ZoneSimulationException("refused") : null;
                        }
                    );
                modules.CollectLogic = collect;
            }
        );
        var before = zone.Player.RngState;

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Simulation.ExecuteZoneAction(
                new ZoneCollectAction { ExecutionTime = SimulationFixture.At(1) }
            )
        );
        Assert.Equal(before, zone.Player.RngState);
        // The current action is cleared after a failure too; otherwise the next action would be
        // refused as nested.
        Assert.Null(zone.Simulation.CurrentZoneActionExecutionTime);

        fail = false;
        zone.Simulation.ExecuteZoneAction(
            new ZoneCollectAction { ExecutionTime = SimulationFixture.At(2) }
        );

        // The generator is not rewound when an action fails. The replay therefore starts at the
        // old position and rolls twice, once for the failed action and once for the one that
        // succeeded, and must end where the player's state now stands.
        var replay = new ZoneRandomLogic(before);
        replay.Roll(10);
        replay.Roll(10);
        Assert.Equal(replay.GetInternalState(), zone.Player.RngState);
    }

    [Fact]
    public void An_action_that_draws_nothing_stores_the_unchanged_position()
    {
        var zone = new SimulationFixture();
        var before = zone.Player.RngState;

        zone.Simulation.ExecuteZoneAction(
            new ZoneTestAction { ExecutionTime = SimulationFixture.At(1) }
        );

        // The position is stored after this action as well, and since nothing was rolled it equals
        // the one the simulation started from.
        Assert.Equal(before, zone.Player.RngState);
    }

    [Fact]
    public void A_role_whose_module_was_not_composed_fails_with_its_name()
    {
        // Only the random module is composed here. Building the simulation succeeds, and the
        // missing role is reported when an action first asks for it.
        var zone = new SimulationFixture();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            zone.Simulation.ExecuteZoneAction(
                new ZoneCollectAction { ExecutionTime = SimulationFixture.At(1) }
            )
        );

        Assert.Equal(
            "This simulation was composed without the module behind CollectLogic",
            error.Message
        );
    }
}
