/*
 * Builds the main HUD's state chart, which decides what the player sees after loading and on the
 * way back from a screen, mode or cinematic. SetupStateChart creates the states first and then
 * wires them: loading leads to ReturnToMainHud, the choices behind it look for waiting battles,
 * screens, cinematics and a survey, and MainHud is reached when none of these claims the player.
 * Screens and modes run as nested charts, and when one ends its outer state goes back for another
 * pass. HudService, Cinematics and BattleData hold the facts the conditions read.
 */
using Brindor.Game.Cinematics;
using Brindor.Game.Farming.Charts;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Friendship;

namespace Brindor.Game.Hud.States;

// The hub: on the way back from any screen the queues are checked in turn before the plain HUD shows.
public abstract partial class MainHudState
{
    protected IStateChartStateEditor ReturnToMainHud { get; private set; } = null!;

    /// <summary>
    /// Null until SetupStateChart has created the state, so anything that adds to the plain HUD has
    /// to run after that.
    /// </summary>
    protected IStateChartStateEditor MainHud { get; private set; } = null!;

    private IStateChartStateEditor _survey = null!;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial();
        var loadMainHud = editor.State("LoadMainHud");
        ReturnToMainHud = editor.State("ReturnToMainHud");
        var hudChoice = editor.Choice("HudChoice");
        var cinematicPlayingChoice = editor.Choice("CinematicChoiceIsPlaying");
        var cinematicChoice = editor.Choice("CinematicChoice");
        var activateCinematic = editor.State("ActivateCinematic");
        var inGameCinematicChoice = editor.Choice("InGameCinematicChoice");
        var waitForCinematic = editor.State("WaitForCinematic");
        var surveyChoice = editor.Choice("surveyChoice");
        var survey = _survey = editor.State("SurveyScreenState");
        var battleChoice = editor.Choice("BattleChoice");
        var battleResult = editor.State("BattleResultState");
        var battleRestart = editor.State("BattleRestartState");
        var levelUp = editor.State("LevelUpState");
        var friendshipLevelUp = editor.State("FriendshipLevelUpState");
        var levelUpClosed = editor.State("LevelUpClosed");
        var reward = editor.State("RewardScreen");
        var completeCollection = editor.State("CompleteCollectionScreen");
        MainHud = editor.State("MainHud");
        var placeDynamite = editor.State("PlaceDynamite");
        var cropFarming = editor.State("CropFarmingScreen");
        // Called once ReturnToMainHud and MainHud are set, so a state added here can already take
        // them as targets.
        AddScreenStates(editor);

        initial.Transition().Target(loadMainHud);
        // Nothing below leads back to this state, so its entries run once per start of the chart,
        // ahead of the first pass through the hub.
        loadMainHud.Entry(ShowFlyingResourcesFallbackTarget);
        loadMainHud.Entry(() => OpenPart(Views.DialogAnchorsViewType));
        loadMainHud.Transition().Target(ReturnToMainHud);

        ReturnToMainHud.Transition().Target(hudChoice);
        // The first condition that holds wins, so the order is the priority. With a battle and a
        // level-up both waiting, the battle goes first and the level-up is found on the next pass
        // through ReturnToMainHud.
        hudChoice.Transition().Condition(() => HudService.HasPendingBattle).Target(battleChoice);
        hudChoice.Transition().Condition(() => HudService.HasLevelUpQueued).Target(levelUp);
        hudChoice
            .Transition()
            .Condition(() => HudService.HasFriendshipLevelUpQueued)
            .Target(friendshipLevelUp);
        hudChoice.Transition().Condition(() => HudService.HasRewardData).Target(reward);
        hudChoice
            .Transition()
            .Condition(() => HudService.HasCollectionCompletePending)
            .Target(completeCollection);
        // This choice has no unconditional last branch as the others do: one of its conditions has
        // to hold on every pass.
        hudChoice
            .Transition()
            .Condition(() => HudService.IsJustDefaultHud)
            .Target(cinematicPlayingChoice);

        // A cinematic may still be running when the player comes back from a screen; it is then
        // not activated again, only sorted by kind.
        cinematicPlayingChoice
            .Transition()
            .Condition(() => Cinematics.IsCinematicPlaying())
            .Target(inGameCinematicChoice);
        cinematicPlayingChoice.Transition().Target(cinematicChoice);
        cinematicChoice
            .Transition()
            .Condition(() => Cinematics.HasPendingCinematic())
            .Target(activateCinematic);
        cinematicChoice.Transition().Target(surveyChoice);
        activateCinematic.Entry(() => Cinematics.ActivateCinematic());
        activateCinematic.Event<CinematicStartedEvent>().Target(inGameCinematicChoice);
        // The cinematic service says so when the cinematic it loaded is no longer the one due (or cannot play):
        // without it the HUD would wait for a start that never comes.
        activateCinematic.EventDelayed<ZoneCinematicFinishedEvent>().Target(ReturnToMainHud);
        // An in-game cinematic plays with the HUD in place, so the chart goes on towards MainHud.
        // Any other kind hides the HUD and holds the chart until it finishes.
        inGameCinematicChoice
            .Transition()
            .Condition(() => Cinematics.IsInGameCinematic())
            .Target(surveyChoice);
        inGameCinematicChoice.Transition().Target(waitForCinematic);
        waitForCinematic.Entry(ShowSkipCinematicOverlay);
        waitForCinematic.Entry(HideAll);
        waitForCinematic.EventDelayed<ZoneCinematicFinishedEvent>().Target(ReturnToMainHud);
        waitForCinematic.Exit(HideSkipCinematicOverlay);

        surveyChoice.Transition().Condition(() => HudService.HasUnseenSurvey).Target(survey);
        surveyChoice.Transition().Target(MainHud);
        survey.Entry(HideAll);
        // A queued screen can come up before the plain HUD has been reached, and that is where the
        // loading screen otherwise closes, so these states close it themselves.
        survey.Entry(CloseLoadingScreenAndPublishReadyToPlayEvent);
        SetupScreenState(survey.Nest(), Views.SurveyScreenViewType, true);
        // The plain transition of a state with a nested chart is taken once that chart ends, here
        // when the survey screen is done.
        survey.Transition().Target(ReturnToMainHud);
        // Marked on the way out, before surveyChoice can ask again; a survey still unseen would be
        // shown once more on the next pass.
        survey.Exit(() => HudService.MarkSurveySeen());

        battleChoice.Transition().Condition(() => BattleData.HasBattleLoaded).Target(battleResult);
        battleChoice.Transition().Target(battleRestart);
        battleResult.Entry(ShowResourceDropView);
        battleResult.Entry(EvaluateBattleResult);
        // There is no nested chart to wait for, so the hub follows right after the entries.
        // HasPendingBattle has to be false by then, or hudChoice takes the battle branch again.
        battleResult.Transition().Target(ReturnToMainHud);
        battleRestart.Entry(RestartBattle);

        levelUp.Entry(HideAll);
        levelUp.Entry(CloseLoadingScreenAndPublishReadyToPlayEvent);
        SetupScreenState(levelUp.Nest(), Views.LevelUpScreenViewType, true);
        levelUp.Transition().Target(levelUpClosed);
        friendshipLevelUp.Entry(HideAll);
        friendshipLevelUp.Entry(DeselectGameWorldObject);
        friendshipLevelUp.Entry(CloseLoadingScreenAndPublishReadyToPlayEvent);
        SetupScreenState(friendshipLevelUp.Nest(), Views.FriendshipLevelUpScreenViewType, true);
        friendshipLevelUp.Transition().Target(levelUpClosed);
        // Both kinds of level-up leave through this state, and their return is delayed, while the
        // reward and collection screens go straight back.
        levelUpClosed.TransitionDelayed(ReturnToMainHud);

        // Unlike the level-up, survey and collection states, this one does not call HideAll before
        // its screen opens.
        reward.Entry(CloseLoadingScreenAndPublishReadyToPlayEvent);
        SetupScreenState(reward.Nest(), Views.RewardScreen, true);
        reward.Transition().Target(ReturnToMainHud);

        completeCollection.Entry(HideAll);
        completeCollection.Entry(CloseLoadingScreenAndPublishReadyToPlayEvent);
        SetupScreenState(completeCollection.Nest(), Views.CollectionCompleteViewType, true);
        // Opening the collections screen from here leads to that screen directly instead of
        // through the hub.
        AddScreenTransition(completeCollection, Views.CollectionsScreenViewType)
            .Target(CollectionsScreen);
        completeCollection.Transition().Target(ReturnToMainHud);

        MainHud.Entry(SetMainHudStateAsActiveAtCinematicService);
        MainHud.Entry(ShowGameWorldOverlays);
        MainHud.Entry(ShowGameWorldHighlights);
        MainHud.Entry(ShowFullMainHud);
        MainHud.Entry(ActivatePlayerControls);
        MainHud.Entry(ShowInfoPanelView);
        // Goes to hudChoice and not straight to the cinematic, so a waiting battle, level-up or
        // reward still comes first.
        MainHud.EventDelayed<ZoneCinematicScheduledEvent>(IsPlayable).Target(hudChoice);
        // An in-game cinematic runs while MainHud is active, so its end is heard here, and the new
        // pass finds a further pending one.
        MainHud.EventDelayed<ZoneCinematicFinishedEvent>().Target(hudChoice);
        // The bar may come to a level whose screen was already seen; leaving the HUD for nothing would drop a tap.
        MainHud
            .EventDelayed<CharacterLevelUpOpenEvent>(_ => HudService.HasLevelUpQueued)
            .Target(hudChoice);
        MainHud.EventDelayed<ZoneFriendshipLevelUpInfoEvent>().Target(hudChoice);
        // This event and the reward command below name their screens directly and so skip the
        // priorities of hudChoice.
        MainHud.Event<ZoneCollectionCompleteEvent>().Target(completeCollection);
        MainHud.EventDelayed<OpenRewardScreenCommand>().Target(reward);
        MainHud.Event<DynamiteHudClickedEvent>().Target(placeDynamite);
        MainHud.Event<StartCropFarmingAction>(InitCropFarming).Target(cropFarming);
        // Escape first puts away a panel standing over the world, then the card of the object the player tapped;
        // with neither it offers a break. The break is bound first, so it reads both before the effect below
        // lets one go.
        MainHud
            .Event<AndroidBackButtonPressedEvent>(_ =>
                !HasWorldPanel() && !HasSelectedWorldObject()
            )
            .Target(OnExitScreen);
        MainHud.EventEffect<AndroidBackButtonPressedEvent>(_ => PutAwayTopmostWorldCard());
        AddMainHudScreenTransitions();
        // The exits undo the entries in reverse, with input cut off first. The full HUD and the
        // info panel have no exit here; hiding them is left to the state that follows, as with
        // HideAll in placeDynamite.
        MainHud.Exit(DeactivatePlayerControls);
        MainHud.Exit(HideGameWorldHighlights);
        MainHud.Exit(HideGameWorldOverlays);
        MainHud.Exit(SetMainHudStateAsInactiveAtCinematicService);

        placeDynamite.Entry(HideAll);
        // Has to come after HideAll, which would otherwise take the currency display away again.
        placeDynamite.Entry(ShowCurrencyHud);
        placeDynamite.Entry(ActivatePlayerControls);
        placeDynamite.Entry(ActivateFlyingResources);
        placeDynamite.Entry(DeselectGameWorldObject);
        NestMode(placeDynamite, PlaceDynamiteState);
        AddScreenTransition(placeDynamite, Views.HardCurrencyShopViewType).Target(HardCurrencyShop);
        placeDynamite.Transition().Target(ReturnToMainHud);
        placeDynamite.Exit(DeactivatePlayerControls);

        cropFarming.Entry(HideBottomHud);
        // MainHud's exit has just hidden the overlays, so they are brought back for farming.
        cropFarming.Entry(ShowGameWorldOverlays);
        cropFarming.Entry(ActivatePlayerControls);
        NestMode(cropFarming, CropFarmingState);
        AddScreenTransition(cropFarming, Views.AnimalFeederFillViewType)
            .Target(AnimalFeederFillScreen);
        // A second way out: a close command for the farming view returns to the hub even if the
        // nested mode has not ended by itself.
        AddCloseCommandFunctionality(
            cropFarming,
            Views.CropFarmingScreenViewType,
            ReturnToMainHud,
            true
        );
        cropFarming.Transition().Target(ReturnToMainHud);
        cropFarming.Exit(DeactivatePlayerControls);
    }

    /// <summary>Nests a world-input mode; a mode not yet wired ends at once, back to the hub.</summary>
    protected static void NestMode(
        IStateChartStateEditor state,
        Modules.StateCharts.GameStates.GameState? mode
    )
    {
        ArgumentNullException.ThrowIfNull(state);
        var nested = state.Nest();
        if (mode is not null)
        {
            mode.SetupStateChart(nested);
            return;
        }
        // The outer state leaves only when its nested chart reaches the final state, so an empty
        // chart has to run straight there. With no PlaceDynamiteState, placeDynamite runs its
        // entries, falls through to ReturnToMainHud and runs its exit.
        nested.Initial().Transition().Target(nested.Final());
    }

    /// <summary>
    /// Nests the world input in the plain HUD; it closes the loading screen once the world takes input. Without
    /// one the HUD closes the loading screen itself.
    /// </summary>
    protected void NestWorldInput(
        IStateChartStateEditor mainHud,
        Modules.StateCharts.GameStates.GameState? worldInput
    )
    {
        ArgumentNullException.ThrowIfNull(mainHud);
        if (worldInput is null)
        {
            mainHud.Entry(() => LoadingScreenService.CloseLoadingScreen());
            return;
        }
        worldInput.SetupStateChart(mainHud.Nest());
        // Null when the mode does not implement IWorldInputMode, and not assigned at all when
        // there is no world input, so readers have to allow for null.
        _worldPanels = worldInput as IWorldInputMode;
    }

    /// <summary>
    /// A cinematic scheduled while another plays is not lost: the finished event starts a new pass,
    /// which asks for pending ones. One meant for another stage leaves the HUD as it is.
    /// </summary>
    private bool IsPlayable(ZoneCinematicScheduledEvent scheduled) =>
        !Cinematics.IsCinematicPlaying() && Cinematics.IsForCurrentStage(scheduled.Cinematic);

    /// <summary>
    /// Serves as the condition of the transition but also hands the mode its starting entity, which
    /// must happen before cropFarming is entered. When the mode is missing or of another type the
    /// result is false, and the player stays in the plain HUD.
    /// </summary>
    private bool InitCropFarming(StartCropFarmingAction start)
    {
        if (CropFarmingState is not ICropFarmingMode farming)
            return false;
        farming.SetupData(start.InitialEntity);
        return true;
    }
}
