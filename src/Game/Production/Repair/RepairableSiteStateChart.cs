/*
 * Runs a repairable object through two charts. RepairableSiteStateChart picks the broken or
 * repaired branch by asking whether the object is still under construction, and leaves the broken
 * branch when a building step event arrives for it. OpenRepairPanelStateChart opens the panel, and
 * its repair callback publishes the action that completes a building step before closing the
 * panel. It ends in success when the panel reports itself closed, whether after a repair, an abort
 * or a dismissal.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Hud.States;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.Views.Buildings;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Modules.Buildings;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Production.Repair;

/// <summary>
/// A thing found broken: while its repair is due it shows its broken look and runs <see cref="Broken"/>; once
/// repaired it shows its finished look and runs <see cref="Repaired"/>.
/// </summary>
public sealed class RepairableSiteStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public LoadViewStateChart? View { get; set; }

    public BaseStateChart Broken { get; set; } = null!;

    public BaseStateChart Repaired { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("IsBrokenChoice");
        var broken = editor.State("BrokenState");
        var repaired = editor.State("RepairedState");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(IsBroken).Target(broken);
        // Has no condition, so it is the fallback when IsBroken is false.
        choice.Transition().Target(repaired);
        broken.Entry(() => Site()?.SetRepairingState());
        broken.NestWithResult(Broken, successState, failState);
        // A step on this object ends the whole chart in success; it does not move on to the
        // repaired state here. Without a world object the comparison is against null and no event
        // matches.
        broken
            .Event<ZoneBuildingStepIncreasedEvent>(e => e.BuildingId == WorldObject?.EntityId)
            .Target(successState);
        repaired.Entry(() => Site()?.SetInaugurateState());
        repaired.NestWithResult(Repaired, successState, failState);
    }

    /// <summary>
    /// An object that is missing counts as not broken, which leads to the repaired branch.
    /// </summary>
    private bool IsBroken() =>
        WorldObject is { } world
        && Required(InfoService.Stage, "zone stage")
            .Construction.IsUnderConstruction(world.EntityId);

    /// <summary>
    /// Looked up at each state entry, inactive children included; while no visual is loaded the
    /// result is null and the entry changes nothing.
    /// </summary>
    private RepairableSiteView? Site() =>
        View?.LoadedSceneObject?.GetComponentInChildren<RepairableSiteView>(includeInactive: true);
}

/// <summary>Opens the repair panel for the object; the repair completes its one construction step.</summary>
public sealed class OpenRepairPanelStateChart : BaseStateChart
{
    public const string RepairKey = "ui.repairPanel.repair";

    // Set from the open until the panel closes or a close is sent, so the chart's end sends none for a panel gone.
    private bool _panelOpen;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public UiServiceWrapper UiService { get; } = null!;

    public UiViewType RepairPanelType { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var open = editor.State("PanelOpenState");
        initialState.Transition().Target(open);
        open.Entry(OpenPanel);
        open.Event<RepairPanelClosedEvent>(e => e.ReferenceId == WorldObject?.EntityId)
            .Effect(() => _panelOpen = false)
            .Target(successState);
    }

    /// <summary>
    /// Covers the chart being left while its panel is still up, which would otherwise stay on
    /// screen with no chart behind it.
    /// </summary>
    protected override void OnCleanupNestingLevel(bool isTerminating) => ClosePanel();

    private void OpenPanel()
    {
        // Copied into a local so that the repair callback acts on the entity the panel was opened
        // for, even if it runs much later.
        var id = WorldObject.EntityId;
        // Set before publishing, so a close requested while the open command is being handled is
        // not ignored.
        _panelOpen = true;
        MessageHub.Publish(
            new OpenUiCommand(
                RepairPanelType,
                new RepairPanelData(id, _ => Repair(id), ClosePanel, RepairKey)
            )
        );
    }

    // Repaired, the panel has done its work and goes.
    private void Repair(ZoneSimulation.Ids.EntityId id)
    {
        // Published before the close, whose event takes this chart to success.
        MessageHub?.Publish(new ZoneCompleteBuildingStepAction { BuildingId = id });
        ClosePanel();
    }

    /// <summary>
    /// Reached from the repair, the abort callback and the cleanup, and only the first of them
    /// sends a close: after a repair the flag is already false, so the cleanup returns at the
    /// check.
    /// </summary>
    private void ClosePanel()
    {
        if (!_panelOpen || RepairPanelType is not { } panel || MessageHub is not { } hub)
            return;
        // Cleared before publishing, so a nested call during the publish cannot send a second
        // close.
        _panelOpen = false;
        hub.PublishCloseDeferred(UiService, panel);
    }
}
