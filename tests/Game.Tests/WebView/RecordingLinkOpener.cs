using Brindor.Game.WebView;

namespace Brindor.Game.Tests.WebView;

/// <summary>Takes the addresses the game would hand to the system, and opens nothing.</summary>
public sealed class RecordingLinkOpener : IExternalLinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        Opened.Add(address);
        return true;
    }
}
