namespace Brindor.Core.MessageHub;

/// <summary>One owner's callbacks for one message type, in the order they were added, each at most once.</summary>
/// <remarks>
/// Copy on write: a delivery reads <see cref="Callbacks"/> once, when the owner's turn comes, and goes on over
/// that array while callbacks change the list. Equality is the delegate's: same method on the same target,
/// and for a combined delegate the same members in the same order.
/// </remarks>
internal sealed class CallbackList<T>(Action<T> first)
{
    public Action<T>[] Callbacks { get; private set; } = [first];

    public bool IsEmpty => Callbacks.Length == 0;

    /// <returns>Whether the list changed.</returns>
    public bool Add(Action<T> callback)
    {
        if (IndexOf(callback) >= 0)
            return false;
        Callbacks = [.. Callbacks, callback];
        return true;
    }

    /// <summary>Removes the first equal callback, if there is one.</summary>
    /// <returns>Whether the list changed.</returns>
    public bool Remove(Action<T> callback)
    {
        var index = IndexOf(callback);
        if (index < 0)
            return false;
        Callbacks = [.. Callbacks.AsSpan(0, index), .. Callbacks.AsSpan(index + 1)];
        return true;
    }

    private int IndexOf(Action<T> callback) =>
        Array.FindIndex(Callbacks, registered => Equals(registered, callback));
}
