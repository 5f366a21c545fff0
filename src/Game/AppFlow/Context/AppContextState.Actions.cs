/*
 * Carries out the actions that the chart's states run on entry, on exit and as activities:
 * starting services, timing the loads, bringing in the shared world, fading, music and
 * notifications. A step that is given an activity completes it on each path, or the chart would
 * stay in that state. A missing shared world is not thrown but kept in _designFailure, which the
 * chart's choices test through HasZoneDataFailure. Two flags steer restarts: _canRestart tells
 * whether the current state takes one, and _restartPending holds one that came too early.
 */
using Brindor.Engine.Timing;
using Brindor.Foundation.Logging;
using Brindor.Game.AppFlow.Messages;
using Brindor.Game.AppFlow.ZoneData;
using Brindor.Game.Cinematics;
using Brindor.Game.Device;
using Brindor.Game.Hud.Fade;
using Brindor.Game.Hud.States;
using Brindor.Game.Network.Events;
using Brindor.Game.World.Loading;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Stages;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.AppFlow.Context;

public sealed partial class AppContextState
{
    /// <summary>
    /// Loads the zone's screens ahead, beside the boot's authentication, under <paramref name="activity"/>; the
    /// preloading state then finds them loaded and only counts them on the loading bar.
    /// </summary>
    public void PreloadScreensEarly(IStateChartDoActivity activity)
    {
        StartPreAssetServicesOnce();
        LoadingUITerrainGDDState.PreloadUiElementsWithActivity(activity);
    }

    /// <summary>
    /// Reached from the early preload and from the chart's first state; whichever comes first does
    /// the work, and the flag turns the other call into a no-op.
    /// </summary>
    private void StartPreAssetServicesOnce()
    {
        if (_preAssetServicesStarted)
            return;
        _preAssetServicesStarted = true;
        foreach (var service in PreAssetServices)
        {
            if (!service.IsActive)
                service.Start();
        }
    }

    // Started at first entry: the hub and the chart run by then.
    private void StartPreAssetServices()
    {
        StartPreAssetServicesOnce();
        // A restart asked for while loading, switching stage or in battle is kept and run once it can be.
        if (!_subscribedToRestarts)
        {
            _subscribedToRestarts = true;
            Hub.Subscribe<RestartGameEvent>(OnRestartRequested, this);
        }
    }

    /// <summary>
    /// While _canRestart is true the chart's own RestartGameEvent transition takes the request, so
    /// only one that comes in between is noted here. Several such requests lead to one restart,
    /// since a flag keeps no count.
    /// </summary>
    private void OnRestartRequested(RestartGameEvent restart)
    {
        if (!_canRestart)
            _restartPending = true;
    }

    /// <summary>
    /// Entry action of the zone, battle and data-error states. A kept request becomes
    /// _pendingRestartEvent, which RestartsTo sends to the clean-up just like a fresh
    /// RestartGameEvent.
    /// </summary>
    private void EnterRestartableState()
    {
        _canRestart = true;
        if (_restartPending)
            _chart?.TriggerDelayed(_pendingRestartEvent);
    }

    private void LeaveRestartableState() => _canRestart = false;

    /// <summary>
    /// Run on entering the clean-up, so a request already being served does not fire again when the
    /// zone is next entered.
    /// </summary>
    private void ForgetPendingRestart() => _restartPending = false;

    /// <summary>
    /// From here _loadingInSec holds a start time, until PublishLoadingTimeMessages turns it into a
    /// duration. It is set on entering the preload and again on entering the fetch: a preload from
    /// 10 s to 14 s gives 4 s of static loading, a fetch from 14 s to 17 s gives 3 s of dynamic
    /// loading.
    /// </summary>
    private void StartMeasuring() => _loadingInSec = EngineTime.RealtimeSinceStartup;

    private void MeasurePreloadingTime() =>
        _staticAssetLoadingInSec = EngineTime.RealtimeSinceStartup - _loadingInSec;

    private void SetupFetchZoneDataState()
    {
        // An old reason left here would send a restarted game back to the error state at the first
        // choice, because ZoneDataFailure falls back on this field.
        _designFailure = null;
        LoadZoneDataState.OfflineModeSelected = OfflineModeSelected;
    }

    private bool HasZoneDataFailure() => ZoneDataFailure is not null;

    private void PublishLoadingTimeMessages()
    {
        _loadingInSec = EngineTime.RealtimeSinceStartup - _loadingInSec;
        // A restart goes back to the fetch and skips the preload, so this time is still the one
        // measured at the first start.
        Hub.Publish(new StaticAssetsLoadedEvent(_staticAssetLoadingInSec));
        Hub.Publish(new DynamicDataLoadedEvent(_loadingInSec));
    }

    private void LoadingSharedGameWorldWithActivity(IStateChartDoActivity activity) =>
        Assets.LoadSceneAssetReference<SharedGameWorldSceneRoot>(
            SharedStageScene,
            root => OnSharedGameWorldLoaded(root, activity)
        );

    // Without a root the zone has no world to stand in; the asset service has logged why.
    private void OnSharedGameWorldLoaded(
        SharedGameWorldSceneRoot? root,
        IStateChartDoActivity activity
    )
    {
        if (root is null)
        {
            _designFailure ??= new ZoneDataException(
                "The shared game-world scene has no SharedGameWorldSceneRoot"
            );
            // Completing on failure too lets the chart go on to the choice that leads to the error
            // state.
            activity.Complete();
            return;
        }
        Hub.Publish(new LoadingProgressEvent(LoadingTaskSize.Medium));
        // Started before the root is handed over, as the world scene service that receives it is
        // among them.
        foreach (var service in SharedWorldServices)
        {
            if (!service.IsActive)
                service.Start();
        }
        GameWorldSceneService.SetSharedGameWorldRoot(root);
        GameWorldReferenceService.SetGameCamera(root.GameCamera);
        activity.Complete();
    }

    private void StopSharedWorldServices()
    {
        foreach (var service in SharedWorldServices)
        {
            // A restart from the error state can come before the shared world was loaded, with
            // none of these started yet.
            if (service.IsActive)
                service.Stop();
        }
    }

    private void SubscribeToTutorialCompletion() =>
        Hub.Subscribe<CinematicTutorialCompleteEvent>(SetNotificationActive, this);

    private void UnsubscribeFromTutorialCompletion() =>
        Hub.Unsubscribe<CinematicTutorialCompleteEvent>(SetNotificationActive);

    private void SetNotificationActive(CinematicTutorialCompleteEvent completed) =>
        DeviceNotificationService?.SetNotificationEnabled(true);

    private void PublishSmallProgress() =>
        Hub.Publish(new LoadingProgressEvent(LoadingTaskSize.Small));

    private void PublishZoneLoaded() => Hub.Publish(new ZoneLoadedEvent());

    private void PublishStageLoaded() => Hub.Publish(new StageLoadedEvent());

    /// <summary>
    /// Opened on leaving the service activation and closed by the clean-up; in between, the fade is
    /// switched only by ActivateFadeToBlackAction messages.
    /// </summary>
    private void OpenFadeToBlackView()
    {
        // The fade screen, when the game has one yet.
        if (MainHudState.HasScreen(CinematicFadeToBlackViewType))
            UiService.OpenUi(CinematicFadeToBlackViewType!);
    }

    private void CloseFadeToBlackView()
    {
        if (MainHudState.HasScreen(CinematicFadeToBlackViewType))
            UiService.CloseUi(CinematicFadeToBlackViewType!);
    }

    private void HideFadeToBlack() =>
        Hub.Publish(new CinematicFadeToBlackView.ActivateFadeToBlackAction(false));

    private void ShowFadeToBlack() =>
        Hub.Publish(new CinematicFadeToBlackView.ActivateFadeToBlackAction(true));

    private void ShowInitialBootLoadingScreen() =>
        LoadingScreenService?.ShowLoadingScreen(LoadingCategory.InitialBoot);

    private void ShowReloadLoadingScreen() =>
        LoadingScreenService?.ShowLoadingScreen(LoadingCategory.ReloadZone);

    private void PlayBattleReadyMusic() =>
        AudioService?.PlayMusic(AudioAssetCatalogue?.MusicBattleReady, 0);

    private void PlayZoneMusic() => AudioService?.PlayMusic(AudioAssetCatalogue?.MusicZone, 0);

    private void ScheduleInactiveNotification() =>
        GameEventsNotificationService?.ScheduleInactiveNotification();

    private static bool IsLeavingTheApplication(ApplicationLifecycleChangedEvent changed) =>
        changed.AppLifecycle is AppLifecycle.ToBackground or AppLifecycle.Exit;

    private static bool IsReturningToTheApplication(ApplicationLifecycleChangedEvent changed) =>
        changed.AppLifecycle == AppLifecycle.ToForeground;

    private void ClearAndScheduleNotifications() =>
        GameEventsNotificationService?.ClearAndScheduleNotifications();

    private void ClearReceivedNotifications() =>
        DeviceNotificationService?.ClearReceivedNotifications();

    // The root chart turns a zone error into the error screen, whose reload restarts the game.
    private void ReportZoneDataFailure()
    {
        var failure = ZoneDataFailure;
        BrindorCoreLogger.Error($"The zone cannot start: {failure?.Message}");
        Hub.Publish(new ZoneErrorEvent(failure?.Message, failure?.StackTrace, ErrorSource.Client));
    }

    private void PublishGameRestarted() => Hub.Publish(new GameRestartedEvent());
}
