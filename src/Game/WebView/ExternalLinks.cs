using System.ComponentModel;
using System.Diagnostics;

namespace Brindor.Game.WebView;

/// <summary>Opens an address with the desktop's own handler: the browser for pages, the mail program for mail.</summary>
public interface IExternalLinkOpener
{
    /// <summary>False when the address is refused or nothing could open it.</summary>
    bool Open(string address);
}

/// <summary>
/// Hands web and mail addresses to the system handler; anything else, such as a file path or a program name,
/// is refused, so an address from outside can never run something on this machine.
/// </summary>
public sealed class SystemLinkOpener : IExternalLinkOpener
{
    public bool Open(string address)
    {
        if (!ExternalLinks.IsAllowed(address, allowMail: true))
            return false;
        try
        {
            using var handler = Process.Start(
                new ProcessStartInfo(address) { UseShellExecute = true }
            );
            return true;
        }
        catch (Exception exception)
            when (exception
                    is Win32Exception
                        or InvalidOperationException
                        or PlatformNotSupportedException
            )
        {
            return false;
        }
    }
}

/// <summary>Which addresses may leave the game for the system's handlers.</summary>
public static class ExternalLinks
{
    /// <summary>An absolute http or https address, or with <paramref name="allowMail"/> a mailto address.</summary>
    public static bool IsAllowed(string? address, bool allowMail) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (
            uri.Scheme == Uri.UriSchemeHttp
            || uri.Scheme == Uri.UriSchemeHttps
            || (allowMail && uri.Scheme == Uri.UriSchemeMailto)
        );
}
