namespace Brindor.Core.Localization.Data;

/// <summary>
/// One text of a language: its plural forms in order, the first for a count of 1 (and for no count), the form at
/// index i for a count of i + 1, the last for every larger count.
/// </summary>
[Serializable]
public sealed class LocalizationDataItem
{
    public string ClassPath { get; set; } = string.Empty;
    public string[] Values { get; set; } = [];

    public LocalizationDataItem() { }

    public LocalizationDataItem(params string[] values) => Values = values;
}
