namespace Brindor.Core.Localization.Data;

/// <summary>
/// An ordered map stored as two parallel arrays; the arrays exist only around writing and reading.
/// </summary>
[Serializable]
public class SerializableDictionary<TKey, TValue> : ISerializationCallbacks
    where TKey : notnull
{
    public TKey[]? keys { get; set; }
    public TValue[]? values { get; set; }

    public SerializableDictionary()
        : this(Comparer<TKey>.Default) { }

    public SerializableDictionary(IComparer<TKey> comparer) =>
        Dictionary = new SortedDictionary<TKey, TValue>(comparer);

    /// <summary>The live data, in key order.</summary>
    public SortedDictionary<TKey, TValue> Dictionary { get; private set; }

    public void OnBeforeSerialize()
    {
        keys = [.. Dictionary.Keys];
        values = [.. Dictionary.Values];
    }

    public void OnAfterDeserialize()
    {
        Dictionary = new SortedDictionary<TKey, TValue>(Dictionary.Comparer);
        // Stored arrays of unequal length pair up as far as both reach, so a damaged file keeps what it can.
        var count = Math.Min(keys?.Length ?? 0, values?.Length ?? 0);
        for (var index = 0; index < count; index++)
            Dictionary[keys![index]] = values![index];
        keys = null;
        values = null;
    }
}
