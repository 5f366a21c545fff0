namespace Brindor.Game.Network.ServerSelection;

/// <summary>Which backend environment was chosen, and the header names and paths that follow from it.</summary>
public sealed class NetworkModel
{
    /// <summary>Carries the account session id to the game backend.</summary>
    public const string AccessTokenKey = "X-AUTH-TOKEN";

    public const string AuthorizationHeaderKey = "Authorization";

    /// <summary>{0} is the build's token.</summary>
    public const string AuthorizationTokenFormat = "Basic {0}";

    /// <summary>Appended to the master address to form the account API's base address.</summary>
    public const string CoreApiPath = "/core/api";

    public const string PushUrl = "/core/api/push/register/";

    /// <summary>None until a selection is made.</summary>
    public SelectedServer? SelectedServer { get; private set; }

    /// <summary>Replaces the selection, and with it any socket credentials, even for the same address.</summary>
    public void SelectServer(string masterUrl)
    {
        ArgumentNullException.ThrowIfNull(masterUrl);
        SelectedServer = new SelectedServer(masterUrl);
    }
}
