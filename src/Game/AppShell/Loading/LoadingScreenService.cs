using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Loading;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.AppShell.Loading;

/// <summary>Opens the loading screen with the kind of loading, and closes it.</summary>
public class LoadingScreenService : BaseService, ILoadingScreenService
{
    /// <summary>Opens and closes <see cref="LoadingScreenType"/>; without either the service only keeps <see cref="IsShowing"/>.</summary>
    [field: Inject]
    public IUiServiceWrapper UiServiceWrapper { get; } = null!;

    public UiViewType? LoadingScreenType { get; init; }

    /// <summary>Whether the loading screen was shown and not closed since.</summary>
    public bool IsShowing { get; private set; }

    // Shown again while open, the screen keeps its bar: it only takes the new category.
    public virtual void ShowLoadingScreen(LoadingCategory loadingCategory)
    {
        IsShowing = true;
        if (UiServiceWrapper is { } ui && LoadingScreenType is { } screen)
            ui.OpenUi(screen, new LoadingScreenInitialData(loadingCategory));
    }

    public virtual void CloseLoadingScreen()
    {
        IsShowing = false;
        if (UiServiceWrapper is { } ui && LoadingScreenType is { } screen)
            ui.CloseUi(screen);
    }
}
