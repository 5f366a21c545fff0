using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Characters.Npc;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.WorldObjects.Npc;

/// <summary>Runs one child while an NPC dialog is still unknown to the player, the other once it was shown.</summary>
public sealed class NpcDialogShownChoiceStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public BaseStateChart Unknown { get; set; } = null!;

    public BaseStateChart Shown { get; set; } = null!;

    /// <summary>The dialog asked about; none counts as shown.</summary>
    public ZoneTypeNames.Key Dialog { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("NpcDialogShownChoice");
        var unknown = editor.State("DialogUnknown");
        var shown = editor.State("DialogShown");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(WasDialogShown).Target(shown);
        choice.Transition().NotCondition(WasDialogShown).Target(unknown);
        unknown.NestWithResult(Unknown, successState, failState);
        shown.NestWithResult(Shown, successState, failState);
    }

    public bool WasDialogShown() =>
        Dialog == ZoneTypeNames.Key.None
        || Required(InfoService.Player, "zone player").NpcDialog.WasShown(Dialog);
}

/// <summary>
/// Empties the interaction queue, shows an NPC's introduction on the dialog screen and, on any way out, marks the
/// dialog as shown.
/// </summary>
public sealed class ShowNpcDialogStateChart : BaseStateChart
{
    private const string DialogKeyPrefix = "NpcDialogs.";

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInteractionQueueService InteractionQueueService { get; } = null!;

    public ZoneTypeNames.Key Npc { get; set; }

    /// <summary>One key per dialog part, in order; the first names the dialog in the zone.</summary>
    public ZoneTypeNames.Key[] Dialogs { get; set; } = [];

    public UiViewType DialogScreen { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("Has Dialog Choice");
        var show = editor.State("ShowDialog");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(HasDialogs).Target(show);
        choice.Transition().Condition(HasNoDialog).Target(successState);
        show.Entry(ClearInteractionQueue);
        show.Entry(ShowDialog);
        show.Exit(MarkDialogAsShown);
        show.Event<DialogCompletedEvent>().Target(successState);
    }

    private bool HasDialogs() => Dialogs.Length > 0;

    private bool HasNoDialog() => !HasDialogs();

    private void ClearInteractionQueue() =>
        InteractionQueueService.CancelCurrentActionAndClearInteractionQueue();

    private void ShowDialog()
    {
        var hub = MessageHub;
        hub.Publish(new NpcIntroductionEvent(Npc, Dialogs[0]));
        var parts = Dialogs.Select(key => DialogPart.Of(DialogKeyPrefix + key.GetName())).ToArray();
        hub.Publish(
            new OpenUiCommand(
                DialogScreen,
                new NpcDialogViewData
                {
                    Dialog = parts,
                    IntroductionDialog = true,
                    Npc = Npc,
                    EnableClickOnBackground = true,
                    // A newcomer looks for a button to go on; a tap on the panel still turns the page.
                    ShowContinueOrOkayButton = true,
                }
            )
        );
    }

    private void MarkDialogAsShown() =>
        MessageHub?.Publish(new ZoneMarkNpcDialogAsShownAction { DialogKey = Dialogs[0] });
}
