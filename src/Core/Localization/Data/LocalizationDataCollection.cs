using Brindor.Engine.Assets;

namespace Brindor.Core.Localization.Data;

/// <summary>All texts of one language, by dotted key.</summary>
public sealed class LocalizationDataCollection : DataAsset
{
    private readonly LocalizationDataCollectionDict _localisationDictionary = new();

    /// <summary>The key-to-text map itself; keys compare ordinally, so "Tutorial" and "tutorial" differ.</summary>
    public SortedDictionary<string, LocalizationDataItem> DataItems =>
        _localisationDictionary.Dictionary;

    /// <summary>The stored form, for writing and reading the asset.</summary>
    public LocalizationDataCollectionDict Storage => _localisationDictionary;

    public bool ContainsKey(string key) => DataItems.ContainsKey(key);

    public LocalizationDataItem? GetItem(string key) =>
        DataItems.TryGetValue(key, out var item) ? item : null;

    /// <summary>Adds or replaces the text of <paramref name="key"/>.</summary>
    public void SetKey(string key, ref LocalizationDataItem item)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(item);
        DataItems[key] = item;
    }

    /// <summary>The stored map of a language: string keys and their texts.</summary>
    [Serializable]
    public sealed class LocalizationDataCollectionDict()
        : SerializableDictionary<string, LocalizationDataItem>(StringComparer.Ordinal);
}
