using Brindor.Engine.Routines;

namespace Brindor.Modules.Routines;

/// <summary>An engine wait that ends once a callback has delivered its result.</summary>
public sealed class WaitForCallback<T> : CustomWait
{
    private bool _done;

    /// <summary>Calls <paramref name="starter"/> at once with the callback that delivers the result.</summary>
    public WaitForCallback(Action<Action<T>> starter) => starter(Deliver);

    public override bool KeepWaiting => !_done;

    public T? Result { get; private set; }

    private void Deliver(T result)
    {
        Result = result;
        _done = true;
    }
}
