using Brindor.Game.World.Loading;

namespace Brindor.Game.AppShell.Loading;

/// <summary>Shows and closes the loading screen for the app flow.</summary>
public interface ILoadingScreenService : ILoadingScreenCover
{
    void ShowLoadingScreen(LoadingCategory loadingCategory);

    void CloseLoadingScreen();
}
