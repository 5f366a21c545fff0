using System.Numerics;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Cameras;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud.Hints;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Processes;
using Brindor.Game.UI.Views;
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
    /// <summary>The line the arrow comes with: the upgrade, then the building to click.</summary>
    public const string UpgradeReadyText = "Guidance.upgradeReady";

    /// <summary>Seconds the line shows: long enough to read, then the island is clear.</summary>
    public const float UpgradeLineSeconds = 8;

    [field: Inject]
    public IUIHighlightService HighlightService { get; } = null!;

    /// <summary>Where the line that says what the arrow is for is sent.</summary>
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public BaseStateChart UpgradeReadyStateChart { get; set; } = null!;

    private bool _said;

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
        // Said when the player first sees the arrow, not while the island still loads behind its cover.
        readyDelayed
            .Event<MarkerShownEvent>(e => e.EntityId == Id && !_said)
            .Effect(SayWhatTheArrowIsFor);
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

    private void ShowGuidanceArrow()
    {
        _said = false;
        HighlightService?.ShowHighlightMarker(Id, true, false, Vector3.Zero);
    }

    // An arrow with no word beside it, back after every start while the goods are held, leaves the player guessing
    // what it wants: the line names the upgrade it offers, once each time the arrow comes.
    private void SayWhatTheArrowIsFor()
    {
        _said = true;
        var stage = Required(InfoService.Stage, "zone stage");
        MessageHub?.Publish(
            new HintChangedEvent(
                GameUiView.Translate(
                    UpgradeReadyText,
                    Translated(stage.Upgrade.GetUpgradeType(Id)),
                    Translated(stage.ZoneType.Get(Id))
                ),
                UpgradeLineSeconds
            )
        );
    }

    private static string Translated(ZoneTypeNames.Key type) =>
        GameUiView.Translate(UiLoca.LocaName(type));

    private void HideGuidanceArrow() => HighlightService?.RemoveHighlightMarker(Id);
}
