namespace Brindor.Game.AppFlow.Settings;

/// <summary>A backend the developer tools can choose: its master address (empty plays offline) and its name.</summary>
public sealed record ServerInfo(string MasterUrl, string ServerName);

/// <summary>The backends of the developer tools' server list.</summary>
public static class ServerConfig
{
    public const string LocalServer = "http://127.0.0.1:8080";

    public static IReadOnlyList<ServerInfo> ServerList { get; } =
    [
        new(string.Empty, "Offline"),
        new(LocalServer, "Local"),
        new(LocalServer + "/dev/test-token", "Local SSO Testing"),
    ];
}
