namespace Brindor.Game.Network.ServerSelection;

/// <summary>The chosen backend environment; an empty master address means offline play.</summary>
public sealed class SelectedServer(string masterUrl)
{
    public string MasterUrl { get; } = masterUrl;

    public string? SocketToken { get; private set; }

    public string? SocketUrl { get; private set; }

    public void SetSocketCredentials(string socketToken, string socketUrl)
    {
        SocketToken = socketToken;
        SocketUrl = socketUrl;
    }
}
