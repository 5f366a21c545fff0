using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.AppShell.ServerSelection;

/// <summary>The server selection's screens.</summary>
public static class ServerSelectionScreens
{
    /// <summary>The developer's choice of the server to log in to.</summary>
    public static readonly ScreenDeclaration Servers = new(
        "ServerSelectionUi",
        LayerType.System,
        typeof(ServerSelectionPopupPresenter)
    );
}
