/*
 * Covers sowing a plot from the world object's side: asking for the crop farming mode, sending the
 * seed action and reacting once the zone reports the seeding. The charts don't call each other;
 * they meet through messages and the mode's shared selection. The two that send something do it on
 * entry and then succeed without a trigger, so their success means the step has run, not that
 * anyone accepted it. Only the waiting chart listens, and it filters by its own entity.
 */
using System.Numerics;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.Farming.Charts;

/// <summary>Waits until the zone reports the plot seeded, then runs its child; a failing child waits again.</summary>
public sealed class WaitForSeedActionStateChart : BaseStateChart
{
    public BaseStateChart SeedActionReceived { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var waiting = editor.State("WaitingForSeedActionState");
        var swiped = editor.State("SwipedState");
        initialState.Transition().Target(waiting);
        waiting.Event<ZoneEntitySeededEvent>(IsMatchingObject).Target(swiped);
        // The child's failure leads back to waiting, so the next seeding of this plot runs it
        // again and this chart never targets its own fail state.
        swiped.NestWithResult(SeedActionReceived, successState, waiting);
    }

    /// <summary>
    /// Without a world object the comparison is with null and matches no event.
    /// </summary>
    private bool IsMatchingObject(ZoneEntitySeededEvent e) => e.EntityId == WorldObject?.EntityId;
}

/// <summary>Sows the crop farming mode's recipe on the plot and, once the zone accepts, shows seed and cost.</summary>
public sealed class SeedActionStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IGameWorldOverlayService OverlayService { get; } = null!;

    [field: Inject]
    public ICropFarmingState CropFarmingState { get; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var seed = editor.State("SeedFarmPlotState");
        initialState.Transition().Target(seed);
        seed.Entry(PublishZoneAction);
        // Taken whether or not the zone accepted; a refusal shows only in the missing overlays.
        seed.Transition().Target(successState);
    }

    /// <summary>
    /// Recipe and cost are read from the mode at this moment, so the plot gets whatever is selected
    /// when the state is entered.
    /// </summary>
    private void PublishZoneAction()
    {
        var mode = CropFarmingState;
        var accepted = MessageHub.PublishAccepted(
            new ZoneFarmPlotSeedAction
            {
                Id = WorldObject.EntityId,
                Recipe = mode.SelectedRecipe,
                UseHardCurrency = false,
            }
        );
        // A refused action must show neither seed nor cost, as nothing was sown or paid.
        if (!accepted)
            return;
        var overlays = OverlayService;
        // Shows one unit of the recipe itself as the seed; what was paid for it follows as a
        // separate overlay.
        overlays?.RegisterOverlay(
            WorldObject.EntityId,
            WorldObject.Transform,
            GameWorldOverlayType.SeedActionFeedback,
            Vector3.Zero,
            new CostViewData(new ZoneIntData(mode.SelectedRecipe, 1))
        );
        // A free recipe would otherwise float a deduction of 0.
        if (mode.SelectedRecipeCost.Value != 0)
            overlays?.RegisterOverlay(
                WorldObject.EntityId,
                WorldObject.Transform,
                GameWorldOverlayType.DeductionFeedback,
                Vector3.Zero,
                new CostViewData(mode.SelectedRecipeCost)
            );
    }
}

/// <summary>Asks the HUD to start the crop farming mode from this object.</summary>
public class StartCropFarmingStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>The entity the mode starts on; none starts nothing.</summary>
    protected virtual EntityId? InitialEntity => WorldObject?.EntityId ?? default;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var start = editor.State("ScreenState");
        initialState.Transition().Target(start);
        start.Entry(PublishMessage);
        // Succeeds right after the request is posted, without waiting for the mode to start.
        start.Transition().Target(successState);
    }

    private void PublishMessage()
    {
        // A subclass may return null to hold the request back; the chart still succeeds.
        if (InitialEntity is { } entity)
            MessageHub.PublishDeferred(new StartCropFarmingAction(entity));
    }
}
