namespace Brindor.Game.Network.ServerSelection;

/// <summary>One entry of a selectable server list.</summary>
public sealed class ServerInfo(string masterUrl, string serverName)
{
    public string MasterUrl { get; } = masterUrl;

    public string ServerName { get; } = serverName;
}
