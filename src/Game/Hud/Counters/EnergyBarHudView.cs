/*
 * Binds the energy bar to the player's energy while the view is open, and raises the energy
 * tooltip from three places: the shop button, the zero-energy event, and a change that leaves the
 * displayed energy low. The button listener lasts from load to unload, while the message
 * subscriptions last from opening to closing.
 */
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Energy;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.Game.Hud.Counters;

/// <summary>The HUD's energy counter and bar; low or no energy raises the energy tooltip.</summary>
public sealed class EnergyBarHudView : GameUiView
{
    private const int MadeUpPointerId = -1;

    /// <summary>
    /// The limit is included: with 5, a displayed energy of 5 raises the tooltip and 6 does not.
    /// </summary>
    public int EnergyThresholdToTriggerTooltip { get; set; } = 5;

    public DropTargetProgressRectTransform? DropTargetProgress { get; set; }

    [field: Inject]
    public IEnergyViewService EnergyViewService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public Button? EnergyShopButton { get; set; }

    public TooltipSource? TooltipSource { get; set; }

    /// <summary>How often the tooltip was raised, for whoever wants to see it was.</summary>
    public int TooltipsRaised { get; private set; }

    protected override void OnLoaded()
    {
        if (TooltipSource is not null)
            TooltipSource.ZoneTypeSource = ZoneTypeNames.Key.Energy;
        EnergyShopButton?.OnClick.AddListener(RaiseTooltip);
    }

    /// <summary>
    /// Needs the message hub to be present, as it is used here without a null check. The view
    /// itself is the subscriptions' owner, which lets closing drop them in one call.
    /// </summary>
    protected override void OnOpeningView()
    {
        var hub = MessageHub!;
        hub.Subscribe<ZoneEnergyIsZeroEvent>(_ => RaiseTooltip(), this);
        hub.Subscribe<ZoneEnergyChangedEvent>(OnEnergyChanged, this);
        // This event makes the bar read its value again without a zone energy change, and it
        // raises no tooltip.
        hub.Subscribe<EnergyUpdatedEvent>(_ => DropTargetProgress?.NotifyValueChanged(), this);
        DropTargetProgress?.Init<ZoneEnergyChangedEvent>(
            ZoneTypeNames.Group.EnergyConsumable,
            ZoneTypeNames.Key.None,
            CurrentEnergy,
            () => EnergyViewService?.GetMaxEnergy() ?? 0
        );
    }

    protected override void OnClosingView() => MessageHub?.UnsubscribeAll(this);

    protected override void OnUnloaded() => EnergyShopButton?.OnClick.RemoveListener(RaiseTooltip);

    /// <summary>
    /// Energy is asked for at a given time, so the result can differ between calls; it is 0 while
    /// the time provider or the player's energy is missing.
    /// </summary>
    private int CurrentEnergy() =>
        TimeService is { } time && InfoService?.Player?.Energy is { } energy
            ? energy.GetCurrentEnergy(time.GetDateTimeNow())
            : 0;

    /// <summary>
    /// Looks at the displayed energy, not at the event, so a gain that still ends at or below the
    /// limit raises the tooltip too. Without the energy service the largest integer stands in,
    /// which keeps the tooltip away at ordinary limits.
    /// </summary>
    private void OnEnergyChanged(ZoneEnergyChangedEvent changed)
    {
        if (
            (EnergyViewService?.GetEnergyDisplayed() ?? int.MaxValue)
            <= EnergyThresholdToTriggerTooltip
        )
            RaiseTooltip();
    }

    // A made-up press of the mouse's first button: the tooltip source then shows the tooltip it is given.
    private void RaiseTooltip()
    {
        // Counted before the source is asked, so the number also rises when no source is set.
        TooltipsRaised++;
        TooltipSource?.OnPointerDown(new PointerEventData(MadeUpPointerId));
    }
}
