namespace Brindor.Game.UI.Loading;

/// <summary>Shows and closes the loading screen for the app flow.</summary>
public interface ILoadingScreenService
{
    /// <summary>Whether the loading screen covers the game now.</summary>
    bool IsShowing { get; }

    void ShowLoadingScreen(LoadingCategory loadingCategory);

    void CloseLoadingScreen();
}
