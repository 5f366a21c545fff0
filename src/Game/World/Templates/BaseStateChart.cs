using Brindor.Engine.Scenes;
using Brindor.Game.World.Objects;
using Brindor.StateCharts;

namespace Brindor.Game.World.Templates;

/// <summary>
/// The base of every world-object chart template. Each template adds one level to its shell's chart: an initial
/// state in which it initialises itself, its own states, and a success and a fail state through which the level
/// reports its result to the level that nests it.
/// </summary>
public abstract class BaseStateChart : Component
{
    private bool _wasSuccessful;
    private bool _isInitialized;

    /// <summary>
    /// What templates share that no installer holds, handed to every template as its shell is built; a template
    /// declares the services it needs as its own <c>[Inject]</c> members, which the template pass fills.
    /// </summary>
    public BaseStateChartDependencies? Dependencies { get; set; }

    /// <summary>The shell's world-object component.</summary>
    public WorldObjectComponent WorldObject { get; set; } = null!;

    /// <summary>True from the level's initialisation until it ends, is aborted or its chart stops.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The shell's chart, which every level of the shell belongs to.</summary>
    public IStateChart? StateChart { get; private set; }

    public bool WasSuccessful() => _wasSuccessful;

    public bool WasNotSuccessful() => !_wasSuccessful;

    /// <summary>Builds this level into the editor; the edit step whenever the level is nested.</summary>
    public void CreateStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        StateChart = editor.StateChart;
        editor.OnAbort(OnParentAbort);
        StateChart.StopEvent += OnStop;
        // A shell's chart finishes only by destroying its shell, and a finished chart raises no stop event.
        StateChart.FinishEvent += OnStop;

        var initial = editor.Initial("Initial");
        var initState = editor.State("InitState");
        var successState = editor.State("SuccessState");
        var failState = editor.State("FailState");
        var final = editor.Final("Final");

        initial.Transition().Target(initState);
        initState.Entry(Initialize);
        successState.Transition().Target(final);
        successState.Exit(ExecutionSucceeded);
        failState.Transition().Target(final);
        failState.Exit(ExecutionFailed);

        CreateNestedStateChart(editor, initState, successState, failState);
    }

    public void Initialize()
    {
        if (!_isInitialized)
        {
            _isInitialized = true;
            CreateResources();
        }
        IsActive = true;
        OnInitializeNestingLevel();
    }

    public void ExecutionSucceeded()
    {
        IsActive = false;
        _wasSuccessful = true;
        OnCleanupNestingLevel(false);
    }

    public void ExecutionFailed()
    {
        IsActive = false;
        _wasSuccessful = false;
        OnCleanupNestingLevel(false);
    }

    public void OnParentAbort()
    {
        OnAbort();
        IsActive = false;
        OnCleanupNestingLevel(false);
    }

    public void OnStop(object? sender, StateChartEventArgs e)
    {
        if (!_isInitialized)
            return;
        IsActive = false;
        OnCleanupNestingLevel(true);
    }

    public void Cleanup(bool isTerminating)
    {
        IsActive = false;
        OnCleanupNestingLevel(isTerminating);
    }

    /// <summary>
    /// Adds the template's own vertices: a transition out of <paramref name="initialState"/>, and every ending
    /// routed into <paramref name="successState"/> or <paramref name="failState"/>.
    /// </summary>
    protected abstract void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    );

    /// <summary>The level became active; runs on every run.</summary>
    protected virtual void OnInitializeNestingLevel() { }

    /// <summary>
    /// The level ended, failed or was aborted (false), or the shell's chart stopped (true). Exit actions of an
    /// aborted level still run, so clean-up must be safe to run twice.
    /// </summary>
    protected virtual void OnCleanupNestingLevel(bool isTerminating) { }

    /// <summary>The level was left from outside before it ended; runs before the clean-up.</summary>
    protected virtual void OnAbort() { }

    /// <summary>Creates what the template needs, once, on its first initialisation.</summary>
    protected virtual object? CreateResources() => null;

    /// <summary>A setting the template cannot run without; its absence names the template and its object.</summary>
    protected T Required<T>(T? value, string what)
        where T : class =>
        value
        ?? throw new InvalidOperationException($"{GetType().Name} on \"{Name}\" has no {what}");

    /// <summary>Authoring hook that re-creates the resources after a settings change.</summary>
    public virtual void UpdateResources() { }

    /// <summary>Authoring hook.</summary>
    public virtual void OnSerializedObjectChanged() { }
}
