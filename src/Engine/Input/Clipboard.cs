using Brindor.Engine.Hosting;

namespace Brindor.Engine.Input;

/// <summary>The system clipboard as the platform offers it; without a platform, a private one in memory.</summary>
public static class Clipboard
{
    public static IClipboard Platform
    {
        get => Current.Platform;
        set => Current.Platform = value;
    }

    public static string Text
    {
        get => Platform.GetText() ?? string.Empty;
        set => Platform.SetText(value ?? string.Empty);
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public IClipboard Platform { get; set; } = new MemoryClipboard();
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
