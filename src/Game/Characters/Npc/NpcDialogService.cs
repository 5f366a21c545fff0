using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Npc;

/// <summary>Whether an NPC dialog was shown, and recording that it was.</summary>
public interface INpcDialogService
{
    bool WasShown(ZoneTypeNames.Key dialogKey);

    void MarkAsShown(ZoneTypeNames.Key dialogKey);
}

/// <summary>Answers from the player's dialog data and records a shown dialog as a zone action.</summary>
public sealed class NpcDialogService : BaseService, INpcDialogService
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public bool WasShown(ZoneTypeNames.Key dialogKey) =>
        InfoService?.Player?.NpcDialog.WasShown(dialogKey)
        ?? throw new InvalidOperationException("No player is loaded to ask about dialogs");

    public void MarkAsShown(ZoneTypeNames.Key dialogKey) =>
        (
            MessageHub
            ?? throw new InvalidOperationException(
                $"{nameof(NpcDialogService)} has no message hub."
            )
        ).Publish(new ZoneMarkNpcDialogAsShownAction { DialogKey = dialogKey });
}
