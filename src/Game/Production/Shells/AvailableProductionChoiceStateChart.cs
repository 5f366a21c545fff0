using System.Numerics;
using Brindor.Game.Processes;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Production.Shells;

/// <summary>
/// Shows the finished-productions overlay while the building holds finished goods and runs the matching child;
/// collecting or finishing decides again.
/// </summary>
public class AvailableProductionChoiceStateChart : BaseStateChart, IOverlayOffset
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IGameWorldOverlayService OverlayService { get; } = null!;

    public BaseStateChart FinishedProductionsStateChart { get; set; } = null!;

    public BaseStateChart NoFinishedProductionsStateChart { get; set; } = null!;

    public OverlayOffsetConfig? OverlayOffsetConfig { get; set; }

    public Vector2 OverlayOffset => OverlayOffsetConfig?.Offset ?? Vector2.Zero;

    protected ZoneSimulation.Ids.EntityId Id => WorldObject?.EntityId ?? default;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("HasFinishedProductionsChoice");
        var finished = editor.State("HasFinishedProductions");
        var none = editor.State("NoFinishedProductions");

        initialState.Transition().Target(choice);
        choice.Transition().Condition(HasAvailableProductions).Target(finished);

        finished.Entry(ShowFinishedProductionsOverlay);
        finished.Exit(HideFinishedProductionsOverlay);
        finished.NestWithResult(FinishedProductionsStateChart, successState, failState);
        finished.Event<ProductionFinishedEvent>(IsThisBuilding).Effect(UpdateOverlay);
        finished.EventDelayed<ZoneLootCollectedEvent>(IsLootOfThisBuilding).Target(choice);

        none.NestWithResult(NoFinishedProductionsStateChart, successState, failState);
        none.Event<ProductionFinishedEvent>(IsThisBuilding).Target(choice);
        // The clock may pass a good's end a moment before its finish is announced: a tap then takes the good, as
        // the shared pending tap reaches the finished state's child, and never opens the screen over it.
        none.Event<ClickedOnWorldObjectEvent>(IsTapOnFinishedGoods).Target(choice);

        SetupNoProductionChoiceState(editor, choice, none, successState, failState);
    }

    /// <summary>The branch of the choice taken when no finished goods wait.</summary>
    protected virtual void SetupNoProductionChoiceState(
        IStateChartEditor editor,
        IStateChartVertexEditor choice,
        IStateChartStateEditor noFinishedProductions,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    ) => choice.Transition().ElseCondition().Target(noFinishedProductions);

    public bool HasAvailableProductions() =>
        Required(InfoService.Stage, "zone stage")
            .ProductionBuilding.HasFinishedProductions(Id, Now());

    protected DateTime Now() => TimeService.GetDateTimeNow();

    protected bool IsThisBuilding(ProductionFinishedEvent e) => e.EntityId == Id;

    private bool IsTapOnFinishedGoods(ClickedOnWorldObjectEvent e) =>
        e.ReferenceId == Id && HasAvailableProductions();

    private bool IsLootOfThisBuilding(ZoneLootCollectedEvent e) => e.EntityId == Id;

    private void ShowFinishedProductionsOverlay() =>
        OverlayService?.RegisterOverlay(
            Id,
            Transform,
            GameWorldOverlayType.FinishedProductions,
            // The offset lifts the bubble on screen, which the overlay layer reads from this template; taken as a
            // world offset as well it would hang the bubble far above the building, off screen.
            Vector3.Zero,
            null
        );

    private void HideFinishedProductionsOverlay() =>
        OverlayService?.UnregisterOverlay(Id, GameWorldOverlayType.FinishedProductions);

    private void UpdateOverlay()
    {
        HideFinishedProductionsOverlay();
        ShowFinishedProductionsOverlay();
    }
}
