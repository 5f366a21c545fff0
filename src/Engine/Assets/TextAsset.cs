namespace Brindor.Engine.Assets;

/// <summary>A text found by resource path, such as a JSON table or a localized text file.</summary>
public sealed class TextAsset : DataAsset
{
    private readonly Lazy<string> _text;

    public TextAsset(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _text = new Lazy<string>(text);
    }

    /// <summary>A text made on its first read, so that one still being written elsewhere can be registered now.</summary>
    public TextAsset(Func<string> text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _text = new Lazy<string>(() =>
            text() ?? throw new InvalidOperationException("The text was made null.")
        );
    }

    public string Text => _text.Value;

    public override string ToString() => Text;
}
