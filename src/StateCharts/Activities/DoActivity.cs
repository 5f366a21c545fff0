using System.Globalization;

namespace Brindor.StateCharts.Activities;

/// <summary>
/// One part of a state's do-activity. The parts made from one another by <see cref="Split"/> form a group that
/// completes when its last active part completes, and reports that to the chart once.
/// </summary>
public class DoActivity : IStateChartDoActivity
{
    private readonly DoActivityCompleteCommand _completeCommand;
    private readonly VertexId _state;
    private readonly List<DoActivity> _instances;

    // One counter for every part of the run, so that a log tells any two parts apart; it is never reset.
    private static int s_instanceCounter;

    private readonly int _instanceId;
    private bool _active = true;

    public DoActivity(DoActivityCompleteCommand completeCommand, VertexId state)
        : this(completeCommand, state, []) { }

    private DoActivity(
        DoActivityCompleteCommand completeCommand,
        VertexId state,
        List<DoActivity> instances
    )
    {
        _instanceId = Interlocked.Increment(ref s_instanceCounter) - 1;
        _completeCommand = completeCommand;
        _state = state;
        _instances = instances;
        _instances.Add(this);
    }

    public event EventHandler? CompleteEvent;

    public event EventHandler? AbortEvent;

    public virtual IStateChartDoActivity? Split() =>
        _active ? new DoActivity(_completeCommand, _state, _instances) : null;

    public virtual bool Complete()
    {
        if (!_active)
            return false;
        _active = false;
        if (IsAnyInstanceActive())
            return true;
        _completeCommand.Execute();
        // By index: a listener may still split a part that has not been reached yet.
        for (var i = 0; i < _instances.Count; i++)
        {
            _instances[i]._active = false;
            _instances[i].OnComplete(EventArgs.Empty);
        }
        return true;
    }

    /// <summary>Cancels the group: no completion can be reported any more, and every part hears of the abort.</summary>
    public void Abort()
    {
        _completeCommand.Active = false;
        if (!IsAnyInstanceActive())
            return;
        for (var i = 0; i < _instances.Count; i++)
        {
            _instances[i]._active = false;
            _instances[i].OnAbort(EventArgs.Empty);
        }
    }

    protected virtual void OnAbort(EventArgs e) => AbortEvent?.Invoke(this, e);

    protected virtual void OnComplete(EventArgs e) => CompleteEvent?.Invoke(this, e);

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "[type DoActivity {0} #{1}]",
            _state.Id,
            _instanceId
        );

    private bool IsAnyInstanceActive()
    {
        foreach (var part in _instances)
        {
            if (part._active)
                return true;
        }
        return false;
    }
}
