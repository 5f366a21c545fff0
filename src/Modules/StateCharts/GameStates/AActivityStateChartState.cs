using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts.GameStates;

/// <summary>A game state that stays busy in a do-activity until it calls <see cref="Complete"/>.</summary>
public abstract class AActivityStateChartState : GameState
{
    public const string NoActivityMessage =
        "StateChartDoActivity is not set. (Dont call it OnEntry)";

    /// <summary>
    /// The do-activity of the current activation, kept after the activation ends; none from each entry until the
    /// chart starts the activity.
    /// </summary>
    public IStateChartDoActivity? StateChartDoActivity { get; private set; }

    public override void SetupStateChart(IStateChartEditor editor) { }

    public void Entry()
    {
        // The previous activation's handle is dead: completing it from OnEntry would silently do nothing.
        StateChartDoActivity = null;
        MarkEntry();
        OnEntry();
    }

    public void Exit() => OnExit();

    public void DoActivity(IStateChartDoActivity activity)
    {
        StateChartDoActivity = activity;
        OnDoActivity();
    }

    /// <summary>Completes the current do-activity; from <see cref="OnDoActivity"/> on, never from <see cref="OnEntry"/>.</summary>
    /// <exception cref="InvalidOperationException">The activity of this activation has not started yet.</exception>
    public void Complete()
    {
        var activity =
            StateChartDoActivity ?? throw new InvalidOperationException(NoActivityMessage);
        activity.Complete();
    }

    protected virtual void OnEntry() { }

    protected virtual void OnExit() { }

    protected virtual void OnDoActivity() { }
}
