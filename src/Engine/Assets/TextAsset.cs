namespace Brindor.Engine.Assets;

/// <summary>A text found by resource path, such as a JSON table or a localized text file.</summary>
public sealed class TextAsset(string text) : DataAsset
{
    public string Text { get; } = text ?? throw new ArgumentNullException(nameof(text));

    public override string ToString() => Text;
}
