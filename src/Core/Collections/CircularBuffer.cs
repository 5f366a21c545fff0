using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Collections;

/// <summary>A fixed-capacity ring that keeps the most recent items; once full, each add overwrites the oldest.</summary>
/// <remarks>
/// Copying and enumeration go in slot order, not from the oldest item: once the ring has wrapped, slot 0
/// holds whatever was last written there. Only held items are ever seen.
/// </remarks>
[SuppressMessage("Naming", "CA1710", Justification = "A ring buffer is known by this name.")]
public sealed class CircularBuffer<T> : ICollection<T>
{
    private readonly T[] _buffer;
    private int _index;
    private int _count;

    /// <param name="size">The capacity, at least 1.</param>
    public CircularBuffer(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        _buffer = new T[size];
    }

    public int Count => _count;

    public bool IsReadOnly => false;

    public void Add(T item)
    {
        _buffer[_index] = item;
        _index++;
        if (_index == _buffer.Length)
            _index = 0;
        if (_count != _buffer.Length)
            _count++;
    }

    public void Clear()
    {
        Array.Clear(_buffer);
        _index = 0;
        _count = 0;
    }

    // Before the first wrap the held items are slots 0 to Count - 1; after it, every slot.
    public bool Contains(T item) => Array.IndexOf(_buffer, item, 0, _count) >= 0;

    /// <summary>Copies the held items in slot order; a short destination takes what fits, then fails.</summary>
    public void CopyTo(T[] array, int arrayIndex)
    {
        for (var slot = 0; slot < _count; slot++)
            array[arrayIndex + slot] = _buffer[slot];
    }

    /// <summary>A ring has no removal; the call is logged and changes nothing.</summary>
    public bool Remove(T item)
    {
        BrindorCoreLogger.Error("Not implemented.");
        return false;
    }

    // Every slot of the capacity, an unwritten one as the default value.
    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)_buffer).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
