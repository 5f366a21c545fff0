/*
 * Opens the dialog screen for a villager and waits for it to close. The initial state moves
 * straight on to Speaking, whose entry action publishes the open command with the pages from
 * Dialog; DialogCompletedEvent then ends the chart. The fail state is not targeted here, so
 * success is the only result.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Characters.Npc;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.WorldObjects.Npc;

/// <summary>A villager says its everyday pages on the dialog screen and ends when the screen closes.</summary>
public sealed class VillagerSpeechStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public UiViewType DialogScreen { get; set; } = null!;

    /// <summary>What the villager says, one page each.</summary>
    public IReadOnlyList<DialogPart> Dialog { get; set; } = [];

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var speaking = editor.State("Speaking");
        initialState.Transition().Target(speaking);
        speaking.Entry(Speak);
        // The event carries no data about who spoke, so it is matched by its type alone.
        speaking.Event<DialogCompletedEvent>().Target(successState);
    }

    /// <summary>
    /// Dialog and DialogScreen are read on entry, so both have to be set before the chart reaches
    /// Speaking.
    /// </summary>
    private void Speak() =>
        MessageHub.Publish(
            new OpenUiCommand(
                DialogScreen,
                new NpcDialogViewData
                {
                    Dialog = Dialog,
                    Npc = WorldObject?.ZoneType ?? ZoneTypeNames.Key.None,
                    EnableClickOnBackground = true,
                    ShowContinueOrOkayButton = true,
                }
            )
        );
}
