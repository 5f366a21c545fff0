/*
 * Supplies the services and states from which the chart tests build a small flow. RootState wires
 * boot to session when boot completes, session to zone when the nested chart reaches its final
 * state, and zone to the end on a Halt. The states append lines to the one FlowJournal bound into
 * them, so the order of the lines shows the order in which the chart ran them. Marked fields are
 * filled only after construction, so these states must come from a factory before their chart
 * starts; RootState itself needs Factory set before SetupStateChart runs.
 */
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Modules.Tests.StateCharts.GameStates;

/// <summary>The service every test state writes to.</summary>
public sealed class FlowJournal
{
    public List<string> Lines { get; } = [];
}

/// <summary>Stands for the battle's own services.</summary>
public sealed class BattleJournal
{
    public List<string> Lines { get; } = [];
}

/// <summary>Waits one late update in its do-activity, as the crash-reporting set-up does at boot.</summary>
public sealed class BootState : AActivityStateChartState
{
    [field: Inject]
    private FlowJournal Journal { get; } = null!;

    [field: Inject]
    private ITickProvider Ticks { get; } = null!;

    protected override void OnEntry() => Journal.Lines.Add("boot entry");

    protected override void OnDoActivity()
    {
        Journal.Lines.Add("boot activity");
        // Completion is put off to the next late update, so the chart rests in boot until a frame
        // has run and no session line can come before that.
        Ticks.TriggerDelayed(Complete);
    }

    protected override void OnExit() => Journal.Lines.Add("boot exit");
}

public sealed class LoginState : AStateChartState
{
    [field: Inject]
    private FlowJournal Journal { get; } = null!;

    public int Activations { get; private set; }

    protected override void OnEntry()
    {
        Activations++;
        Journal.Lines.Add("login entry");
    }

    protected override void OnExit() => Journal.Lines.Add("login exit");
}

/// <summary>Owns a nested chart: login, then its final state once a tap arrives.</summary>
public sealed class SessionState : ANestedStateChartState
{
    [field: Inject]
    private FlowJournal Journal { get; } = null!;

    public LoginState? Login { get; private set; }

    public override void SetupStateChart(IStateChartEditor editor)
    {
        // This runs while the outer chart is being built, so StateFactory must already be set. The
        // child is kept in Login for tests to read.
        Login = StateFactory.Create<LoginState>();
        var login = StateChartHelper.AddState(Login, editor);
        editor.Initial().Transition().Target(login);
        login.Event<Tap>().Target(editor.Final());
    }

    protected override void OnEntry() => Journal.Lines.Add("session entry");

    protected override void OnExit() => Journal.Lines.Add("session exit");
}

public sealed class ZoneState : AStateChartState
{
    [field: Inject]
    private FlowJournal Journal { get; } = null!;

    protected override void OnEntry() => Journal.Lines.Add("zone entry");
}

/// <summary>The root of the flow: boot, session, zone, and the end on a halt.</summary>
public sealed class RootState : GameState
{
    public IStateFactory Factory { get; set; } = null!;

    public SessionState? Session { get; private set; }

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var boot = StateChartHelper.AddState(Factory.Create<BootState>(), editor);
        Session = Factory.Create<SessionState>();
        var session = StateChartHelper.AddState(Session, editor);
        var zone = StateChartHelper.AddState(Factory.Create<ZoneState>(), editor);
        editor.Initial().Transition().Target(boot);
        // No event is named, so the transition is taken on completion: boot's own Complete here,
        // the end of the nested chart for session below.
        boot.Transition().Target(session);
        session.Transition().Target(zone);
        zone.Event<Halt>().Target(editor.Final());
    }
}
