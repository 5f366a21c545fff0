using Brindor.Engine.Routines;

namespace Brindor.Engine.Assets.Catalogue;

/// <summary>
/// The handle of a content load or unload. A routine that yields it resumes once it is done; it ends exactly once,
/// in success or with an error that says what failed.
/// </summary>
public class ContentOperation : AsyncOperation
{
    private Action<ContentOperation>? _completed;

    internal ContentOperation(string key) => Key = key;

    /// <summary>The key text the operation was asked for.</summary>
    public string Key { get; }

    public OperationStatus Status { get; private set; }

    public override bool IsDone => Status != OperationStatus.None;

    public override float Progress => IsDone ? 1 : 0;

    /// <summary>Why the operation failed; null while running and after a success.</summary>
    public Exception? OperationException { get; private set; }

    /// <summary>Raised once when the operation ends; a handler added after that runs at once.</summary>
    public event Action<ContentOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Fail(Exception error)
    {
        if (IsDone)
            return;
        OperationException = error;
        End(OperationStatus.Failed);
    }

    internal void Succeed()
    {
        if (!IsDone)
            End(OperationStatus.Succeeded);
    }

    private protected virtual void End(OperationStatus status)
    {
        Status = status;
        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }

    public override string ToString() => $"{GetType().Name}(\"{Key}\", {Status})";
}

/// <summary>A content operation that answers a value of type <typeparamref name="T"/> when it succeeds.</summary>
public sealed class ContentOperation<T> : ContentOperation
{
    private Action<ContentOperation<T>>? _typedCompleted;

    internal ContentOperation(string key)
        : base(key) { }

    /// <summary>What the operation delivered; default until it has succeeded.</summary>
    public T? Result { get; private set; }

    /// <summary>Raised once when the operation ends; a handler added after that runs at once.</summary>
    public new event Action<ContentOperation<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _typedCompleted += value;
        }
        remove => _typedCompleted -= value;
    }

    internal void Succeed(T result)
    {
        if (IsDone)
            return;
        Result = result;
        Succeed();
    }

    private protected override void End(OperationStatus status)
    {
        base.End(status);
        var completed = _typedCompleted;
        _typedCompleted = null;
        completed?.Invoke(this);
    }
}
