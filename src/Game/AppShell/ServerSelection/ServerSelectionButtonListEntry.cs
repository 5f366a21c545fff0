/*
 * Binds one ServerInfo to a button and hands the whole entry back to its creator when clicked, so
 * the creator can read ServerData from it.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Account.Servers;

namespace Brindor.Game.AppShell.ServerSelection;

/// <summary>One environment of the server popup: its name and master address on a button that chooses it.</summary>
public sealed class ServerSelectionButtonListEntry : Component
{
    private Action<ServerSelectionButtonListEntry>? _onSelectedAction;

    public ServerInfo? ServerData { get; private set; }

    public Button? ServerButton { get; set; }

    public Label? ServerUrlText { get; set; }

    public Label? ServerNameText { get; set; }

    /// <summary>
    /// Sets the callback and ServerData together, so a callback that runs finds ServerData filled;
    /// ServerSelectionPopupPresenter relies on this. Before Init, a click does nothing.
    /// </summary>
    public void Init(ServerInfo server, Action<ServerSelectionButtonListEntry> onSelected)
    {
        ArgumentNullException.ThrowIfNull(server);
        _onSelectedAction = onSelected;
        SceneObject.Name = server.ServerName;
        ServerData = server;
        ServerUrlText?.Text = server.MasterUrl;
        ServerNameText?.Text = server.ServerName;
    }

    public void OnServerButtonClicked() => _onSelectedAction?.Invoke(this);

    protected override void Awake()
    {
        ServerButton?.OnClick.RemoveAllListeners();
        ServerButton?.OnClick.AddListener(OnServerButtonClicked);
    }
}
