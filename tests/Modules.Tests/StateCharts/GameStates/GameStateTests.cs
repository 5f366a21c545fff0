/*
 * Checks how game states behave inside a chart: the order of their entries and exits, the reuse of
 * their objects, their names, the refusal of an early completion, and the machine that drives a
 * chart. The tests build a chart, start it, move it with Publish for messages and Frame for
 * deferred work, and then read a journal. There are two of these: _flow.Lines holds what injected
 * states wrote, while the inherited Journal holds notes and the names of states made by State.
 */
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Modules.Tests.StateCharts.GameStates;

public sealed class GameStateTests : ChartTest
{
    private readonly FlowJournal _flow = new();
    private readonly BattleJournal _battle = new();
    private readonly InjectingStateFactory _factory;

    /// <summary>
    /// BattleJournal is bound only in the second map and FlowJournal only in the first, so a state
    /// filled from the wrong map makes the factory throw instead of passing unnoticed.
    /// </summary>
    public GameStateTests() =>
        _factory = new InjectingStateFactory(
            new Dictionary<Type, object>
            {
                [typeof(FlowJournal)] = _flow,
                [typeof(ITickProvider)] = Ticks,
            },
            new Dictionary<Type, object> { [typeof(BattleJournal)] = _battle }
        );

    [Fact]
    public void A_root_chart_of_plain_activity_and_nested_game_states_runs_to_its_end()
    {
        var root = new RootState { Factory = _factory };
        var machine = new GameStateMachine();
        var chart = StateChartFactory.Create(root.SetupStateChart);
        var finished = false;
        chart.FinishEvent += (_, _) => finished = true;

        machine.Initialize(chart);
        machine.Start();
        // Boot has begun its activity but can't complete before a late update, so nothing of the
        // session may show yet.
        Assert.Equal(["boot entry", "boot activity"], _flow.Lines);
        // The frame lets boot complete and enters session with its login. The tap then ends the
        // nested chart, which carries the outer chart on to zone, and only there is the halt
        // heard.
        Frame();
        Publish(new Tap(1));
        Publish(new Halt());

        // The outer state is entered before its child and left after it, so the login lines sit
        // between the session ones. ZoneState writes nothing on exit, which leaves its entry as
        // the last line.
        Assert.Equal(
            [
                "boot entry",
                "boot activity",
                "boot exit",
                "session entry",
                "login entry",
                "login exit",
                "session exit",
                "zone entry",
            ],
            _flow.Lines
        );
        Assert.True(finished);
        Assert.Empty(Logged);
    }

    [Fact]
    public void Nested_states_are_created_with_the_chart_and_one_object_serves_every_activation()
    {
        var root = new RootState { Factory = _factory };
        var chart = StateChartFactory.Create(root.SetupStateChart);
        var login = root.Session!.Login!;
        // Login exists though nothing has started, because Create already ran SetupStateChart.
        // Zero shows that being built is not being entered.
        Assert.Equal(0, login.Activations);

        // Each run passes boot, session and login, and the tap leaves it in zone, where Stop ends
        // it. Login is entered once a run, so two runs give 2 on the same object.
        for (var run = 0; run < 2; run++)
        {
            chart.Start();
            Frame();
            Publish(new Tap(1));
            chart.Stop();
        }

        Assert.Same(login, root.Session.Login);
        Assert.Equal(2, login.Activations);
    }

    /// <summary>
    /// Needs the battle bindings for itself and the flow bindings for its child, since LoginState
    /// asks for a FlowJournal. It can be set up only if the StateFactory handed to it creates
    /// children from the flow's map.
    /// </summary>
    private sealed class BattleSetup : ANestedStateChartState
    {
        [field: Inject]
        public BattleJournal Journal { get; } = null!;

        public LoginState? FlowChild { get; private set; }

        public override void SetupStateChart(IStateChartEditor editor)
        {
            FlowChild = StateFactory.Create<LoginState>();
            editor.Initial().Transition().Target(StateChartHelper.AddState(FlowChild, editor));
        }
    }

    [Fact]
    public void The_factory_fills_each_new_state_from_its_own_bindings_and_hands_itself_on()
    {
        var battle = _factory.CreateBattleState<BattleSetup>();
        var again = _factory.CreateBattleState<BattleSetup>();
        // FlowChild is set by SetupStateChart, which runs as the chart is built, so the chart
        // never has to be started here.
        StateChartFactory.Create(editor =>
        {
            var setup = StateChartHelper.AddState(battle, editor);
            editor.Initial().Transition().Target(setup);
        });

        Assert.NotSame(battle, again);
        Assert.Same(_battle, battle.Journal);
        Assert.Same(_factory, battle.StateFactory);
        Assert.NotNull(battle.FlowChild);
        // Create looks in the flow's map, which has no BattleJournal, so the same class that
        // worked as a battle state throws here.
        var missing = Assert.Throws<InvalidOperationException>(_factory.Create<BattleSetup>);
        Assert.Equal("BattleJournal in BattleSetup was not bound", missing.Message);
    }

    /// <summary>
    /// Without a name to use, the state takes its class's full name, namespace included.
    /// </summary>
    [Theory]
    [InlineData("Login", "Login")]
    [InlineData(null, "Brindor.Modules.Tests.StateCharts.GameStates.LoginState")]
    [InlineData("", "Brindor.Modules.Tests.StateCharts.GameStates.LoginState")]
    public void A_state_is_named_as_asked_or_after_its_class(string? name, string expected)
    {
        IStateChartStateEditor? added = null;
        var chart = StateChartFactory.Create(editor =>
        {
            added = StateChartHelper.AddState(_factory.Create<LoginState>(), editor, name);
            editor.Initial().Transition().Target(added);
        });

        Assert.Equal(expected, ((StateChart)chart).StateChartConfig.GetName(added!.VertexId));
    }

    [Fact]
    public void A_nested_class_is_named_with_a_plus()
    {
        // Reflection joins a nested class to the class around it with a plus in the full name, so
        // anything that looks a state up by name must use that form.
        Assert.Equal(
            "Brindor.Modules.Tests.StateCharts.GameStates.GameStateTests+BattleSetup",
            StateChartHelper.GetStateName(new BattleSetup(), null)
        );
    }

    /// <summary>Tries to complete from its entry, and completes for real when a tap arrives.</summary>
    private sealed class EagerState : AActivityStateChartState
    {
        public List<string> Refusals { get; } = [];

        protected override void OnEntry()
        {
            try
            {
                // The activity has not begun during entry, so this throws. Catching it lets the
                // entry finish normally and leaves the state waiting.
                Complete();
            }
            catch (InvalidOperationException refused)
            {
                Refusals.Add(refused.Message);
            }
        }
    }

    [Fact]
    public void Completing_from_the_entry_is_refused_on_every_activation()
    {
        var eager = new EagerState();
        var chart = StateChartFactory.Create(editor =>
        {
            var waiting = StateChartHelper.AddState(eager, editor);
            var done = State(editor, "Done");
            editor.Initial().Transition().Target(waiting);
            waiting.Transition().Target(done);
            // With no target the tap doesn't move the chart itself; it only calls Complete, and
            // the completion then takes the transition to Done.
            waiting.Event<Tap>().Effect(eager.Complete);
            done.Event<Back>().Target(waiting);
        });
        chart.Start();

        // The start and the return each refuse one Complete and stay in waiting, so Back adds
        // nothing to the journal. Only the two taps complete, giving Done twice and two refusals.
        Publish(new Tap(1));
        Assert.Equal(["Done"], Journal);
        Publish(new Back());
        Assert.Equal(["Done"], Journal);
        Publish(new Tap(2));

        Assert.Equal(["Done", "Done"], Journal);
        Assert.Equal(
            [
                AActivityStateChartState.NoActivityMessage,
                AActivityStateChartState.NoActivityMessage,
            ],
            eager.Refusals
        );
        Assert.NotNull(eager.StateChartDoActivity);
    }

    [Fact]
    public void The_machine_defers_triggers_last_first_and_refuses_calls_before_it_has_a_chart()
    {
        var machine = new GameStateMachine();
        var first = StateChartFactory.CreateEvent("First");
        var second = StateChartFactory.CreateEvent("Second");
        var chart = StateChartFactory.Create(editor =>
        {
            var idle = editor.State("Idle");
            editor.Initial().Transition().Target(idle);
            idle.Event(first).Effect(() => Note("first"));
            idle.Event(second).Effect(() => Note("second"));
        });

        Assert.Throws<InvalidOperationException>(() => machine.Trigger(first));
        machine.Initialize(chart);
        machine.Start();
        // Both delayed triggers wait for the frame, while the plain Trigger below runs at once and
        // notes the leading "first". The frame then runs them in reverse, "second" and "first",
        // and the trigger after Stop adds nothing.
        machine.TriggerDelayed(first);
        machine.TriggerDelayed(second);
        machine.Trigger(first);
        Frame();
        machine.Stop();
        machine.Trigger(second);

        Assert.Equal(["first", "second", "first"], Journal);
    }
}
