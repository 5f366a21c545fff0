using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.World.Templates;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.World.Objects;

/// <summary>
/// Builds one chart from the object's tree of chart templates when the object first runs, runs it for the
/// object's whole life, and destroys the object when asked to or when the root template ends and
/// <see cref="DestroyOnExit"/> is set.
/// </summary>
public class StateChartComponent : Component, IStateChartSetup
{
    private const string DestroyEventName = "DestroyEvent";
    private const int ChartLogLevel = 3;

    private IStateChartEvent? _destroyEvent;

    /// <summary>The root template of the object's template tree.</summary>
    public BaseStateChart? RootStateChart { get; set; }

    /// <summary>Destroy the object when the root template ends; otherwise the root template runs again.</summary>
    public bool DestroyOnExit { get; set; }

    /// <summary>The running chart; none until the object's first frame.</summary>
    public IStateChart? StateChart { get; private set; }

    public virtual IStateChartIdentifier? Id =>
        new StateChartIdentifier<StateChartComponent>(
            SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture)
        );

    IStateChartIdentifier IStateChartSetup.Id =>
        Id ?? new StateChartIdentifier<StateChartComponent>();

    public IStateChartSetup StateChartSetup => this;

    public bool ShouldObjectBeDestroyed() => DestroyOnExit;

    /// <summary>Raises the destroy event now; an object whose chart is not built yet is destroyed directly.</summary>
    public void TriggerDestruction()
    {
        if (StateChart is null || _destroyEvent is null)
        {
            DestroySceneObject();
            return;
        }
        StateChart.Trigger(_destroyEvent);
    }

    /// <summary>Raises the destroy event at the next late update, for requests made inside chart processing.</summary>
    public void TriggerDestructionDelayed()
    {
        if (StateChart is null || _destroyEvent is null)
        {
            DestroySceneObject();
            return;
        }
        StateChart.TriggerDelayed(_destroyEvent, SubscriptionOrigin.System);
    }

    public void SetLogging(bool enabled)
    {
        if (StateChart is not null)
            StateChart.LogLevel = enabled ? ChartLogLevel : 0;
    }

    public void DestroySceneObject() => SceneObject.Destroy(SceneObject);

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        _destroyEvent ??= StateChartFactory.CreateEvent(DestroyEventName);
        var initial = editor.Initial("InitialState");
        var running = editor.State("RunningState");
        var destroyOnExitChoice = editor.Choice("DestroyOnExitChoice");
        var destroy = editor.State("Destroy");
        var final = editor.Final("Final");

        initial.Transition().Target(running);
        running.Event(_destroyEvent).Target(destroy);
        if (RootStateChart is { } root)
        {
            running.Nest(root.CreateStateChart);
            running.Transition().Target(destroyOnExitChoice);
        }
        else
        {
            // Without a tree the object only waits to be destroyed; a completion here would loop for ever.
            BrindorCoreLogger.Error(this, $"{Name} has no root chart template");
        }
        destroyOnExitChoice.Transition().Condition(ShouldObjectBeDestroyed).Target(destroy);
        destroyOnExitChoice.Transition().ElseCondition().Target(running);
        destroy.Entry(DestroySceneObject);
        destroy.Transition().Target(final);
    }

    protected override void Start()
    {
        StateChart = StateChartFactory.Create(SetupStateChart);
        StateChart.Start();
    }

    protected override void OnDestroy() => StateChart?.Stop();
}
