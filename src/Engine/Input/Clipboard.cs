namespace Brindor.Engine.Input;

/// <summary>The system clipboard as the platform offers it; without a platform, a private one in memory.</summary>
public static class Clipboard
{
    private static readonly MemoryClipboard Memory = new();

    public static IClipboard Platform { get; set; } = Memory;

    public static string Text
    {
        get => Platform.GetText() ?? string.Empty;
        set => Platform.SetText(value ?? string.Empty);
    }

    public static void Reset()
    {
        Memory.SetText(string.Empty);
        Platform = Memory;
    }

    private sealed class MemoryClipboard : IClipboard
    {
        private string _text = string.Empty;

        public string? GetText() => _text;

        public void SetText(string text) => _text = text;
    }
}

/// <summary>Reads and writes the text of a clipboard.</summary>
public interface IClipboard
{
    string? GetText();

    void SetText(string text);
}
