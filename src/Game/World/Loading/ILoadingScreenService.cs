namespace Brindor.Game.World.Loading;

/// <summary>Shows and closes the loading screen for the app flow.</summary>
public interface ILoadingScreenService : ILoadingScreenCover
{
    void ShowLoadingScreen(LoadingCategory loadingCategory);

    void CloseLoadingScreen();
}
