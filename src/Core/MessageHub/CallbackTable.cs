namespace Brindor.Core.MessageHub;

/// <summary>The callbacks of one message type (or of the watchers), per owner object.</summary>
/// <remarks>
/// Owners are walked in the dictionary's slot order: a new owner takes the slot freed last, else the next one
/// at the end, and clearing starts over. Tests pin that order, which delivery follows.
/// </remarks>
internal abstract class CallbackTable
{
    public abstract int Count { get; }

    /// <summary>Drops the owner's entry and leaves its list as it is, for a delivery that still holds it.</summary>
    public abstract void RemoveEntry(object owner);
}

/// <inheritdoc />
internal sealed class CallbackTable<T> : CallbackTable
{
    private readonly Dictionary<object, CallbackList<T>> _entries = [];

    // Rebuilt after an owner comes or goes; a delivery keeps the array it started with.
    private CallbackList<T>[]? _snapshot;

    public override int Count => _entries.Count;

    public void Add(object owner, Action<T> callback)
    {
        if (_entries.TryGetValue(owner, out var list))
        {
            list.Add(callback);
            return;
        }
        _entries.Add(owner, new CallbackList<T>(callback));
        _snapshot = null;
    }

    /// <summary>Removes the callback and, once the owner has none left, the owner; false when the owner had no entry.</summary>
    public bool Remove(object owner, Action<T> callback)
    {
        if (!_entries.TryGetValue(owner, out var list))
            return false;
        list.Remove(callback);
        if (list.IsEmpty)
            RemoveEntry(owner);
        return true;
    }

    public override void RemoveEntry(object owner)
    {
        if (_entries.Remove(owner))
            _snapshot = null;
    }

    /// <summary>Every owner's list in slot order, as it stands now; never changed afterwards.</summary>
    public CallbackList<T>[] Snapshot() => _snapshot ??= [.. _entries.Values];
}
