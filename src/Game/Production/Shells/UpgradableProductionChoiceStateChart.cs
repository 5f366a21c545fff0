using System.Numerics;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Economy;

namespace Brindor.Game.Production.Shells;

/// <summary>
/// As its base, and while no finished goods wait but the player owns all the upgrade costs, shows the guidance
/// arrow and runs the upgrade-ready child.
/// </summary>
public sealed class UpgradableProductionChoiceStateChart : AvailableProductionChoiceStateChart
{
    [Inject]
    public IUIHighlightService? HighlightService { get; set; }

    public BaseStateChart UpgradeReadyStateChart { get; set; } = null!;

    protected override void SetupNoProductionChoiceState(
        IStateChartEditor editor,
        IStateChartVertexEditor choice,
        IStateChartStateEditor noFinishedProductions,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var upgradeChoice = editor.Choice("HasUpgradeReadyChoice");
        var ready = editor.State("UpgradeReady");
        var readyDelayed = editor.State("UpgradeReadyDelayed");

        choice.Transition().ElseCondition().Target(upgradeChoice);
        upgradeChoice.Transition().Condition(HasUpgradeReady).Target(ready);
        upgradeChoice.Transition().ElseCondition().Target(noFinishedProductions);

        ready.TransitionDelayed(readyDelayed);

        readyDelayed.Entry(ShowGuidanceArrow);
        readyDelayed.Exit(HideGuidanceArrow);
        readyDelayed.NestWithResult(UpgradeReadyStateChart, successState, failState);
        readyDelayed.Event<ProductionFinishedEvent>(IsThisBuilding).Target(choice);
        // The arrow goes as soon as the upgrade stops being affordable.
        readyDelayed.Event<ZoneItemAddedOrRemovedEvent>(_ => !HasUpgradeReady()).Target(choice);

        noFinishedProductions
            .Event<ZoneItemAddedOrRemovedEvent>(_ => HasUpgradeReady())
            .Target(choice);
    }

    public bool HasUpgradeReady()
    {
        var stage = Required(InfoService.Stage, "zone stage");
        var upgrade = stage.Upgrade.GetUpgradeType(Id);
        if (upgrade == ZoneTypeNames.Key.None)
            return false;
        var player = Required(InfoService.Player, "zone player");
        // The zone refuses an upgrade to a type still locked, so no arrow invites it.
        if (!player.Unlocks.IsTypeUnlocked(upgrade))
            return false;
        var costs = stage.Upgrade.GetUpgradeRequirements(Id);
        return player.Items.CanDeduct(costs, false).HasEnough;
    }

    private void ShowGuidanceArrow() =>
        HighlightService?.ShowHighlightMarker(Id, true, false, Vector3.Zero);

    private void HideGuidanceArrow() => HighlightService?.RemoveHighlightMarker(Id);
}
