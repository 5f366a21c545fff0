namespace Brindor.Core.MessageHub;

/// <summary>The callbacks of one message type (or of the watchers), per owner object.</summary>
/// <remarks>
/// Owners are walked in the dictionary's slot order: a new owner takes the slot freed last, else the next one
/// at the end, and clearing starts over. Tests pin that order, which delivery follows. Only delivery is generic:
/// the game subscribes to some two hundred message types at every start, and each type's own copy of the
/// bookkeeping was compiled there and then.
/// </remarks>
internal sealed partial class CallbackTable
{
    private readonly Dictionary<object, CallbackList> _entries = [];

    // Rebuilt after any change; a delivery keeps the plan it started with.
    private DeliveryPlan? _plan;

    // Raised whenever an owner's list changes, so that a delivery under way notices.
    private int _listVersion;

    public int Count => _entries.Count;

    /// <summary>Adds an action of the table's message type to the owner's callbacks, unless it is there already.</summary>
    public void Add(object owner, Delegate callback)
    {
        if (_entries.TryGetValue(owner, out var list))
        {
            if (list.Add(callback))
                ListChanged();
            return;
        }
        _entries.Add(owner, new CallbackList(callback));
        _plan = null;
    }

    /// <summary>Removes the callback and, once the owner has none left, the owner; false when the owner had no entry.</summary>
    public bool Remove(object owner, Delegate callback)
    {
        if (!_entries.TryGetValue(owner, out var list))
            return false;
        if (list.Remove(callback))
            ListChanged();
        if (list.IsEmpty)
            RemoveEntry(owner);
        return true;
    }

    /// <summary>Drops the owner's entry and leaves its list as it is, for a delivery that still holds it.</summary>
    public void RemoveEntry(object owner)
    {
        if (_entries.Remove(owner))
            _plan = null;
    }

    private void ListChanged()
    {
        _listVersion++;
        _plan = null;
    }
}
