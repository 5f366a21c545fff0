/*
 * Drives one interaction of an assigned character with the object, in step with what the zone and
 * the animation report. The states run from the interaction to the zone action, then the feedback,
 * and then a wait that is skipped if the character has already finished. Messages on the hub
 * concern many objects, so the handlers compare entity ids before they react. The character must
 * be assigned before the chart starts, because the first state already gives it the order to work.
 */
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Diagnostics;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Movement;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Templates;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.WorldObjects.Interaction;

/// <summary>
/// Plays the character's interaction with the object, shows the energy it will cost as spent, runs the zone-action
/// child at the tool's first hit and then the feedback child, and waits for the interaction to end.
/// </summary>
public sealed class CharacterInteractionStateChart : BaseStateChart
{
    /// <summary>Shared by every instance: the moment the zone action starts.</summary>
    public static readonly IStateChartEvent OnCollectedEvent = StateChartFactory.CreateEvent(
        "OnCollectedEvent"
    );

    /// <summary>
    /// Remembers that the character finished while a later child was still running; read only when
    /// the feedback is over, to decide whether there is anything left to wait for.
    /// </summary>
    private bool _behaviourComplete;
    private AbstractControlLayer? _agent;

    [field: Inject]
    public IEnergyViewService EnergyViewService { get; } = null!;

    public BaseStateChart InteractionStateChart { get; set; } = null!;

    public BaseStateChart ZoneActionState { get; set; } = null!;

    public BaseStateChart FeedbackStateChart { get; set; } = null!;

    public InteractionConfig? InteractionConfig { get; set; }

    /// <summary>When set, the end of the interaction behaviour also starts the zone action.</summary>
    public bool UseCharacterFinishedEvent { get; set; }

    public void AssignAgent(AbstractControlLayer? agent) => _agent = agent;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var interact = editor.State("InteractState");
        var zoneAction = editor.State("TriggerZoneActionState");
        var feedback = editor.State("InteractFeedbackState");
        var waitChoice = editor.Choice("WaitForBehaviourCompleteChoice");
        var wait = editor.State("WaitForBehaviourComplete");
        var abort = editor.State("AbortInteraction");

        initialState.Transition().Target(interact);

        interact.Entry(ForeshadowEnergyDepletion);
        interact.Entry(StartCollectionInteraction);
        // Paired with the entry above: whichever transition leaves the state, an abort included,
        // the energy no longer shows as spent.
        interact.Exit(RemoveEnergyForeshadowing);
        interact.Nest(InteractionStateChart.CreateStateChart);
        interact.EventDelayed<AnimationCueEvent>(IsValidSkipEvent).Effect(OnAnimationLoop);
        // One of three ways on to the zone action, open only with UseCharacterFinishedEvent. The
        // others are OnCollectedEvent, raised by the tool's hit, and the plain transition that
        // follows the nested child.
        interact
            .EventDelayed<AiInteractWithObjectBehaviourCompletedEvent>(
                IsCorrectObjectAndUseFinished
            )
            .Effect(MarkBehaviourComplete)
            .Target(zoneAction);
        interact.EventDelayed<AiAbortedInteractionEvent>(e => IsOwn(e.ReferenceId)).Target(abort);
        interact.Event(OnCollectedEvent).Target(zoneAction);
        interact.Transition().Target(zoneAction);

        zoneAction.NestWithResult(ZoneActionState, feedback, abort);
        // There is no target, so the zone action keeps running and only the flag changes. Without
        // this handler, and its twin on the feedback state, a completion arriving now would be
        // lost and the final wait would look for a message that has already passed.
        zoneAction
            .Event<AiInteractWithObjectBehaviourCompletedEvent>(e => IsOwn(e.ReferenceId))
            .Effect(MarkBehaviourComplete);

        feedback.NestWithResult(FeedbackStateChart, waitChoice, failState);
        feedback
            .Event<AiInteractWithObjectBehaviourCompletedEvent>(e => IsOwn(e.ReferenceId))
            .Effect(MarkBehaviourComplete);

        // If the character finishes during the feedback, the flag is set and the chart succeeds
        // here. If it is still working, the wait state holds the chart until its completion or
        // abort message comes.
        waitChoice.Transition().Condition(IsBehaviourComplete).Target(successState);
        waitChoice.Transition().NotCondition(IsBehaviourComplete).Target(wait);

        wait.EventDelayed<AiInteractWithObjectBehaviourCompletedEvent>(e => IsOwn(e.ReferenceId))
            .Target(successState);
        wait.EventDelayed<AiAbortedInteractionEvent>(e => IsOwn(e.ReferenceId)).Target(abort);

        abort.Transition().Target(failState);
    }

    protected override void OnInitializeNestingLevel()
    {
        // A missing config is reported but does not stop the interaction: a default one takes its
        // place, so StartCollectionInteraction can read the config without a null check.
        if (InteractionConfig is null)
        {
            InteractionConfig = new InteractionConfig();
            EngineLog.LogWarning(
                $"Interaction config is missing on {SceneObject.FullPath()} {GetType().Name} {WorldObject?.ZoneType}",
                this
            );
        }
        // A completion left over from an earlier run would otherwise let this one skip its wait.
        _behaviourComplete = false;
    }

    private ZoneSimulation.Ids.EntityId Id => WorldObject?.EntityId ?? default;

    private bool IsOwn(ZoneSimulation.Ids.EntityId entityId) => entityId == Id;

    private bool IsBehaviourComplete() => _behaviourComplete;

    private void ForeshadowEnergyDepletion() =>
        EnergyViewService.ForeshadowEnergyConsumptionFor(Id);

    private void RemoveEnergyForeshadowing() => EnergyViewService.RemoveEnergyForeshadowingFor(Id);

    /// <summary>
    /// No activity is handed over, so the character's completion and abort messages are what tell
    /// this chart how the work ended.
    /// </summary>
    private void StartCollectionInteraction() =>
        Required(_agent, "assigned character")
            .InteractWithObject(
                InteractionConfig!.InteractionType,
                InteractionConfig.Tool,
                WorldObject,
                null
            );

    /// <summary>
    /// The null check comes first because a config without a hit event would otherwise match a cue
    /// without a definition, null being equal to null.
    /// </summary>
    private bool IsValidSkipEvent(AnimationCueEvent cue) =>
        cue.Definition is not null
        && cue.Definition == InteractionConfig?.ToolHitObjectEvent
        // The visual's relay names the object worked on while the work plays.
        && (IsOwn(cue.Trigger) || IsOwn(cue.Target));

    /// <summary>
    /// With DelayCollectFeedback set, the hit raises nothing, and the zone action starts by one of
    /// the other ways out of the interact state.
    /// </summary>
    private void OnAnimationLoop()
    {
        if (InteractionConfig?.DelayCollectFeedback != true)
            StateChart?.TriggerDelayed(OnCollectedEvent, SubscriptionOrigin.System);
    }

    private bool IsCorrectObjectAndUseFinished(AiInteractWithObjectBehaviourCompletedEvent e) =>
        UseCharacterFinishedEvent && IsOwn(e.ReferenceId);

    private void MarkBehaviourComplete() => _behaviourComplete = true;
}
