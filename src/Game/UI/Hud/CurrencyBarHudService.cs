using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.State.Events;
using GameHubService = Brindor.Foundation.Messaging.GameHub.IMessageHubService;

namespace Brindor.Game.UI.Hud;

/// <summary>
/// Holds back currency changes while the currency bar is closed and publishes them again, in order, when it opens,
/// so the bar sees what it missed. Every subscriber hears the replay.
/// </summary>
public sealed class CurrencyBarHudService
    : BaseService<CurrencyBarHudService.CurrencyBarHudServiceState>,
        ICurrencyBarHudService
{
    [field: Inject]
    public GameHubService? MessageHub { get; set; }

    public UiServiceWrapper? UiServiceWrapper { get; set; }

    public UiViewType? CurrencyHudType { get; set; }

    protected override void StartService()
    {
        Ui.UiOpened += OnUiOpened;
        Ui.UiClosed += OnUiClosed;
    }

    protected override void StopService()
    {
        Ui.UiOpened -= OnUiOpened;
        Ui.UiClosed -= OnUiClosed;
        Hub.UnsubscribeAll(this);
    }

    private void OnUiClosed(UiViewType viewType)
    {
        if (ReferenceEquals(viewType, CurrencyHudType))
            Hub.Subscribe<ZoneCurrencyChangedEvent>(State.CurrencyChangedEvents.Enqueue, this);
    }

    private void OnUiOpened(UiViewType viewType)
    {
        if (!ReferenceEquals(viewType, CurrencyHudType))
            return;
        Hub.Unsubscribe<ZoneCurrencyChangedEvent>(State.CurrencyChangedEvents.Enqueue, this);
        while (State.CurrencyChangedEvents.TryDequeue(out var missed))
            Hub.Publish(missed);
    }

    private GameHubService Hub =>
        MessageHub
        ?? throw new InvalidOperationException(
            $"{nameof(CurrencyBarHudService)} has no message hub."
        );

    private UiServiceWrapper Ui =>
        UiServiceWrapper
        ?? throw new InvalidOperationException(
            $"{nameof(CurrencyBarHudService)} has no UI service."
        );

    /// <summary>The changes the closed bar missed, oldest first.</summary>
    public sealed class CurrencyBarHudServiceState : IServiceData
    {
        public Queue<ZoneCurrencyChangedEvent> CurrencyChangedEvents { get; } = new();
    }
}
