using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Hud.Counters;

/// <summary>The HUD's counter of premium currency; screens that show one of their own bind it through <see cref="Init"/>.</summary>
public sealed class HudHardCurrencyView : GameUiView
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public DropTargetProgress? HardCurrencyPanelProgress { get; set; }

    public void Init() =>
        HardCurrencyPanelProgress?.Init<ZoneCurrencyChangedEvent>(
            ZoneTypeNames.Group.None,
            ZoneTypeNames.Key.HardCurrency,
            () => InfoService?.Player?.HardCurrency.GetAmount() ?? 0,
            null
        );

    protected override void OnOpened() => Init();
}
