namespace Brindor.Game.AppFlow.Services;

/// <summary>What a loading pass weighs in all: the sum of its tasks' weights.</summary>
public enum LoadingCategory
{
    ReloadZone = 13,
    InitialBoot = 516,
}

/// <summary>Shows the loading screen, whose bar follows the finished loading tasks, and closes it.</summary>
public interface ILoadingScreenService
{
    bool IsShowing { get; }

    /// <summary>Share of the category's weight loaded so far, 0 to 1.</summary>
    float Progress { get; }

    void ShowLoadingScreen(LoadingCategory category);

    void CloseLoadingScreen();
}
