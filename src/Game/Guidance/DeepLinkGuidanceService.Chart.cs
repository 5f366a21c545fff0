/*
 * Decides when guidance is shown, carried over to another stage or ended, by wiring the service's
 * methods into a state chart. Each evaluation starts at the choice on State.ActiveGuidance: a set
 * flag leads to the state in or out of the stage, a cleared one to the automatic search. Code that
 * raises _activeGuidanceEvent must have written the result and the flag first, as the choices read
 * both. Two methods used as conditions also change the result: TriggerAutoGuidance fills it and
 * FilterResults narrows it.
 */
using Brindor.Game.Cinematics;
using Brindor.Game.World.Selection;
using Brindor.Game.Zone.Stages;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;

namespace Brindor.Game.Guidance;

// The guidance chart: an active guidance in the stage, one waiting for a stage switch, or the automatic one.
public sealed partial class DeepLinkGuidanceService : IStateChartSetup
{
    /// <summary>Names the chart's owner to a chart viewer: the class alone.</summary>
    public IStateChartIdentifier Id => default(StateChartIdentifier<DeepLinkGuidanceService>);

    /// <summary>
    /// Only declares the chart: the methods passed here are run later, as the chart moves.
    /// </summary>
    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var hasActive = editor.Choice("HasActiveGuidanceChoice");
        var hasActiveInStage = editor.Choice("HasActiveGuidanceInStageChoice");
        var hasUnveiledInStage = editor.Choice("HasUnveiledGuidanceInStageChoice");
        var hasAuto = editor.Choice("HasAutoGuidanceChoice");
        var hasAutoInStage = editor.Choice("HasAutoGuidanceInStageChoice");
        var activeInStage = editor.State("ActiveGuidanceInStage");
        var activeOutOfStage = editor.State("ActiveGuidanceOutOfStage");
        var waitForStage = editor.State("WaitForStageSwitch");
        var auto = editor.State("AutoGuidance");
        var none = editor.State("NoGuidance");

        editor.Initial().Transition().Target(hasActive);
        // The choices with a Condition and NotCondition pair name the same predicate twice, so
        // that predicate must only read state and give the same answer both times.
        hasActive.Transition().Condition(HasActiveGuidance).Target(hasActiveInStage);
        hasActive.Transition().NotCondition(HasActiveGuidance).Target(hasAuto);
        hasActiveInStage.Transition().Condition(HasGuidanceInStage).Target(hasUnveiledInStage);
        hasActiveInStage.Transition().NotCondition(HasGuidanceInStage).Target(activeOutOfStage);
        hasUnveiledInStage
            .Transition()
            .Condition(HasUnveiledGuidance)
            .Effect(FilterAllButClosestResult)
            .Target(activeInStage);
        // Takes hidden results and build menu results; the cap changes only the hidden ones.
        hasUnveiledInStage
            .Transition()
            .NotCondition(HasUnveiledGuidance)
            .Effect(CapHiddenResults)
            .Target(activeInStage);

        activeInStage.Entry(StartTimeoutTask);
        // Comes before the markers because it can clear the result, in the build menu case, and
        // then none must be shown.
        activeInStage.Entry(ProvideGuidanceForClosestTarget);
        activeInStage.Entry(ActivateTargetHighlights);
        activeInStage.Exit(DeactivateTargetHighlights);
        // Without this, the time-out of a guidance already left could end a later one.
        activeInStage.Exit(StopTimeoutTask);
        // The targets belong to the stage being left, so they are dropped here, and once the new
        // stage has loaded the chart goes on to the automatic search.
        activeInStage
            .Event<ZoneSwitchStageAction>()
            .Effect(ResetActiveGuidance)
            .Target(waitForStage);
        activeInStage.Event(_gameWorldInteractionEvent).Effect(ResetActiveGuidance).Target(hasAuto);
        activeInStage
            .Event<CostOverlayItemClickedEvent>()
            .Effect(ResetActiveGuidance)
            .Target(hasAuto);
        // The event is not compared with the target: the removal of any world object ends the
        // guidance.
        activeInStage.Event<WorldObjectRemovedEvent>().Effect(ResetActiveGuidance).Target(hasAuto);
        // A new request has already replaced the result, so it is evaluated without a reset, which
        // would wipe it.
        activeInStage.Event(_activeGuidanceEvent).Target(hasActive);

        // Unlike in the in-stage state, the switch may be the very one the guidance asked for, so
        // the result is narrowed to the new stage instead of being dropped.
        activeOutOfStage.Event<ZoneSwitchStageAction>(FilterResults).Target(waitForStage);
        activeOutOfStage.Event(_activeGuidanceEvent).Target(hasActive);
        // The only way out of waiting. If FilterResults kept targets, the guidance goes on in the
        // stage; if they were cleared, the automatic search runs.
        waitForStage.EventDelayed<StageLoadedEvent>().Target(hasActive);

        // The search runs once per evaluation: the second way out always passes.
        hasAuto.Transition().Condition(TriggerAutoGuidance).Target(hasAutoInStage);
        hasAuto.Transition().Target(none);
        hasAutoInStage.Transition().Condition(HasGuidanceInStage).Target(auto);
        // Payable sites that are all on other stages end here, without a marker or a line.
        hasAutoInStage.Transition().NotCondition(HasGuidanceInStage).Target(none);

        auto.Entry(ActivateTargetHighlights);
        auto.Entry(SayWhatTheMarkerIsFor);
        auto.Exit(DeactivateTargetHighlights);
        auto.Exit(UnsayWhatTheMarkerIsFor);
        // Both states listen to the same events, since each change can go either way: a site
        // becomes payable while nothing is marked, or stops being payable while its marker is up.
        foreach (var resting in new[] { auto, none })
        {
            resting.Event<ZoneStorageChangedEvent>().Target(hasAuto);
            // TriggerAutoGuidance refuses while a cinematic plays, so searching again at its start
            // takes the markers down; the event for its end brings them back.
            resting.Event<CinematicStartedEvent>().Target(hasAuto);
            // Delayed, so the cinematic has let go of the island by the time the sites are looked at again.
            resting.EventDelayed<ZoneCinematicFinishedEvent>().Target(hasAuto);
            resting.Event<WorldObjectsCreatedEvent>().Target(hasAuto);
            // A step is paid before it is counted, so the search the payment set off still saw the old step: a
            // finished site kept its marker. Once counted, and once a marked object is gone, the sites are seen anew.
            resting.Event<ZoneBuildingStepIncreasedEvent>().Target(hasAuto);
            resting.Event<WorldObjectRemovedEvent>().Target(hasAuto);
            resting.Event(_activeGuidanceEvent).Target(hasActive);
            // Goes through the first choice, so it ends in the automatic search unless an active
            // guidance is set.
            resting.Event(_resetAutoGuidanceEvent).Target(hasActive);
        }
    }

    private bool HasActiveGuidance() => State.ActiveGuidance;

    /// <summary>
    /// A build menu result counts as in the stage only where building is possible, so the same
    /// result can give another answer after a stage switch.
    /// </summary>
    private bool HasGuidanceInStage() =>
        State.CurrentGuidance.Response switch
        {
            GuidanceResponse.FoundInStage or GuidanceResponse.FoundInStageHidden => true,
            GuidanceResponse.FoundInBuildMenu => IsBuildableStage(CurrentStage),
            _ => false,
        };

    /// <summary>
    /// FoundInStage alone means targets in plain view; it selects the filter that keeps just one.
    /// </summary>
    private bool HasUnveiledGuidance() =>
        State.CurrentGuidance.Response == GuidanceResponse.FoundInStage;

    private bool IsBuildableStage(ZoneSimulation.Ids.EntityId stage) =>
        Info.GameDesign!.StageConfigs.Get(stage).IsBuildableStage;
}
