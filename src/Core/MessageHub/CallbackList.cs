namespace Brindor.Core.MessageHub;

/// <summary>One owner's callbacks for one message type, in the order they were added, each at most once.</summary>
/// <remarks>
/// Copy on write: a delivery reads <see cref="Callbacks"/> once, when the owner's turn comes, and goes on over
/// that array while callbacks change the list. Equality is the delegate's: same method on the same target,
/// and for a combined delegate the same members in the same order. The callbacks are kept as plain delegates
/// (all of one message type's action type), so that no code is made per message type to hold them.
/// </remarks>
internal sealed class CallbackList(Delegate first)
{
    public Delegate[] Callbacks { get; private set; } = [first];

    public bool IsEmpty => Callbacks.Length == 0;

    /// <returns>Whether the list changed.</returns>
    public bool Add(Delegate callback)
    {
        if (IndexOf(callback) >= 0)
            return false;
        Callbacks = [.. Callbacks, callback];
        return true;
    }

    /// <summary>Removes the first equal callback, if there is one.</summary>
    /// <returns>Whether the list changed.</returns>
    public bool Remove(Delegate callback)
    {
        var index = IndexOf(callback);
        if (index < 0)
            return false;
        Callbacks = [.. Callbacks.AsSpan(0, index), .. Callbacks.AsSpan(index + 1)];
        return true;
    }

    private int IndexOf(Delegate callback) =>
        Array.FindIndex(Callbacks, registered => Equals(registered, callback));
}
