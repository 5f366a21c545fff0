/*
 * Joins the battle's states into one chart and turns hub messages into the events that move it.
 * SetupStateChart builds the states and their transitions, while OnEntry subscribes the handlers.
 * Working states such as loading and unloading call Complete and leave by a plain transition; the
 * others wait for an event from BattleStateEvents. Most handlers only pick an event and pass it to
 * GameStateMachine, so what a message leads to depends on the state the chart is in. When adding a
 * state, check each event that can arrive while it is active.
 */
using Brindor.Battle.Flow;
using Brindor.Battle.Messages;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.AppFlow.Messages;
using Brindor.Game.Audio;
using Brindor.Game.Cinematics;
using Brindor.Game.Device;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.State;
using static Brindor.Game.Battle.States.BattleStateEvents;

namespace Brindor.Game.Battle.States;

/// <summary>
/// One battle, as the app flow runs it: loading, the camera's opening flight, placing squads, the fight with its
/// pauses and aimed abilities, healing between waves, the result and the unloading of the battle's scenes.
/// </summary>
public sealed class BattleStateChart : ANestedStateChartState
{
    [field: Inject]
    private IGameStateMachine GameStateMachine { get; } = null!;

    [field: Inject]
    private IBattleService BattleService { get; } = null!;

    [field: Inject]
    private IBattleStateChartDataProvider StateChartModel { get; } = null!;

    [field: Inject]
    private IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    private IAudioService AudioService { get; } = null!;

    [field: Inject]
    private IAudioAssetCatalogue AudioAssetCatalogue { get; } = null!;

    [field: Inject]
    private ICinematicService CinematicService { get; } = null!;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var factory = StateFactory;
        var loading = StateChartHelper.AddState(
            factory.CreateBattleState<BattleLoadingState>(),
            editor
        );
        var init = StateChartHelper.AddState(factory.CreateBattleState<BattleInitState>(), editor);
        // One object stands behind three chart states, so it must hold nothing that belongs to one
        // of them. Going from setup to preselection runs its exit and then its entry: the grid and
        // dragging go off and on again, and the selected unit is dropped.
        var setupObject = factory.CreateBattleState<BattleSetupState>();
        var setup = StateChartHelper.AddState(setupObject, editor);
        var preselection = StateChartHelper.AddState(setupObject, editor);
        var healing = StateChartHelper.AddState(setupObject, editor);
        var initHealing = StateChartHelper.AddState(
            factory.CreateBattleState<InitHealingState>(),
            editor
        );
        var initCombat = StateChartHelper.AddState(
            factory.CreateBattleState<BattleInitCombatState>(),
            editor
        );
        var combat = StateChartHelper.AddState(
            factory.CreateBattleState<BattleCombatState>(),
            editor
        );
        var targetAbility = StateChartHelper.AddState(
            factory.CreateBattleState<BattleTargetAbilityState>(),
            editor
        );
        var result = StateChartHelper.AddState(
            factory.CreateBattleState<BattleResultState>(),
            editor
        );
        var pause = StateChartHelper.AddState(
            factory.CreateBattleState<BattlePauseState>(),
            editor
        );
        var resume = StateChartHelper.AddState(
            factory.CreateBattleState<BattleResumeState>(),
            editor
        );
        var unload = StateChartHelper.AddState(
            factory.CreateBattleState<BattleUnloadState>(),
            editor
        );
        // A branching point and not a state to rest in: the guarded way to the cinematic is listed
        // first, and the unguarded one to setup is the fallback when the guard says no.
        var cinematicChoice = editor.Choice("CinematicChoice");
        var startCinematic = editor.State("StartCinematicState");

        // The nested screen lives inside its state, so it comes and goes with it and needs no
        // transitions of its own here.
        NestUi<BattleUiSetupState>(setup);
        NestUi<BattleUiHealingState>(healing);
        NestUi<BattleUiCombatState>(combat);
        NestUi<BattleUiResultState>(result);
        NestUi<BattleUiPauseState>(pause);

        editor.Initial().Transition().Target(loading);
        loading.Transition().Target(init);
        init.Transition().Target(cinematicChoice);
        cinematicChoice.Transition().Condition(ShouldStartCinematic).Target(startCinematic);
        cinematicChoice.Transition().Target(setup);
        // The state has no object behind it; starting the cinematic is its whole work. Its way on
        // to setup has no event or condition, so the chart does not wait here for the cinematic to
        // end.
        startCinematic.Entry(StartCinematic);
        startCinematic.Transition().Target(setup);

        setup.Event(SwitchToCombatModeEvent).Target(initCombat);
        setup.Event(SwitchToTargetAbilityModeEvent).Target(preselection);
        // Setup, healing, aiming and the result can be unloaded directly. Combat and pause have no
        // such transition and reach the unloading by way of the result.
        setup.Event(UnloadCombatEvent).Target(unload);
        // Leads back to setup and not into the fight: cancelling or triggering an ability raises
        // the combat event wherever it was picked, and here it was picked before the fight began.
        preselection.Event(SwitchToCombatModeEvent).Target(setup);

        initCombat.Transition().Target(combat);
        combat.Event(SwitchToResultModeEvent).Target(result);
        combat.Event(SwitchToHealingModeEvent).Target(initHealing);
        combat.Event(SwitchToPauseModeEvent).Target(pause);
        // A player who turns to another window finds the fight waiting behind its pause panel.
        combat.Event<ApplicationFocusLostEvent>().Target(pause);
        combat.Event(SwitchToTargetAbilityModeEvent).Target(targetAbility);
        pause.Event(SwitchToCombatModeEvent).Target(combat);
        pause.Event(SwitchToResultModeEvent).Target(result);
        targetAbility.Event(SwitchToCombatModeEvent).Target(combat);
        targetAbility.Event(UnloadCombatEvent).Target(unload);
        targetAbility.Event(SwitchToResultModeEvent).Target(result);

        initHealing.Transition().Target(healing);
        // Goes through initCombat again, as the first wave did, so the new wave's views are waited
        // for before the fight goes on.
        healing.Event(SwitchToCombatModeEvent).Target(initCombat);
        healing.Event(UnloadCombatEvent).Target(unload);
        healing.Event(SwitchToResultModeEvent).Target(result);
        result.Event(UnloadCombatEvent).Target(unload);
        resume.Transition().Target(initCombat);
    }

    // The subscriptions outlive the battle; a later entry adds the same callbacks, which the hub ignores.
    protected override void OnEntry()
    {
        // The handlers are passed as method groups, so a later entry makes delegates equal to the
        // earlier ones, which is how a repeat can be recognised.
        var hub = MessageHubService;
        hub.Subscribe<BattleMessages.BattleStarted>(OnBattleStarted, this);
        hub.Subscribe<BattleMessages.BattleCancelled>(OnBattleCancelled, this);
        hub.Subscribe<BattleMessages.BattleEnded>(OnBattleEnded, this);
        hub.Subscribe<BattleMessages.BattleError>(OnBattleError, this);
        hub.Subscribe<BattleMessages.UnitAdded>(OnUnitAdded, this);
        hub.Subscribe<BattleSimulationMessages.AbilitySelected>(OnAbilitySelected, this);
        hub.Subscribe<BattleSimulationMessages.AbilityCanceled>(OnAbilityCanceled, this);
        hub.Subscribe<BattleSimulationMessages.AbilityTriggered>(OnAbilityTriggered, this);
        hub.Subscribe<BattleSimulationMessages.SwitchToPauseMode>(OnSwitchToPauseMode, this);
        hub.Subscribe<UnloadBattleEvent>(OnUnloadBattle, this);
        hub.Subscribe<BattleMessages.WaveAnimationFinished>(OnWaveAnimationFinished, this);
    }

    /// <summary>
    /// Gives the state an inner chart with a single state, entered as soon as the outer one is. It
    /// uses StateFactory, so it can only be called once that is available.
    /// </summary>
    private void NestUi<T>(IStateChartStateEditor state)
        where T : AStateChartState, new()
    {
        var nested = state.Nest();
        var ui = StateChartHelper.AddState(StateFactory.CreateBattleState<T>(), nested);
        nested.Initial().Transition().Target(ui);
    }

    /// <summary>
    /// A cinematic already running is left alone, and with none pending the chart goes straight to
    /// setup.
    /// </summary>
    private bool ShouldStartCinematic()
    {
        var cinematics = CinematicService;
        return !cinematics.IsCinematicPlaying() && cinematics.HasPendingCinematic();
    }

    private void StartCinematic() => CinematicService.ActivateCinematic();

    private void Trigger(IStateChartEvent chartEvent) => GameStateMachine.Trigger(chartEvent);

    private void OnBattleStarted(BattleMessages.BattleStarted message)
    {
        // A resumed battle raises no event, because the resume state moves on to initCombat by its
        // own transition.
        if (!message.ResumingExistingBattle)
            Trigger(SwitchToCombatModeEvent);
    }

    /// <summary>
    /// Cancelling is passed on as UnloadBattleEvent, so this chart's unloading and the app chart's
    /// leaving hang on the same message.
    /// </summary>
    private void OnBattleCancelled(BattleMessages.BattleCancelled message) =>
        MessageHubService.Publish(new UnloadBattleEvent());

    /// <summary>
    /// Healing needs both a win and a wave to come: winning wave 1 of 2 heals, while winning the
    /// last wave or any other result shows the result.
    /// </summary>
    private void OnBattleEnded(BattleMessages.BattleEnded message) =>
        Trigger(
            message.Result == BattleState.Won && message.HasNextWave
                ? SwitchToHealingModeEvent
                : SwitchToResultModeEvent
        );

    /// <summary>
    /// Only combat has a transition on the pause event, so an error halts a running fight.
    /// </summary>
    private void OnBattleError(BattleMessages.BattleError message) =>
        Trigger(SwitchToPauseModeEvent);

    private void OnUnitAdded(BattleMessages.UnitAdded message)
    {
        if (AudioAssetCatalogue?.SoundBattleUnitAdded is { } sound)
            AudioService?.PlayAudio(sound, 0, AudioChannel.Effects);
    }

    private void OnAbilitySelected(BattleSimulationMessages.AbilitySelected message)
    {
        // Stored before the trigger, so the state entered next can already read which ability was
        // picked. From setup that state is preselection, from combat it is targetAbility.
        if (StateChartModel is not null)
            StateChartModel.PreselectedAbilityId = message.AbilityId;
        Trigger(SwitchToTargetAbilityModeEvent);
    }

    private void OnAbilityCanceled(BattleSimulationMessages.AbilityCanceled message) =>
        Trigger(SwitchToCombatModeEvent);

    private void OnAbilityTriggered(BattleSimulationMessages.AbilityTriggered message) =>
        Trigger(SwitchToCombatModeEvent);

    private void OnSwitchToPauseMode(BattleSimulationMessages.SwitchToPauseMode message) =>
        Trigger(message.Paused ? SwitchToPauseModeEvent : SwitchToCombatModeEvent);

    // The app chart leaves the battle on the same message, a frame later, so the unloading here always begins.
    private void OnUnloadBattle(UnloadBattleEvent message) => Trigger(UnloadCombatEvent);

    private void OnWaveAnimationFinished(BattleMessages.WaveAnimationFinished message) =>
        BattleService.SetWaveAnimationShown();
}
