using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.AppShell.Loading;

/// <summary>The loading's screens.</summary>
public static class LoadingScreens
{
    /// <summary>The loading screen, over everything but the system's dialogs while the game starts or travels.</summary>
    public static readonly ScreenDeclaration Loading = new(
        "LoadingScreenUi",
        LayerType.Loading,
        typeof(LoadingScreen)
    );

    /// <summary>The question to try again after the connection was lost.</summary>
    public static readonly ScreenDeclaration RetryConnect = new(
        "RetryConnectDialogUi",
        LayerType.System,
        typeof(RetryConnectDialog)
    );
}
