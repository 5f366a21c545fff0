using System.Net;
using System.Net.Sockets;

namespace Brindor.Core.Network;

/// <summary>
/// Where the sign-in and the session may be sent: an https address, or an http one on this machine alone, with no
/// user or password in it. The address given at the start and the one an account server answers with are held to
/// this same rule.
/// </summary>
public static class BackendAddress
{
    private const string LocalHostName = "localhost";

    /// <summary>
    /// Why <paramref name="text"/>, as <paramref name="name"/>, may not be sent the sign-in, in one sentence that
    /// begins with the name; null when it may. The sentence never repeats a password the address held.
    /// </summary>
    public static string? Refusal(string? text, string name)
    {
        if (
            !Uri.TryCreate(text, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            || address.Host.Length == 0
        )
            return $"{name} must be an absolute http or https address, not '{text}'.";
        if (address.UserInfo.Length > 0)
            return $"{name} must name no user or password, which would travel with every call and show in the log; not '{WithoutUserInfo(address)}'.";
        if (address.Scheme == Uri.UriSchemeHttp && !IsThisMachine(address))
            return $"{name} must be an https address for any host but this machine's own (127.0.0.1, ::1 or localhost), so that the sign-in does not travel in the clear; not '{text}'.";
        return null;
    }

    /// <summary>
    /// Whether the address names this machine: an address of 127.0.0.0/8, ::1, or the name localhost. No other
    /// name counts, since the resolver could answer it with any host.
    /// </summary>
    public static bool IsThisMachine(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri)
            return false;
        if (
            address.HostNameType is not (UriHostNameType.IPv4 or UriHostNameType.IPv6)
            || !IPAddress.TryParse(address.DnsSafeHost, out var ip)
        )
            return string.Equals(
                WrittenHost(address.OriginalString),
                LocalHostName,
                StringComparison.OrdinalIgnoreCase
            );
        return ip.AddressFamily == AddressFamily.InterNetworkV6
            ? ip.Equals(IPAddress.IPv6Loopback)
            : ip.GetAddressBytes()[0] == IPAddress.Loopback.GetAddressBytes()[0];
    }

    // The host as written: the parsed one reads the name "loopback" as localhost, which the resolver need not.
    private static string WrittenHost(string text)
    {
        var start = text.IndexOf("://", StringComparison.Ordinal);
        var authority = start < 0 ? text : text[(start + "://".Length)..];
        var end = authority.IndexOfAny(['/', '?', '#', '\\']);
        if (end >= 0)
            authority = authority[..end];
        var host = authority[(authority.LastIndexOf('@') + 1)..];
        var port = host.LastIndexOf(':');
        return port < 0 ? host : host[..port];
    }

    private static string WithoutUserInfo(Uri address) =>
        address.GetComponents(
            UriComponents.AbsoluteUri & ~UriComponents.UserInfo,
            UriFormat.UriEscaped
        );
}
