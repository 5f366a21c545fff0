namespace Brindor.Core.Network.Stomp;

/// <summary>The callbacks of one sent frame; each list runs once and is then cleared.</summary>
public sealed class StompMessagePromises : IStompMessagePromises
{
    private readonly List<Action<bool>> _sent = [];
    private readonly List<Action<IStompMessage>> _success = [];
    private readonly List<Action<IStompMessage>> _error = [];

    public IStompMessagePromises OnSent(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _sent.Add(callback);
        return this;
    }

    public IStompMessagePromises OnSuccess(Action<IStompMessage> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _success.Add(callback);
        return this;
    }

    public IStompMessagePromises OnError(Action<IStompMessage> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _error.Add(callback);
        return this;
    }

    internal void Sent(bool sent) => Run(_sent, sent);

    internal void Succeeded(IStompMessage answer) => Run(_success, answer);

    internal void Failed(IStompMessage answer) => Run(_error, answer);

    private static void Run<T>(List<Action<T>> callbacks, T value)
    {
        var running = callbacks.ToArray();
        callbacks.Clear();
        foreach (var callback in running)
            callback(value);
    }
}
