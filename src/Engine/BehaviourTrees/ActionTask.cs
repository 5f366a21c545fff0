namespace Brindor.Engine.BehaviourTrees;

/// <summary>
/// A leaf that does something over time: it starts, may step each update while running, and ends with success or
/// failure; a running task that the tree leaves is stopped as interrupted.
/// </summary>
public abstract class ActionTask : TaskBase
{
    private NodeStatus _status = NodeStatus.Success;
    private bool _running;

    // Set when the action ended between ticks; the next tick reports the end instead of starting again.
    private bool _endPending;

    public bool IsRunning => _running;

    protected virtual void OnExecute() { }

    protected virtual void OnUpdate() { }

    /// <summary>Called when the action ends, with <paramref name="interrupted"/> set when the tree cut it short.</summary>
    protected virtual void OnStop(bool interrupted) { }

    /// <summary>Ends the running action; ignored when it is not running.</summary>
    public void EndAction(bool success)
    {
        if (!_running)
            return;
        _running = false;
        _endPending = true;
        _status = success ? NodeStatus.Success : NodeStatus.Failure;
        OnStop(false);
    }

    internal NodeStatus Tick(TreeContext context)
    {
        if (!EnsureInitialized(context))
            return NodeStatus.Failure;
        if (_endPending)
        {
            _endPending = false;
            return _status;
        }
        if (!_running)
        {
            _running = true;
            _status = NodeStatus.Running;
            OnExecute();
        }
        else
            OnUpdate();
        if (_running)
            return NodeStatus.Running;
        _endPending = false;
        return _status;
    }

    internal void Interrupt()
    {
        if (!_running)
            return;
        _running = false;
        _endPending = false;
        _status = NodeStatus.Failure;
        OnStop(true);
    }
}
