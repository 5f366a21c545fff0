using System.Diagnostics.CodeAnalysis;

namespace Brindor.Modules.MessageHub;

/// <summary>
/// A dictionary walked in place, in slot order, whose walk fails at its next step after any successful
/// addition or removal; the standard dictionary notices additions only.
/// </summary>
internal sealed class WalkableMap<TKey, TValue>(IEqualityComparer<TKey>? comparer = null)
    where TKey : notnull
{
    public const string ChangedDuringWalkMessage =
        "Collection was modified; enumeration operation may not execute.";

    private readonly Dictionary<TKey, TValue> _entries = new(comparer);
    private int _version;

    public int Count => _entries.Count;

    /// <exception cref="ArgumentException">The key is there already.</exception>
    public void Add(TKey key, TValue value)
    {
        _entries.Add(key, value);
        _version++;
    }

    public bool Remove(TKey key)
    {
        if (!_entries.Remove(key))
            return false;
        _version++;
        return true;
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        _entries.TryGetValue(key, out value);

    public Enumerator GetEnumerator() => new(this);

    /// <summary>Walks the live entries; checks for changes before every step, the last one included.</summary>
    public struct Enumerator
    {
        private readonly WalkableMap<TKey, TValue> _map;
        private readonly int _version;
        private Dictionary<TKey, TValue>.Enumerator _inner;

        internal Enumerator(WalkableMap<TKey, TValue> map)
        {
            _map = map;
            _version = map._version;
            _inner = map._entries.GetEnumerator();
        }

        public readonly KeyValuePair<TKey, TValue> Current => _inner.Current;

        public bool MoveNext() =>
            _version == _map._version
                ? _inner.MoveNext()
                : throw new InvalidOperationException(ChangedDuringWalkMessage);
    }
}
