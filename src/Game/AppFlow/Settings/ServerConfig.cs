using Brindor.Engine.Assets;
using Brindor.Game.Account.Servers;
using Brindor.Game.AppShell.ServerSelection;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.AppFlow.Settings;

/// <summary>The backends the developer tools' server popup offers, and the popup that offers them.</summary>
public interface IServerConfig
{
    /// <summary>The servers to choose from, in the popup's order.</summary>
    IReadOnlyList<ServerInfo> ServerList { get; }

    /// <summary>The server popup; none where no screen is registered for it.</summary>
    UiViewType? SelectionScreen { get; }
}

/// <summary>The servers that exist for this run: the game's own backend and the one it was pointed at.</summary>
public sealed class ServerConfig : DataAsset, IServerConfig
{
    public const string LocalServerName = "This game's own backend";
    public const string ChosenServerName = "The server named at the start";

    /// <summary>This run's settings, which name the servers.</summary>
    [field: Inject]
    public IRunSettings RunSettings { get; } = null!;

    public IReadOnlyList<ServerInfo> ServerList =>
        ServersHere(RunSettings?.LocalBackendUrl, RunSettings?.MasterServerUrl);

    // The game's screens, which the screen types not set here are read from.
    [field: Inject]
    private IUiDefinitions Screens { get; } = null!;

    public UiViewType? SelectionScreen
    {
        get => field ?? Screens?.TypeOf(ServerSelectionScreens.Servers);
        set;
    }

    /// <summary>
    /// The game's own backend first, when this process runs one, then the server named at the start, when that
    /// is another; a server that is not here is never offered.
    /// </summary>
    public static IReadOnlyList<ServerInfo> ServersHere(string? localBackendUrl, string? chosenUrl)
    {
        var servers = new List<ServerInfo>();
        if (!string.IsNullOrEmpty(localBackendUrl))
            servers.Add(new ServerInfo(localBackendUrl, LocalServerName));
        if (
            !string.IsNullOrEmpty(chosenUrl)
            && !string.Equals(chosenUrl, localBackendUrl, StringComparison.Ordinal)
        )
            servers.Add(new ServerInfo(chosenUrl, ChosenServerName));
        return servers;
    }
}
