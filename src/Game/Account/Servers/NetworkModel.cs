using Brindor.Core.Network;

namespace Brindor.Game.Account.Servers;

/// <summary>The chosen backend environment, known by its master address; none until the server selection has run.</summary>
public sealed class NetworkModel
{
    /// <summary>The header that carries the account session id to the game backend.</summary>
    public const string AccessTokenKey = "X-AUTH-TOKEN";

    /// <summary>The header of the build's basic access token.</summary>
    public const string AuthorizationHeaderKey = "Authorization";

    public const string AuthorizationTokenFormat = "Basic {0}";

    /// <summary>Appended to the master address to form the account API's address.</summary>
    public const string CoreApiPath = "/core/api";

    /// <summary>Push-notification registration below the master address; nothing uses it.</summary>
    public const string PushUrl = "/core/api/push/register/";

    public SelectedServer? SelectedServer { get; private set; }

    /// <summary>A fresh selection, without the socket credentials of any earlier one.</summary>
    public void SelectServer(string masterUrl) => SelectedServer = new SelectedServer(masterUrl);
}

/// <summary>The chosen environment; an empty master address means offline play.</summary>
public sealed class SelectedServer(string masterUrl)
{
    public string MasterUrl { get; } =
        masterUrl ?? throw new ArgumentNullException(nameof(masterUrl));

    public bool IsOffline => MasterUrl.Length == 0;

    /// <summary>
    /// What the credentials and preferences of this server are kept under: the master address, without the port
    /// when the server is on this machine. The game's own backend keeps its saves in the same data folder as the
    /// credentials, so another port must not make its account look new.
    /// </summary>
    public string SecureKeyPrefix => KeyPrefixOf(MasterUrl);

    /// <summary>
    /// What earlier builds kept this server's credentials and preferences under, when that differs: the game's
    /// own backend's address on its former default port. Values found there are moved under
    /// <see cref="SecureKeyPrefix"/>.
    /// </summary>
    public string? FormerKeyPrefix =>
        !IsOffline && SecureKeyPrefix == KeyPrefixOf(ServerAddresses.FormerLocalhost)
            ? ServerAddresses.FormerLocalhost
            : null;

    private static string KeyPrefixOf(string masterUrl) =>
        Uri.TryCreate(masterUrl, UriKind.Absolute, out var address)
        && BackendAddress.IsThisMachine(address)
            ? $"{address.Scheme}://{address.Host}"
            : masterUrl;

    public string? SocketToken { get; private set; }

    public string? SocketUrl { get; private set; }

    public void SetSocketCredentials(string socketToken, string socketUrl)
    {
        SocketToken = socketToken;
        SocketUrl = socketUrl;
    }

    // The socket token stays out of log lines.
    public override string ToString() => IsOffline ? "offline" : MasterUrl;
}

/// <summary>One entry of a list of servers to choose from.</summary>
public sealed class ServerInfo(string masterUrl, string serverName)
{
    public string MasterUrl { get; } = masterUrl;

    public string ServerName { get; } = serverName;
}
