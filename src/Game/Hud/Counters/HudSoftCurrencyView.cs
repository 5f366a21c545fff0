/*
 * Binds the coin counter when the view opens, handing it the currency-changed event type and a
 * getter that reads the player's amount anew at each call and gives 0 while there is no player.
 */
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Hud.Counters;

/// <summary>The HUD's coin counter.</summary>
public sealed class HudSoftCurrencyView : GameUiView
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public DropTargetProgress? SoftCurrencyPanelProgress { get; set; }

    protected override void OnOpened() =>
        SoftCurrencyPanelProgress?.Init<ZoneCurrencyChangedEvent>(
            ZoneTypeNames.Group.None,
            ZoneTypeNames.Key.SoftCurrency,
            () => InfoService?.Player?.SoftCurrency.GetAmount() ?? 0,
            null
        );
}
