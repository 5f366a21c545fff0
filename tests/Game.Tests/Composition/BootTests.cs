/*
 * Boots the whole game against a local backend and drives it step by step, checking start-up,
 * restarts, error screens, lifecycle messages and the order of zone services. A test usually
 * starts the backend, builds a GameBoot, calls Record to listen on the message hub, steps until a
 * condition holds, and then compares the recorded names, service states and collected errors.
 * Record must come before the events a test wants to count, because it hears only what is
 * published after it subscribes. The backend and the client folder belong to one test, as xUnit
 * builds a new instance of the class for each.
 */
using Brindor.Design.Texts;
using Brindor.Engine.Hosting;
using Brindor.Game.AppFlow.Messages;
using Brindor.Game.AppFlow.Root;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.Device;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Session;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Tests.Composition.Support;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.World.Loading;

namespace Brindor.Game.Tests.Composition;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. MainInstallerTests carries
/// the same name, so its game and the ones booted here never overlap.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class BootTests : IAsyncLifetime
{
    /// <summary>
    /// Created with the test but not yet listening. Its address and client folder can be read
    /// before it starts, which lets a game be built while the backend is still down.
    /// </summary>
    private readonly LocalBackend _backend = new();

    private string Url => _backend.Url;

    /// <summary>
    /// The backend is not started here, because one test needs the game to meet it while it is
    /// down. Each test calls StartBackend at the point it chooses.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// xUnit calls this after the test method has ended, so the game in its using declaration is
    /// disposed before the backend it talks to.
    /// </summary>
    public async Task DisposeAsync() => await _backend.DisposeAsync();

    [Fact]
    public async Task A_cold_start_logs_in_runs_the_zone_and_takes_the_splash_screen_down()
    {
        await StartBackend();
        // The last argument supplies the splash object under the name that FindRoot looks up
        // below. Without it the check that the splash is gone would have nothing to prove.
        using var game = new GameBoot(
            Url,
            ClientFolder,
            root => new Engine.Scenes.SceneObject(RootState.SplashScreen)
        );
        var seen = Record(game);

        // ZoneLoaded is passed as the predicate, so this counts zone loads among the recorded
        // names and ignores the others.
        game.StepUntil(() => seen.Count(ZoneLoaded) == 1);
        // A few more steps let a late or repeated event arrive, which would break the exact list
        // compared below.
        game.Step(4);

        Assert.Equal(
            NetworkStatus.Authenticated,
            game.Root.NetworkStateChart!.CurrentNetworkStatus
        );
        game.StepUntil(() => !game.Main.LoadingScreenService.IsShowing);
        Assert.Null(game.FindRoot(RootState.SplashScreen));
        // The order is checked as well as the names, and each may occur once. Progress events are
        // left out because their number is not part of what is tested.
        Assert.Equal(
            [
                nameof(StaticAssetsLoadedEvent),
                nameof(DynamicDataLoadedEvent),
                nameof(ZoneLoadedEvent),
            ],
            seen.Where(name => name != nameof(LoadingProgressEvent))
        );
        // The walk filled the modes, down to what their base classes declare.
        var main = game.Main;
        // These checks compare references, so an equal but separate instance would fail them: each
        // mode must hold the very service that the installer holds.
        Assert.Same(main.ZoneInfoService, main.PlaceBuildingState.InfoService);
        Assert.Same(main.UiServiceWrapper, main.PlaceBuildingState.UiService);
        Assert.Same(main.ItemDeductionService, main.PlaceAnimalState.ItemDeductionService);
        Assert.Same(main.UiHighlightService, main.DeepLinkGuidanceService.UIHighlightService);
        Assert.Same(main.DeepLinkGuidanceService, main.CropFarmingState.DeepLinkGuidanceService);
        Assert.Same(main.WeatherEffectsService, main.MoveBuildingState.WeatherEffectsService);
        // The services take the screens, the streaming and the quality level from the walk too.
        Assert.Same(main.UiServiceWrapper, main.MainHudService.UiService);
        Assert.Same(main.UiServiceWrapper, main.CurrencyBarHudService.UiServiceWrapper);
        Assert.Same(main.WorldAssetService, main.stageLoadingService.WorldAssetService);
        Assert.Same(
            main.PerformanceTuningService,
            main.MicroVegetationService.PerformanceTuningService
        );
        Assert.Same(main.MessageHub, main.AudioService.MessageHub);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task An_input_restriction_holds_the_back_key_as_a_cinematic_does()
    {
        await StartBackend();
        using var game = new GameBoot(Url, ClientFolder);
        var main = game.Main;
        // The pattern also covers a HUD service that is still null. The restriction is applied
        // only once the HUD is in its main state, so the flag read next is not a leftover of
        // loading.
        game.StepUntil(() => main.MainHudService is { IsActive: true, IsMainHudStateActive: true });
        Assert.False(main.MainHudService.IsCinematicRunning);

        // Nothing is allowed in the UI or in the world. The flag is read straight afterwards
        // without a step, so the restriction has to reach the HUD service within this call.
        main.InputRestrictionService.WhitelistObjects(
            new RestrictPlayerObjectInteractionData
            {
                UiInteraction = RestrictPlayerObjectInteractionAsset.AllowedPlayerInput.Nothing,
                WorldInteraction = RestrictPlayerObjectInteractionAsset.AllowedPlayerInput.Nothing,
            }
        );
        Assert.True(main.MainHudService.IsCinematicRunning);

        // Lifting the restriction must clear the flag at once too, again with no step in between.
        main.InputRestrictionService.AllowAll();
        Assert.False(main.MainHudService.IsCinematicRunning);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_game_with_one_service_taken_from_its_installer_fails_at_start_naming_its_interface()
    {
        await StartBackend();
        using var game = new GameBoot(Url, ClientFolder);
        // Cleared after the game is built and before its first step. Binding happens while
        // stepping, so the gap is there when the installer is checked.
        game.Main.FogService = null!;

        // The failure comes out of the stepping call itself, wrapped in an outer exception; the
        // text that names the interface is on the inner one.
        var failed = Assert.Throws<InvalidOperationException>(() =>
            game.StepUntil(() => game.Root.IsInitializationFinished)
        );

        Assert.Equal(
            $"No instance of {typeof(Brindor.Game.Scenery.Fog.IFogService).FullName} has been assigned to the Installer!",
            failed.InnerException!.Message
        );
        // Nothing of the game had started: the binding comes before the first service.
        Assert.False(game.Main.AudioService.IsActive);
        Assert.False(game.Root.IsInitializationFinished);
    }

    [Fact]
    public async Task Two_restarts_running_rebuild_the_zone_once_each_with_no_doubled_listener()
    {
        await StartBackend();
        using var game = new GameBoot(Url, ClientFolder);
        var seen = Record(game);
        game.StepUntil(() => seen.Count(ZoneLoaded) == 1);

        // The first pass waits for a count of 2 and the second for 3, the boot's own load being
        // the first. Waiting inside the loop keeps the second restart from being published while
        // the first still runs.
        for (var restart = 1; restart <= 2; restart++)
        {
            game.Main.MessageHub.Publish(new RestartGameEvent());
            game.StepUntil(() => seen.Count(ZoneLoaded) == 1 + restart);
        }
        // The waits above end as soon as the count is reached. These steps give a surplus load
        // time to show up before the exact counts are checked.
        game.Step(10);

        // One load from the boot and one from each of two restarts makes 3. A listener left over
        // from before a restart could answer twice and push a count higher.
        Assert.Equal(3, seen.Count(ZoneLoaded));
        // The boot is not a restart, so this count is one lower than the number of loads.
        Assert.Equal(2, seen.Count(name => name == nameof(GameRestartedEvent)));
        Assert.Equal(3, seen.Count(name => name == nameof(StaticAssetsLoadedEvent)));
        game.StepUntil(() => !game.Main.LoadingScreenService.IsShowing);
        Assert.Equal(
            NetworkStatus.Authenticated,
            game.Root.NetworkStateChart!.CurrentNetworkStatus
        );
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_restart_asked_for_while_loading_runs_once_the_zone_is_reached()
    {
        await StartBackend();
        using var game = new GameBoot(Url, ClientFolder);
        // Record returns as soon as initialization is finished, which is before the zone has
        // loaded, so the first load is still to come.
        var seen = Record(game);
        // The loading screen opens as the app context starts loading the zone.
        game.StepUntil(() => game.Main.LoadingScreenService.IsShowing);

        // Published while the first load is under way. A count of 2 then means that load was
        // completed and a second one followed, rather than the first being dropped.
        game.Main.MessageHub.Publish(new RestartGameEvent());
        game.StepUntil(() => seen.Count(ZoneLoaded) == 2);
        game.Step(10);

        // The single request gives one restart, though it had to wait for the zone.
        Assert.Equal(1, seen.Count(name => name == nameof(GameRestartedEvent)));
        Assert.Equal(2, seen.Count(ZoneLoaded));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_backend_lost_in_play_shows_the_error_screen_and_its_reload_plays_again()
    {
        await StartBackend();
        using var game = new GameBoot(Url, ClientFolder);
        var seen = Record(game);
        game.StepUntil(() => seen.Count(ZoneLoaded) == 1);

        // The loss is only announced by message; the backend keeps running, which is why the
        // reload further down can succeed.
        game.Main.MessageHub.Publish(new NetworkErrorEvent());
        game.StepUntil(() => game.IsPublicErrorShowing);
        Assert.True(game.Main.LoadingScreenService.IsShowing);
        // Single throws unless exactly one error screen was opened, so a second screen for the
        // same loss fails the test here.
        Assert.Equal(
            CompositionRootState.NetworkUnreachableKey,
            game.OpenedScreens.OfType<PublicErrorScreenViewData>().Single().LocaKey
        );

        // Publishes the restart message directly in place of a press on the screen's button. The
        // second zone load shows that the game recovered from the error state.
        game.Main.MessageHub.Publish(new RestartGameEvent());
        game.StepUntil(() => seen.Count(ZoneLoaded) == 2);
        game.Step(3);

        game.StepUntil(() => !game.Main.LoadingScreenService.IsShowing);
        // The announced network loss opens a screen but must leave no line among the errors, and
        // neither may the reload.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task An_unreachable_backend_at_start_shows_the_retry_notice_and_retrying_once_it_is_up_plays()
    {
        // The game is built and stepped with no backend running, so its login has to fail before
        // the notice appears.
        using var game = new GameBoot(Url, ClientFolder);
        var seen = Record(game);
        game.StepUntil(() => game.Main.SessionNoticeService.Showing is not null);

        Assert.Equal(
            SessionNoticeKeys.NetworkUnreachable,
            game.Main.SessionNoticeService.Showing!.BodyTextLocaKey
        );

        // The login reports its failed registration; once it retries with the backend up nothing more goes wrong.
        var failedLogin = game.Errors.Count;
        // The backend must be up before the button is pressed, or the retry would meet the same
        // failure.
        await StartBackend();
        game.Main.SessionNoticeService.PressGreen();
        game.StepUntil(() => seen.Count(ZoneLoaded) == 1);
        // The failed login has already left its errors, so the count is compared with the earlier
        // one instead of with zero. The joined lines show what was added if the check fails.
        Assert.True(failedLogin == game.Errors.Count, string.Join(" | ", game.Errors));
        Assert.Null(game.Main.SessionNoticeService.Showing);
    }

    [Fact]
    public async Task Errors_of_the_zone_the_server_and_the_network_open_the_players_error_screen_with_their_text()
    {
        await StartBackend();
        using var game = new GameBoot(Url, ClientFolder);
        var seen = Record(game);
        game.StepUntil(() => seen.Count(ZoneLoaded) == 1);
        var hub = game.Main.MessageHub;

        // All three errors are published with no step between them, and the screens are read right
        // after, so each has to open its screen during Publish.
        hub.Publish(new ZoneErrorEvent("broken", "at zone", ErrorSource.Client));
        hub.Publish(new GameServerErrorEvent("server.key", "refused", "at server", "/game/zone"));
        hub.Publish(new NetworkErrorEvent());

        // The screens must appear in publishing order. The server error brings its own key, while
        // the network error is given the fixed key for an unreachable network.
        Assert.Equal(
            ["", "server.key", CompositionRootState.NetworkUnreachableKey],
            game.OpenedScreens.OfType<PublicErrorScreenViewData>().Select(data => data.LocaKey)
        );
        // Only the end of the line is compared, so whatever the log puts in front does not matter.
        // The text is put together from the event's message, path and stack: "refused",
        // "/game/zone" and "at server".
        Assert.Contains(
            game.Errors,
            line =>
                line.EndsWith(
                    "[GameServer] refused\nError when requesting path /game/zone\nat server",
                    StringComparison.Ordinal
                )
        );
    }

    [Fact]
    public async Task Pause_focus_and_quit_become_messages_once_started_and_closing_drains_and_announces_the_exit()
    {
        await StartBackend();
        using var game = new GameBoot(Url, ClientFolder);
        // These reports and the quit arrive before initialization and must cause no error. The
        // last report leaves the application focused and not paused, the state from which the
        // later ones start.
        ApplicationState.Report(hasFocus: false, paused: true);
        ApplicationState.Report(hasFocus: true, paused: false);
        game.Root.OnApplicationQuit();
        var seen = Record(game);
        var hub = game.Main.MessageHub;
        // The lifecycle value is recorded by its own name, so the list can tell going to the
        // background, coming back and exiting apart.
        hub.Subscribe<ApplicationLifecycleChangedEvent>(
            changed => seen.Add(changed.AppLifecycle.ToString()),
            seen
        );
        hub.Subscribe<ApplicationBroughtToForegroundEvent>(_ => seen.Add("foreground"), seen);
        hub.Subscribe<ApplicationFocusLostEvent>(_ => seen.Add("focus lost"), seen);
        game.StepUntil(() => seen.Count(ZoneLoaded) == 1);
        // Drops the load events, so the list compared at the end holds only what the reports below
        // and the closing add.
        seen.Clear();

        // As the window reports a minimise, a restore, and then another window taking the focus.
        ApplicationState.Report(hasFocus: true, paused: true);
        ApplicationState.Report(hasFocus: true, paused: false);
        // Repeats the state just reported. The expected list has no entry for it, so an unchanged
        // report must not be announced again.
        ApplicationState.Report(hasFocus: true, paused: false);
        ApplicationState.Report(hasFocus: false, paused: false);
        // CloseGame is handed the step to run while it drains, and its result says whether
        // draining was completed.
        var drained = game.Root.CloseGame(() => game.Step());

        Assert.True(drained);
        // The pause gives "ToBackground", the return gives "ToForeground" and "foreground", the
        // lost focus gives "focus lost", and closing adds "Exit" last.
        Assert.Equal(["ToBackground", "ToForeground", "foreground", "focus lost", "Exit"], seen);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task The_root_chart_starts_in_the_step_that_starts_the_services_and_only_then_the_game_runs()
    {
        await StartBackend();
        using var game = new GameBoot(Url, ClientFolder);

        game.StepUntil(() => game.Main.TrackingService.IsActive);
        // Has to be read before Record is called, because Record steps until this very flag is set
        // and would hide a delay between the services and the chart.
        var runningWithTheServices = game.Root.IsInitializationFinished;
        var seen = Record(game);
        game.StepUntil(() => seen.Count(ZoneLoaded) == 1);

        // The game counts as running only once its root chart runs, and that is the same step.
        Assert.True(runningWithTheServices);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_zone_starts_its_simulation_then_its_services_in_their_order_in_one_step_and_stops_them_on_a_restart()
    {
        await StartBackend();
        using var game = new GameBoot(Url, ClientFolder);
        var seen = Record(game);
        // The state objects exist before the game has started, so the services can be fetched
        // ahead of the first step and watched from there.
        var activation = ((RootState)game.Root.CompositionRootState!.RootState!)
            .AppContextState!
            .LoadZoneAndActivateZoneServicesState;
        var services = activation.GetZoneServices();

        // Stops at the first step in which the simulation is seen running. Whatever is active at
        // this point was started no later than that same step.
        game.StepUntil(() => game.Main.ZoneSimulationService.RunningState is not null);
        // ToList takes the snapshot now. A lazy query would be evaluated in the assertion after
        // the restart and would report the wrong moment.
        var runningWithTheSimulation = services.Where(service => service.IsActive).ToList();
        var cullingWithTheSimulation = game.Main.GameWorldCullingService.IsActive;
        game.StepUntil(() => seen.Count(ZoneLoaded) == 1);
        // Starting at -1 separates a handler that never ran from one that found 0 services active.
        var runningAtTheRestart = -1;
        // Counts inside the handler, at the moment the restart is announced. Later the services
        // run again, so a check after the reload could not show that they had stopped.
        game.Main.MessageHub.Subscribe<GameRestartedEvent>(
            _ => runningAtTheRestart = services.Count(service => service.IsActive),
            services
        );
        game.Main.MessageHub.Publish(new RestartGameEvent());
        game.StepUntil(() => seen.Count(ZoneLoaded) == 2);

        Assert.Equal(
            [
                "RayCastService",
                "CharacterLocationService",
                "StageLoadingService",
                "InputRestrictionService",
                "SplatmapPatchService",
                "MicroVegetationService",
                "AiAgentUpdateService",
                // Before the world objects stream in: their walkers register as they first move.
                "AgentObserverService",
                "GameWorldOverlayService",
                "FogService",
                "CinematicService",
                "CinematicCompanionService",
                "WeatherEffectsService",
                "VisualEffectService",
                "NotificationService",
                "PerformanceTuningService",
                "InteractionQueueService",
                "DeepLinkGuidanceService",
                "MainHudService",
                "WorldObjectSelectionService",
                "EnergyBubbleService",
                "EnergyViewService",
                "AdventureNpcService",
                "ProcessService",
            ],
            services.Select(service => service.GetType().Name)
        );
        // Each call returns a new collection, so the one fetched before the start cannot have been
        // refilled later.
        Assert.NotSame(services, activation.GetZoneServices());
        // The active services equal the full list, in the same order, so all of them were running
        // in the step that showed the simulation.
        Assert.Equal(services, runningWithTheSimulation);
        Assert.True(cullingWithTheSimulation);
        Assert.Equal(0, runningAtTheRestart);
        // The same instances are active again after the second load: a restart stops and restarts
        // them and does not replace them.
        Assert.All(services, service => Assert.True(service.IsActive));
        Assert.True(game.Main.UiHighlightService.IsActive);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task The_loading_screen_goes_a_frame_after_the_frame_that_shows_the_hud()
    {
        await StartBackend();
        using var game = new GameBoot(Url, ClientFolder);
        // The recorded list is not needed here; the call serves to step the game until
        // initialization is finished.
        Record(game);

        game.StepUntil(() =>
            game.Main.MainHudService is { IsActive: true, IsMainHudStateActive: true }
        );
        // Both cover states are captured before anything is asserted, the first of them before the
        // next step can take the cover down.
        var coveredWithTheHud = game.Main.LoadingScreenService.IsShowing;
        game.Step();
        var navigation = game.Main.NavMeshBuilderService;
        // On a busy machine the island's walking surface, rebuilt on a worker as the world is entered, is not in
        // effect yet: the cover waits for it, and goes the frame after it lands.
        var surfaceStillBuilding = navigation.IsUpdating;
        // If the surface is ready, the one step above is the frame allowed. Otherwise the wait
        // starts over from the step in which the update ends, and one more frame follows.
        if (surfaceStillBuilding)
        {
            game.StepUntil(() => !navigation.IsUpdating);
            game.Step();
        }
        var coveredAFrameLater = game.Main.LoadingScreenService.IsShowing;

        Assert.True(coveredWithTheHud);
        Assert.False(
            coveredAFrameLater,
            $"covered still; the surface was building: {surfaceStillBuilding}"
        );
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task The_game_is_put_together_before_its_design_texts_are_written_and_reads_them_to_play()
    {
        await StartBackend();
        var written = false;
        // Swaps the texts for a dictionary that knows its keys from the start but produces its
        // values through a callback, so the flag shows whether anything has asked for them.
        using var game = new GameBoot(
            Url,
            ClientFolder,
            content: settings =>
                settings with
                {
                    DesignTexts = new DeferredTextDictionary<string>(
                        settings.DesignTexts.Keys,
                        () =>
                        {
                            written = true;
                            return settings.DesignTexts;
                        }
                    ),
                }
        );
        var seen = Record(game);
        // Copied now because the callback changes the flag later. Record has already stepped
        // through initialization, so a false value covers the binding and the start of the
        // services as well.
        var writtenBeforeStart = written;

        game.StepUntil(() => seen.Count(ZoneLoaded) == 1);

        Assert.False(writtenBeforeStart);
        Assert.True(written);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Each row removes one design text by its key and gives the words that some error line must
    /// then contain.
    /// </summary>
    [Theory]
    [InlineData(GameDesignTextNames.ZoneKey, "GENERATED_ZoneEnum_ZoneKey")]
    [InlineData(GameDesignTextNames.PlayerConfig, "player configuration")]
    public async Task Broken_content_shows_the_error_screen_and_says_what_is_missing(
        string text,
        string named
    )
    {
        await StartBackend();
        // The settings are copied with a dictionary that lacks just the one entry; the rest of the
        // content stays intact, so the failure can be put down to that entry.
        using var game = new GameBoot(
            Url,
            ClientFolder,
            content: settings =>
                settings with
                {
                    DesignTexts = settings
                        .DesignTexts.Where(pair => pair.Key != text)
                        .ToDictionary(),
                }
        );

        game.StepUntil(() => game.IsPublicErrorShowing);

        Assert.Contains(game.Errors, line => line.Contains(named, StringComparison.Ordinal));
    }

    [Fact]
    public async Task After_the_apps_restart_a_screen_opening_reaches_each_listener_once()
    {
        await StartBackend();
        using var game = new GameBoot(Url, ClientFolder);
        var seen = Record(game);
        game.StepUntil(() => seen.Count(ZoneLoaded) == 1);
        // The restart comes before the handlers below are attached. A count of 2 would therefore
        // mean that the service raised its event twice, not that the test subscribed twice.
        game.Main.MessageHub.Publish(new RestartGameEvent());
        game.StepUntil(() => seen.Count(ZoneLoaded) == 2);
        game.Step(3);
        var screen = game.Settings.Screens.GenericHeaderPopupUi!;
        var byType = 0;
        var byDefinition = 0;
        // Other screens may open during the same steps, so only the one opened here is counted, by
        // reference.
        game.Main.UiService.UiOpened += opened => byType += ReferenceEquals(opened, screen) ? 1 : 0;
        game.Main.CoreUiServiceWrapper.UiOpened += (opened, _) =>
            byDefinition += ReferenceEquals(opened, screen) ? 1 : 0;

        game.Main.UiService.OpenUi(screen);
        game.Step(3);

        // Both counters hang on one chain: the UI service must still use the installer's own
        // wrapper after the restart.
        Assert.Same(game.Main.CoreUiServiceWrapper, game.Main.UiService.CoreUiService);
        Assert.Equal(1, byType);
        Assert.Equal(1, byDefinition);
        Assert.Empty(game.Errors);
    }

    private string ClientFolder => _backend.ClientFolder;

    private Task StartBackend() => _backend.StartAsync();

    /// <summary>
    /// A named predicate that can be handed to Count as it stands, since most tests wait for this
    /// event.
    /// </summary>
    private static bool ZoneLoaded(string name) => name == nameof(ZoneLoadedEvent);

    /// <summary>
    /// Steps until initialization is finished, then subscribes, and returns a list that goes on
    /// growing as the game is stepped. Names are added in the order of delivery. Anything published
    /// before initialization ended is missing from it, and a test may add further names of its own
    /// to the same list.
    /// </summary>
    private static List<string> Record(GameBoot game)
    {
        var seen = new List<string>();
        game.StepUntil(() => game.Root.IsInitializationFinished);
        var hub = game.Main.MessageHub;
        hub.Subscribe<LoadingProgressEvent>(_ => seen.Add(nameof(LoadingProgressEvent)), seen);
        hub.Subscribe<StaticAssetsLoadedEvent>(
            _ => seen.Add(nameof(StaticAssetsLoadedEvent)),
            seen
        );
        hub.Subscribe<DynamicDataLoadedEvent>(_ => seen.Add(nameof(DynamicDataLoadedEvent)), seen);
        hub.Subscribe<ZoneLoadedEvent>(_ => seen.Add(nameof(ZoneLoadedEvent)), seen);
        hub.Subscribe<GameRestartedEvent>(_ => seen.Add(nameof(GameRestartedEvent)), seen);
        return seen;
    }
}
