namespace Brindor.Core.Utilities.Translation;

/// <summary>A localization key with the text a designer saw for it.</summary>
[Serializable]
public struct TranslatedText
{
    public TranslationKey Key { get; set; }
    public string Text { get; set; }

    public TranslatedText(string key, string text)
        : this(new TranslationKey(key), text) { }

    public TranslatedText(TranslationKey key, string text)
    {
        Key = key;
        Text = text;
    }
}
