using System.ComponentModel;
using System.Diagnostics;
using Brindor.Engine.Diagnostics;
using Brindor.Game.Device;
using Brindor.Game.WebView;

namespace Brindor.Hosting;

/// <summary>What the game's screens ask of the desktop: quitting ends the window's loop, addresses open in the browser.</summary>
public sealed class DesktopApplication(CancellationTokenSource quit) : IApplicationControl
{
    public void Quit() => quit.Cancel();

    public bool OpenAddress(string address)
    {
        // Only web and mail addresses leave the game, so a text from outside never starts a program.
        if (
            !ExternalLinks.IsAllowed(address, allowMail: true)
            || !Uri.TryCreate(address, UriKind.Absolute, out var uri)
        )
            return false;
        try
        {
            using var browser = Process.Start(
                new ProcessStartInfo("xdg-open")
                {
                    ArgumentList = { uri.AbsoluteUri },
                    UseShellExecute = false,
                }
            );
            return true;
        }
        catch (Win32Exception missing)
        {
            // A desktop without a browser opener keeps playing and says why.
            EngineLog.LogWarning($"Could not open {uri.AbsoluteUri}: {missing.Message}");
            return false;
        }
    }
}
