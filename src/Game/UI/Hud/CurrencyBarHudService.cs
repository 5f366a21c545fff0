using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.State.Events;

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
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IUiServiceWrapper UiServiceWrapper { get; } = null!;

    public UiViewType? CurrencyHudType { get; set; }

    protected override void StartService()
    {
        UiServiceWrapper.UiOpened += OnUiOpened;
        UiServiceWrapper.UiClosed += OnUiClosed;
    }

    protected override void StopService()
    {
        UiServiceWrapper.UiOpened -= OnUiOpened;
        UiServiceWrapper.UiClosed -= OnUiClosed;
        MessageHub.UnsubscribeAll(this);
    }

    private void OnUiClosed(UiViewType viewType)
    {
        if (ReferenceEquals(viewType, CurrencyHudType))
            MessageHub.Subscribe<ZoneCurrencyChangedEvent>(
                State.CurrencyChangedEvents.Enqueue,
                this
            );
    }

    private void OnUiOpened(UiViewType viewType)
    {
        if (!ReferenceEquals(viewType, CurrencyHudType))
            return;
        MessageHub.Unsubscribe<ZoneCurrencyChangedEvent>(State.CurrencyChangedEvents.Enqueue, this);
        while (State.CurrencyChangedEvents.TryDequeue(out var missed))
            MessageHub.Publish(missed);
    }

    /// <summary>The changes the closed bar missed, oldest first.</summary>
    public sealed class CurrencyBarHudServiceState : IServiceData
    {
        public Queue<ZoneCurrencyChangedEvent> CurrencyChangedEvents { get; } = new();
    }
}
