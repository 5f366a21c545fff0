/*
 * Connects the message hub to the UI service: from StartService to StopService, either of two
 * popup messages opens the same screen type with the data the message carries. Both handlers end
 * in Open, which reads the screen type at that moment and throws InvalidOperationException when
 * there is none.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.Hud;

/// <summary>Opens the one generic popup whenever the hub asks for it.</summary>
public sealed class UiGenericPopupService : BaseService, IUiGenericPopupService
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IUiServiceWrapper UiService { get; } = null!;

    // The game's screens, which the screen types not set here are read from.
    [field: Inject]
    private IUiDefinitions Screens { get; } = null!;

    public UiViewType? GenericPopupType
    {
        // A type set by a caller wins. Without one, or after null is set, each read asks the
        // screen definitions again and stores nothing.
        get => field ?? Screens?.TypeOf(GenericPopupScreens.HeaderPopup);
        set;
    }

    protected override void StartService()
    {
        MessageHub.Subscribe<GenericPopupMessages.OpenGenericPopup>(m => Open(m.UiData), this);
        MessageHub.Subscribe<GenericPopupMessages.OpenUntranslatedGenericPopup>(
            m => Open(m.UiData),
            this
        );
    }

    /// <summary>
    /// Must pass the same subscriber object as the Subscribe calls in StartService.
    /// </summary>
    protected override void StopService() => MessageHub.UnsubscribeAll(this);

    private void Open(Brindor.Core.UI.Presenters.IUiData data) =>
        UiService.OpenUi(GenericPopupType ?? throw Missing(nameof(GenericPopupType)), data);

    private InvalidOperationException Missing(string what) =>
        new($"{nameof(UiGenericPopupService)} has no {what}.");
}
