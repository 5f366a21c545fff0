/*
 * Opens a dialog for an encounter by publishing an open command that carries the entity's id and
 * zone type. The chart passes through one state, whose entry does the check and the publishing,
 * and then succeeds. It neither waits for the dialog nor learns what the player chose in it.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.WorldObjects.Encounters;

/// <summary>What the encounter overview dialog shows.</summary>
public sealed record EncounterOverviewDialogData(
    EntityId EnounterId,
    ZoneTypeNames.Key EncounterZoneType
) : IUiData;

/// <summary>Opens the encounter overview dialog, which offers the battle, for an encounter that exists.</summary>
public sealed class BattleEncounterStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public UiViewType EncounterOverviewDialog { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var start = editor.State("Start");
        initialState.Transition().Target(start);
        start.Entry(StartBattle);
        start.Transition().Target(successState);
    }

    private void StartBattle()
    {
        // An entity that is no longer in the zone gets no dialog. Returning here still lets the
        // chart succeed, so success does not prove that a dialog was opened.
        if (!Required(InfoService.Stage, "zone stage").ZoneType.Exists(WorldObject.EntityId))
            return;
        MessageHub.Publish(
            new OpenUiCommand(
                EncounterOverviewDialog,
                new EncounterOverviewDialogData(WorldObject.EntityId, WorldObject.ZoneType)
            )
        );
    }
}
