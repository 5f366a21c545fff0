namespace Brindor.Core.Utilities.Translation;

/// <summary>A localization key set by a designer.</summary>
[Serializable]
public struct TranslationKey(string key)
{
    public string Key { get; set; } = key;
}
