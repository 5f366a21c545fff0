/*
 * Drives a building through three phases: preview, under construction and complete. The outer
 * chart prepares the footprint and decides whether the building is already complete; if not, a
 * nested chart runs the preview and loops over the construction steps until the zone no longer
 * reports construction. The phase is not stored here but derived from the building's entity id and
 * the zone's construction data, so the id must be taken over before the step choice is evaluated.
 * The loaded view is shared through the building component and is destroyed between phases, so
 * that the next child starts without it.
 */
using System.Numerics;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Effects.Service;
using Brindor.Game.World.Components;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Buildings;

namespace Brindor.Game.WorldObjects.Construction;

/// <summary>
/// Carries a building from preview through its construction steps to completion: a preview becomes the entity
/// whose construction the zone starts, every step plays the upgrade effect, and each phase runs its own child.
/// </summary>
public sealed class ConstructionStageChoiceStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public BaseStateChart PreviewStateChart { get; set; } = null!;

    public BaseStateChart UnderConstructionStateChart { get; set; } = null!;

    public BaseStateChart ConstructionCompleteStateChart { get; set; } = null!;

    public VisualEffectDefinition? UpgradeVisualEffectDefinition { get; set; }

    public Vector3 UpgradeEffectPosition { get; set; }

    public Vector3 UpgradeEffectRotation { get; set; }

    public float UpgradeEffectScale { get; set; } = 1f;

    private WorldObjectComponent Building => WorldObject;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var prepare = editor.State("Prepare");
        var alreadyComplete = editor.Choice("AlreadyCompleteChoice");
        var nonComplete = editor.State("NonComplete");
        var destroyView = editor.State("DestroyPreviousView");
        var complete = editor.State("ConstructionComplete");

        initialState.Transition().Target(prepare);
        // Runs before the completeness choice, so the footprint is prepared for finished buildings
        // as well as for previews.
        prepare.Entry(PrepareGridObjectView);
        prepare.Transition().Target(alreadyComplete);
        alreadyComplete.Transition().Condition(IsNotComplete).Target(nonComplete);
        alreadyComplete.Transition().NotCondition(IsNotComplete).Target(complete);
        SetupNonCompleteState(
            nonComplete.Nest(nameof(ConstructionStageChoiceStateChart)),
            successState,
            failState
        );
        // Taken when the nested chart reaches its final state. A child's success or failure inside
        // it goes to the outer result states instead and skips the completed phase.
        nonComplete.Transition().Target(destroyView);
        // Removes the view left by the last construction step before the completed child runs. A
        // building that was complete from the start skips this state and keeps its view.
        destroyView.Entry(DestroyPreviousView);
        destroyView.Transition().Target(complete);
        complete.NestWithResult(ConstructionCompleteStateChart, successState, failState);
    }

    private void SetupNonCompleteState(
        IStateChartEditor editor,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var initial = editor.Initial("Initial");
        var previewChoice = editor.Choice("IsPreviewState");
        var preview = editor.State("PreviewState");
        var stepChoice = editor.Choice("IsConstructionStep");
        var underConstruction = editor.State("UnderConstruction");
        var vfx = editor.State("PlayUpgradeVFX");
        var final = editor.Final("Final");

        initial.Transition().Target(previewChoice);
        previewChoice.Transition().Condition(IsPreviewState).Target(preview);
        previewChoice.Transition().NotCondition(IsPreviewState).Target(stepChoice);

        // Clears the preview's view on every way out of the state, whether the child ended or
        // construction started.
        preview.Exit(DestroyPreviousView);
        preview.NestWithResult(PreviewStateChart, successState, failState);
        // The guard does more than test: on a match it also assigns the new entity id. Guards run
        // before the exit action and the next choice, so the step choice already asks the zone
        // about the new id.
        preview.Event<ZoneConstructionStartedEvent>(IsThisConstruction).Target(stepChoice);

        stepChoice.Transition().Condition(IsUnderConstruction).Target(underConstruction);
        stepChoice.Transition().NotCondition(IsUnderConstruction).Target(final);

        underConstruction.NestWithResult(UnderConstructionStateChart, successState, failState);
        // Every step increase leaves the state, so the child is left and then entered afresh for
        // the next step.
        underConstruction.Event<ZoneBuildingStepIncreasedEvent>(ValidateEvent).Target(vfx);

        vfx.Entry(PlayUpgradeVFX);
        // Goes back to the choice rather than to the construction state, because the step just
        // reached may have been the last. If the zone still reports construction the loop goes
        // round again, otherwise the nested chart ends.
        vfx.Transition().Target(stepChoice);
    }

    /// <summary>
    /// A preview has no entity in the zone yet, which is what the invalid id stands for.
    /// </summary>
    public bool IsPreviewState() => Building.EntityId.IsInvalid;

    public bool IsUnderConstruction() =>
        Required(InfoService.Stage, "zone stage")
            .Construction.IsUnderConstruction(Building.EntityId);

    /// <summary>
    /// The preview test comes first, so the zone is not asked about an invalid id.
    /// </summary>
    private bool IsNotComplete() => IsPreviewState() || IsUnderConstruction();

    /// <summary>A preview of the type takes over the entity whose construction the zone just started.</summary>
    private bool ValidateEvent(ZoneBuildingStepIncreasedEvent e) =>
        e.BuildingId == Building.EntityId;

    private bool IsThisConstruction(ZoneConstructionStartedEvent started)
    {
        // Matching is by type name because a preview has no id to compare. A building that already
        // has a valid id refuses the event, so it cannot be given a second entity.
        if (Building.EntityId.IsValid || started.BuildingName != Building.ZoneType)
            return false;
        var chart =
            SceneObject.GetComponent<WorldObjectStateChart>()
            ?? throw new InvalidOperationException($"{SceneObject.Name} has no world-object chart");
        chart.UpdateEntityId(started.ReferenceId);
        return true;
    }

    private void PrepareGridObjectView() =>
        SceneObject.GetComponent<IGridObjectView>()?.PrepareGridObjectView();

    /// <summary>
    /// Does nothing when no view is loaded, so it can run on leaving the preview and again before
    /// completion.
    /// </summary>
    private void DestroyPreviousView()
    {
        if (Building.LoadedView is { } view)
        {
            // The reference is cleared before the destruction, so the component does not hold a
            // view that is being destroyed.
            Building.SetLoadedView(null);
            Engine.Scenes.SceneObject.Destroy(view);
        }
    }

    private void PlayUpgradeVFX()
    {
        // A missing definition is logged and only the effect is skipped; the state's transition
        // has no condition, so construction goes on.
        if (UpgradeVisualEffectDefinition is null)
        {
            BrindorCoreLogger.Error(
                this,
                "No VFX Definition Set in ConstructionStageChoiceStateChart"
            );
            return;
        }
        MessageHub.Publish(
            new VisualEffectEvent(
                UpgradeVisualEffectDefinition,
                UpgradeVisualEffectDefinition.ParticleEffectPrefab,
                Transform,
                UpgradeEffectPosition,
                UpgradeEffectRotation,
                UpgradeEffectScale,
                0
            )
        );
    }
}
