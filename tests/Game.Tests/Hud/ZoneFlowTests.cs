/*
 * Boots the game against a local backend and follows it through loading, HUD, screens, stage
 * switches and restarts. Boot starts a game and subscribes to its message hub, and each message
 * heard adds a name to one shared list. A test publishes a command, steps frames until Count
 * reaches an expected total, then checks the list and the views opened or closed. Totals run from
 * the boot on, so the first HUD entry is 1 and each later return adds one.
 */
using Brindor.Core.Assets.References;
using Brindor.Design.Shipped;
using Brindor.Game.AppFlow.Messages;
using Brindor.Game.Battle.Army;
using Brindor.Game.Cameras;
using Brindor.Game.Hud;
using Brindor.Game.Hud.Fade;
using Brindor.Game.Modes.GameStates;
using Brindor.Game.Network.Events;
using Brindor.Game.Survey;
using Brindor.Game.Tests.Composition.Support;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Loading;
using Brindor.Game.Zone.Stages;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Collections;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Hud;

/// <summary>The whole game booted against a backend, from the loaded zone to its HUD and back.</summary>
[Collection(ProcessStatics.Name)]
public sealed class ZoneFlowTests : IAsyncLifetime
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each gets its own backend, started
    /// before it and disposed after it, and an empty list.
    /// </summary>
    private readonly LocalBackend _backend = new();
    /// <summary>
    /// Names in order of arrival: message type names, loading sizes such as "Medium", and "FadeIn"
    /// or "FadeOut". Order matters to the start-up test; the others only count.
    /// </summary>
    private readonly List<string> _heard = [];

    public Task InitializeAsync() => _backend.StartAsync();

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    [Fact]
    public void A_first_start_ends_on_the_home_hud_after_the_loading_messages_in_order()
    {
        using var game = Boot();

        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1);
        // The cover waits for the walking surface, which is built beside the frames: on a busy machine that takes
        // more than a few of them.
        game.StepUntil(() => !game.Main.LoadingScreenService.IsShowing);

        // The order is compared exactly, so an extra or repeated message fails as well. Only the
        // "Small" loading steps are left out of the comparison.
        Assert.Equal(
            [
                nameof(StaticAssetsLoadedEvent),
                nameof(DynamicDataLoadedEvent),
                // The shared world's load, once from the app context and once from the world scene service.
                "Medium",
                "Medium",
                nameof(ZoneLoadedEvent),
                nameof(StageLoadedEvent),
                "FadeOut",
                nameof(ReadyToPlayEvent),
                nameof(MainHudStateEnteredEvent),
            ],
            _heard.Where(name => name != "Small")
        );
        Assert.Contains(Market(game), game.OpenedViews);
        game.StepUntil(() => !game.Main.LoadingScreenService.IsShowing);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_back_key_on_the_hud_opens_the_exit_window_as_a_placeholder_and_its_close_returns()
    {
        using var game = Boot();
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1);
        // This screen has no prefab set, as checked below, which is why a DummyScreen is opened in
        // its place.
        var exit = game.Settings.Screens.ExitPopUpUi!;

        game.Main.MessageHub.Publish(new AndroidBackButtonPressedEvent());
        game.StepUntil(() => game.Main.UiServiceWrapper.IsUiCurrentlyOpen(exit));
        game.Main.MessageHub.Publish(new CloseUiCommand(exit));
        // The first entry came from booting, so a total of 2 means the HUD was entered again after
        // the window closed.
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 2);

        Assert.Contains(game.OpenedScreens, data => data is DummyScreen.DummyScreenUiData);
        Assert.False(game.Main.UiServiceWrapper.IsUiCurrentlyOpen(exit));
        Assert.True(AssetReference.IsNotSet(exit.PrefabReference));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_hud_opens_its_parts_in_order_and_a_screen_hiding_it_leaves_controls_panel_and_anchors_alone()
    {
        // With parts, each view in HudParts gets the screen template, so the opening and closing
        // of the whole HUD can be followed.
        using var game = Boot(withParts: true);
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1);
        var s = game.Settings.Screens;
        // Used as a filter on the opened and closed lists below. It drops other views but keeps
        // order and repeats, so a part opened twice, such as the dialog anchors, is expected
        // twice.
        var parts = HudParts(s);
        // The groups below are spliced into the expected lists. A new HUD part has to be added to
        // HudParts too, or the filter hides it from both comparisons.
        UiViewType[] feedback = [s.ResourceDropsUi!, s.GameWorldOverlayUi!];
        UiViewType[] bottom =
        [
            s.MainHudMapUi!,
            s.MainHudFriendshipUi!,
            s.TypeOf(ArmyScreens.HudButton)!,
            s.MainHudStorageUi!,
            s.MainHudQuestsUi!,
        ];
        UiViewType[] currency =
        [
            s.MainHudHardCurrencyUi!,
            s.TypeOf(Game.Hud.HudScreens.SoftCurrency)!,
        ];
        UiViewType[] home = [s.MainHudMarketUi!, s.MainHudMoveModeUi!];

        // The fallback target and the anchors come with the chart; the hub's entry opens the rest.
        Assert.Equal(
            [
                s.FlyingResourcesFallbackUi!,
                s.DialogAnchorsUi!,
                s.GameWorldOverlayUi!,
                s.HighlightOverlayUi!,
                s.MainHudProfileUi!,
                s.MainHudEnergyUi!,
                s.ResourceDropsUi!,
                .. bottom,
                s.MainHudSettingsUi!,
                s.DynamiteScreenUi!,
                s.DialogAnchorsUi!,
                s.TypeOf(SurveyScreens.HudButton)!,
                .. currency,
                s.PlayerControlsUi!,
                s.HUD_InfoPanelViewUi!,
                .. home,
            ],
            game.OpenedViews.Where(parts.Contains)
        );

        // Emptied so that only closings caused by the storage screen are compared. The fallback
        // target, the dialog anchors and the info panel are missing from the expected list, which
        // proves that they are not closed.
        game.ClosedViews.Clear();
        game.Main.MessageHub.Publish(new OpenUiCommand(s.StorageScreenUi!));
        game.Step(2);

        // The hub's exit, then the storage screen's hiding of all: feedback, top, bottom and the home stage's own.
        Assert.Equal(
            [
                s.PlayerControlsUi!,
                s.HighlightOverlayUi!,
                s.GameWorldOverlayUi!,
                .. feedback,
                s.MainHudProfileUi!,
                s.MainHudEnergyUi!,
                .. currency,
                s.MainHudSettingsUi!,
                s.TypeOf(SurveyScreens.HudButton)!,
                .. bottom,
                s.DynamiteScreenUi!,
                .. home,
            ],
            game.ClosedViews.Where(parts.Contains)
        );
        Assert.Empty(game.Errors);
    }

    // The HUD's parts, the home stage's among them.
    private static UiViewType[] HudParts(UiDefinitions s) =>
        [
            s.MainHudMarketUi!,
            s.FlyingResourcesFallbackUi!,
            s.PlayerControlsUi!,
            s.GameWorldOverlayUi!,
            s.HighlightOverlayUi!,
            s.MainHudProfileUi!,
            s.MainHudEnergyUi!,
            s.ResourceDropsUi!,
            s.MainHudHardCurrencyUi!,
            s.TypeOf(Game.Hud.HudScreens.SoftCurrency)!,
            s.MainHudMapUi!,
            s.MainHudFriendshipUi!,
            s.TypeOf(ArmyScreens.HudButton)!,
            s.MainHudStorageUi!,
            s.MainHudQuestsUi!,
            s.MainHudSettingsUi!,
            s.DynamiteScreenUi!,
            s.DialogAnchorsUi!,
            s.TypeOf(SurveyScreens.HudButton)!,
            s.HUD_InfoPanelViewUi!,
            s.MainHudMoveModeUi!,
        ];

    [Fact]
    public void Leaving_production_even_for_the_skill_tree_or_conversion_gives_the_view_back_and_conversion_lets_drops_fly_again()
    {
        using var game = Boot();
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1);
        var s = game.Settings.Screens;
        var hub = game.Main.MessageHub;
        // A list of its own, subscribed after the first HUD entry, so camera switches made while
        // booting are not in it.
        var heard = new List<string>();
        hub.Subscribe<SwitchToDefaultCameraEvent>(_ => heard.Add("DefaultCamera"), this);
        hub.Subscribe<SwitchResourceDropSuppressionCommand>(
            command => heard.Add(command.SuppressWorldEvent ? "Suppress" : "Handle"),
            this
        );

        hub.Publish(new OpenUiCommand(s.ProductionScreenUi!));
        game.Step(2);
        // Goes straight from production to the skill tree without closing production first. The
        // single camera message shows that leaving is what gives the view back, whichever screen
        // comes next.
        hub.Publish(new OpenUiCommand(s.SkillTreeScreenUi!));
        game.Step(2);
        Assert.Equal(["DefaultCamera"], heard);
        // Closing the skill tree adds nothing to the list: the final comparison has "Suppress"
        // right after the first "DefaultCamera".
        hub.Publish(new CloseUiCommand(s.SkillTreeScreenUi!));
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 2);

        hub.Publish(new OpenUiCommand(s.ConversionScreenUi!));
        game.Step(2);
        // Opening conversion suppressed the world drops. Closing it must first let them be handled
        // again and then give the camera back, in that order.
        hub.Publish(new CloseUiCommand(s.ConversionScreenUi!));
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 3);

        Assert.Equal(["DefaultCamera", "Suppress", "Handle", "DefaultCamera"], heard);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Back_from_a_screen_the_hub_shows_a_waiting_reward_before_a_finished_collection_and_then_the_hud()
    {
        using var game = Boot();
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1);
        var s = game.Settings.Screens;
        var hub = game.Main.MessageHub;
        var hud = game.Main.MainHudService;
        // Booting has already raised this event, so the check at the end counts from here.
        var readyBefore = Count(nameof(ReadyToPlayEvent));

        // Both arrive while the storage screen is open, which has no way to either.
        hub.Publish(new OpenUiCommand(s.StorageScreenUi!));
        game.Step(2);
        // The collection is published before the reward, yet the reward must show first: the order
        // follows the kind of message, not its arrival.
        hub.Publish(new ZoneCollectionCompleteEvent(Key.SoftCurrency));
        hub.Publish(new OpenRewardScreenCommand(null, [], Key.None));
        game.Step(2);
        // Two frames have passed, so the reward is being held back while storage is open, not
        // merely late.
        Assert.DoesNotContain(s.RewardScreenUi!, game.OpenedViews);

        hub.Publish(new CloseUiCommand(s.StorageScreenUi!));
        game.StepUntil(() => game.Main.UiServiceWrapper.IsUiCurrentlyOpen(s.RewardScreenUi!));
        Assert.DoesNotContain(s.CollectionCompletePopupUi!, game.OpenedViews);
        // The reward is taken off before its screen closes, so that the hub finds only the
        // collection waiting when it looks again. The collection is marked as seen below for the
        // same reason.
        hud.PopNextReward();
        hub.Publish(new CloseUiCommand(s.RewardScreenUi!));
        game.StepUntil(() =>
            game.Main.UiServiceWrapper.IsUiCurrentlyOpen(s.CollectionCompletePopupUi!)
        );
        hud.MarkCompleteCollectionAsSeen();
        hub.Publish(new CloseUiCommand(s.CollectionCompletePopupUi!));
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 2);

        // Each of the two screens closes the loading screen and says the game is ready to play.
        Assert.Equal(readyBefore + 2, Count(nameof(ReadyToPlayEvent)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_screen_opened_from_the_hud_ignores_unrelated_commands_and_a_return_closes_it_a_frame_later()
    {
        using var game = Boot();
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1);
        var screens = game.Settings.Screens;
        var storage = screens.StorageScreenUi!;
        var hub = game.Main.MessageHub;
        // The feeder's fill is reached from the farming mode only.
        hub.Publish(new OpenUiCommand(screens.AnimalFeederScreenUi!));
        // Nothing announces an ignored command, so the test gives it three frames in which a wrong
        // opening would show up.
        game.Step(3);
        Assert.DoesNotContain(screens.AnimalFeederScreenUi!, game.OpenedViews);

        hub.Publish(new OpenUiCommand(storage));
        game.StepUntil(() => game.Main.UiServiceWrapper.IsUiCurrentlyOpen(storage));
        // The storage screen leads nowhere else, and closing another screen is not its close.
        hub.Publish(new OpenUiCommand(screens.WorldMapScreenUi!));
        // Names another screen than the open one. Both commands go out before the frames are
        // stepped, and storage has to outlast them.
        hub.Publish(new CloseUiCommand(screens.QuestsScreenUi!));
        game.Step(3);
        Assert.DoesNotContain(screens.WorldMapScreenUi!, game.OpenedViews);
        Assert.True(game.Main.UiServiceWrapper.IsUiCurrentlyOpen(storage));

        hub.Publish(new ReturnToMainHudCommand());
        // Checked before any frame is stepped: publishing the return does not close the screen by
        // itself, the frames that follow do.
        Assert.DoesNotContain(storage, game.ClosedViews);
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 2);

        Assert.Contains(storage, game.ClosedViews);
        Assert.Empty(game.Errors);
    }

    // A cinematic of another stage leaves the HUD alone; one that may play here makes it look at its queues again.
    [Fact]
    public void A_cinematic_scheduled_on_the_hud_makes_it_look_again_only_when_it_may_play_on_this_stage()
    {
        using var game = Boot();
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1);
        var hub = game.Main.MessageHub;

        // This cinematic belongs to another stage, so after three frames the total is still the
        // one from booting.
        hub.Publish(Scheduled(ZoneSimulation.Catalogue.ZoneTypeNames.Key.CinematicFirstBattle));
        game.Step(3);
        Assert.Equal(1, Count(nameof(MainHudStateEnteredEvent)));

        // This one may play here, and the HUD is entered a second time without any screen having
        // been opened.
        hub.Publish(Scheduled(ZoneSimulation.Catalogue.ZoneTypeNames.Key.CinematicFirstHarvest));
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 2);
        Assert.Empty(game.Errors);
    }

    private static ZoneSimulation.Modules.Cinematics.ZoneCinematicScheduledEvent Scheduled(
        ZoneSimulation.Catalogue.ZoneTypeNames.Key cinematic
    ) => new() { Cinematic = cinematic };

    [Fact]
    public void A_stage_switch_there_and_back_changes_the_hud_and_loads_new_stage_data_only_once()
    {
        using var game = Boot();
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1);
        var woods = ShippedDesign.Stages[1];
        var switchedBack = 0;

        // The total includes the entry from booting, hence 2 for the first switch.
        SwitchTo(game, woods, expectedHuds: 2);
        Assert.Equal(woods, CurrentStage(game));
        Assert.Equal(1, Count("FadeIn"));
        // Still the one opening from booting: the home HUD's market part was closed on the way and
        // did not open on the other stage.
        Assert.Single(game.OpenedViews, Market(game));
        Assert.Contains(Market(game), game.ClosedViews);

        // The way back passes a callback, and the counter proves that it runs exactly once.
        game.Main.MessageHub.Publish(
            new ZoneState.RequestStageSwitchAction(
                EntityIdConstants.HomeStage,
                () => switchedBack++
            )
        );
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 3);
        // A few more frames let a late callback or a second opening show up in the counts.
        game.Step(3);

        Assert.Equal(EntityIdConstants.HomeStage, CurrentStage(game));
        Assert.Equal(1, switchedBack);
        Assert.Equal(2, game.OpenedViews.Count(view => view == Market(game)));
        // Three stage loads, for the start, the switch and the return, against one zone load:
        // switching stages does not load the zone again.
        Assert.Equal(3, Count(nameof(StageLoadedEvent)));
        Assert.Equal(1, Count(nameof(ZoneLoadedEvent)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_switch_to_a_stage_without_data_stays_on_the_home_stage_and_shows_the_error_screen()
    {
        using var game = Boot();
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1);

        // An id with no stage data behind it. The HUD is still entered again, so a failed switch
        // ends in a playable state on the old stage.
        game.Main.MessageHub.Publish(new ZoneState.RequestStageSwitchAction(new EntityId(424242)));
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 2);

        Assert.True(game.IsPublicErrorShowing);
        Assert.Equal(EntityIdConstants.HomeStage, CurrentStage(game));
        // Here an error is expected, and it must name the id that was asked for.
        Assert.Contains(game.Errors, line => line.Contains("424242", StringComparison.Ordinal));
    }

    [Fact]
    public void Reloading_from_the_error_screen_twice_running_rebuilds_one_zone_with_one_hud_each_time()
    {
        using var game = Boot();
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1);

        // Two rounds, because leftovers of the first restart would only show in the second. The
        // awaited HUD total is 2 in the first round and 3 in the second.
        for (var restart = 1; restart <= 2; restart++)
        {
            game.Main.MessageHub.Publish(new NetworkErrorEvent());
            // The restart is sent only once the error screen is up, as a player would do it from
            // there.
            game.StepUntil(() => game.IsPublicErrorShowing);
            game.Main.MessageHub.Publish(new RestartGameEvent());
            game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1 + restart);
        }
        // Ten spare frames give a doubled zone or HUD time to push the totals too high.
        game.Step(10);

        Assert.Equal(2, Count(nameof(GameRestartedEvent)));
        // One from booting and one for each restart. The subscriptions made in Boot keep counting
        // across restarts, so they are not made again.
        Assert.Equal(3, Count(nameof(ZoneLoadedEvent)));
        Assert.Equal(3, Count(nameof(ReadyToPlayEvent)));
        Assert.Equal(3, Count(nameof(MainHudStateEnteredEvent)));
        Assert.True(game.Main.GameWorldReferenceService.IsActive);
        Assert.True(game.Main.GameWorldCullingService.IsActive);
        game.StepUntil(() => !game.Main.LoadingScreenService.IsShowing);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_restart_asked_for_during_a_stage_switch_runs_once_the_zone_is_back()
    {
        using var game = Boot();
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 1);

        // The switch asks for the stage that is already current, and the restart follows before
        // any frame is stepped, so it arrives while the switch is under way.
        game.Main.MessageHub.Publish(
            new ZoneState.RequestStageSwitchAction(EntityIdConstants.HomeStage)
        );
        game.Main.MessageHub.Publish(new RestartGameEvent());
        game.StepUntil(() => Count(nameof(ZoneLoadedEvent)) == 2);
        // The HUD is entered three times: at boot, after the switch and after the restart. The
        // restart is thus put off rather than dropped or run in the middle.
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == 3);
        game.Step(10);

        Assert.Equal(1, Count(nameof(GameRestartedEvent)));
        Assert.Equal(2, Count(nameof(ZoneLoadedEvent)));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Requests a switch and waits for the HUD. expectedHuds is the total since booting, not the
    /// number of new entries; the three extra frames let what follows the entry settle.
    /// </summary>
    private void SwitchTo(GameBoot game, EntityId stage, int expectedHuds)
    {
        game.Main.MessageHub.Publish(new ZoneState.RequestStageSwitchAction(stage));
        game.StepUntil(() => Count(nameof(MainHudStateEnteredEvent)) == expectedHuds);
        game.Step(3);
    }

    /// <summary>
    /// Starts a game on this test's backend and returns it with the subscriptions in place. The
    /// caller disposes it.
    /// </summary>
    private GameBoot Boot(bool withParts = false)
    {
        var game = new GameBoot(
            _backend.Url,
            _backend.ClientFolder,
            content: settings =>
            {
                // The market part of the home HUD gets a screen, so its opening shows which HUD runs; with the parts
                // all of the HUD does.
                var s = settings.Screens;
                UiViewType[] templated = withParts ? HudParts(s) : [s.MainHudMarketUi!];
                // Done in the content callback, so the game gets the settings with the templates
                // already in them.
                foreach (var view in templated)
                    view.PrefabReference = new AssetReference { GUID = GameBoot.ScreenTemplate };
                return settings;
            }
        );
        // The hub is taken only after initialization is finished, so messages sent before that are
        // not in the list.
        game.StepUntil(() => game.Root.IsInitializationFinished);
        var hub = game.Main.MessageHub;
        hub.Subscribe<LoadingProgressEvent>(p => _heard.Add(p.LoadingTaskSize.ToString()), this);
        // Count stays at zero for a type that is not subscribed here, so a test that waits for
        // another message needs a line for it.
        Hear<StaticAssetsLoadedEvent>(game);
        Hear<DynamicDataLoadedEvent>(game);
        Hear<ZoneLoadedEvent>(game);
        Hear<StageLoadedEvent>(game);
        Hear<ReadyToPlayEvent>(game);
        Hear<MainHudStateEnteredEvent>(game);
        Hear<GameRestartedEvent>(game);
        // One message type serves both directions, so its flag picks the name.
        hub.Subscribe<CinematicFadeToBlackView.ActivateFadeToBlackAction>(
            fade => _heard.Add(fade.Activate ? "FadeIn" : "FadeOut"),
            this
        );
        return game;
    }

    /// <summary>
    /// Records the bare type name, which is what nameof gives in the tests, so the two always
    /// match.
    /// </summary>
    private void Hear<T>(GameBoot game)
        where T : Foundation.Messaging.IMessage =>
        game.Main.MessageHub.Subscribe<T>(_ => _heard.Add(typeof(T).Name), this);

    /// <summary>
    /// Counts from the boot on and is never reset; tests compare with running totals.
    /// </summary>
    private int Count(string name) => _heard.Count(heard => heard == name);

    private static UiViewType Market(GameBoot game) => game.Settings.Screens.MainHudMarketUi!;

    /// <summary>
    /// Asks the running game each time, so it shows the stage after a switch. Stage is taken as
    /// present, which is why the tests call this only once the HUD has been entered.
    /// </summary>
    private static EntityId CurrentStage(GameBoot game) =>
        game.Main.ZoneInfoService.Stage!.Location.CurrentStage;
}
