using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.AppShell.Loading;

/// <summary>Opens the loading screen with the kind of loading, and closes it.</summary>
public class LoadingScreenService(UiServiceWrapper uiServiceWrapper, UiViewType loadingScreenType)
    : BaseService,
        ILoadingScreenService
{
    public UiServiceWrapper UiServiceWrapper { get; } =
        uiServiceWrapper ?? throw new ArgumentNullException(nameof(uiServiceWrapper));

    private readonly UiViewType _loadingScreenType =
        loadingScreenType ?? throw new ArgumentNullException(nameof(loadingScreenType));

    public virtual void ShowLoadingScreen(LoadingCategory loadingCategory) =>
        UiServiceWrapper.OpenUi(_loadingScreenType, new LoadingScreenInitialData(loadingCategory));

    public virtual void CloseLoadingScreen() => UiServiceWrapper.CloseUi(_loadingScreenType);
}
