using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Brindor.Design.Texts;

/// <summary>
/// Texts whose names are known now and whose contents are fetched, all at once, on the first read of one: a start
/// can register them while another thread still writes them.
/// </summary>
public sealed class DeferredTextDictionary<TKey> : IReadOnlyDictionary<TKey, string>
    where TKey : notnull
{
    private readonly HashSet<TKey> _keys;
    private readonly Lazy<IReadOnlyDictionary<TKey, string>> _texts;

    /// <param name="keys">The names; <paramref name="fetch"/> must answer a text for each.</param>
    /// <param name="fetch">Runs once, on the first read of a text.</param>
    public DeferredTextDictionary(
        IEnumerable<TKey> keys,
        Func<IReadOnlyDictionary<TKey, string>> fetch
    )
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(fetch);
        _keys = [.. keys];
        _texts = new(fetch);
    }

    public string this[TKey key] =>
        _keys.Contains(key)
            ? _texts.Value[key]
            : throw new KeyNotFoundException($"There is no text {key}.");

    public IEnumerable<TKey> Keys => _keys;

    public IEnumerable<string> Values => _keys.Select(key => _texts.Value[key]);

    public int Count => _keys.Count;

    public bool ContainsKey(TKey key) => _keys.Contains(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out string value)
    {
        if (!_keys.Contains(key))
        {
            value = null;
            return false;
        }
        value = _texts.Value[key];
        return true;
    }

    public IEnumerator<KeyValuePair<TKey, string>> GetEnumerator() =>
        _keys.Select(key => KeyValuePair.Create(key, _texts.Value[key])).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
