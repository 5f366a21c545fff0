using Brindor.Game.AppFlow.Messages;
using Brindor.Game.AppFlow.Root;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Loading;
using Brindor.Modules.Services.Base;
using GameMessageHub = Brindor.Foundation.Messaging.GameHub.IMessageHubService;
using LoadingScreenInitialData = Brindor.Game.AppShell.Loading.LoadingScreenInitialData;
using ScreenCategory = Brindor.Game.AppShell.Loading.LoadingCategory;

namespace Brindor.Game.AppFlow.Services;

/// <summary>Keeps the loading bar's share from the loading messages and opens the loading screen, when it has one.</summary>
public sealed class LoadingScreenService : BaseService, ILoadingScreenService
{
    private int _loadedWeight;
    private LoadingCategory _category = LoadingCategory.InitialBoot;

    public GameMessageHub? MessageHub { get; set; }

    /// <summary>Opens and closes <see cref="Screen"/>; without either the service only counts.</summary>
    public IUiServiceWrapper? Ui { get; set; }

    public UiViewType? Screen { get; set; }

    public bool IsShowing { get; private set; }

    // The weights sent need not add up to the category, so the bar is clamped.
    public float Progress => Math.Clamp((float)_loadedWeight / (int)_category, 0f, 1f);

    public void ShowLoadingScreen(LoadingCategory category)
    {
        // Reopened while open it keeps its progress.
        if (IsShowing)
            return;
        _category = category;
        _loadedWeight = 0;
        IsShowing = true;
        if (Ui is not null && Screen is not null)
            Ui.OpenUi(Screen, new LoadingScreenInitialData((ScreenCategory)(int)category));
    }

    public void CloseLoadingScreen()
    {
        if (!IsShowing)
            return;
        IsShowing = false;
        if (Ui is not null && Screen is not null)
            Ui.CloseUi(Screen);
    }

    protected override void StartService() => Hub.Subscribe<LoadingProgressEvent>(OnProgress, this);

    protected override void StopService() => Hub.UnsubscribeAll(this);

    private void OnProgress(LoadingProgressEvent progress)
    {
        if (IsShowing)
            _loadedWeight += (int)progress.LoadingTaskSize;
    }

    private GameMessageHub Hub =>
        MessageHub
        ?? throw new InvalidOperationException(
            $"{nameof(LoadingScreenService)} has no message hub"
        );
}
