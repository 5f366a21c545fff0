/*
 * Fills the energy tooltip and starts its two purchases. While the tooltip is open, UpdateView
 * runs once on opening and then every second of game time, switching between the two containers
 * and refreshing the countdown and prices or the overfill text. A click on either button goes
 * through Buy, which hands the price to the deduction service; the energy is requested in
 * AddEnergyInvoke, called back from there.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Payments;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.World.Energy;

/// <summary>
/// The energy counter's tooltip: below the maximum, the time to the next point and two ways to buy energy; at or
/// above it, the energy over the maximum.
/// </summary>
public sealed class EnergyTooltipView : TooltipView
{
    /// <summary>The stack the energy shop button buys.</summary>
    public const int ShopStack = 100;

    // The number size of the countdown, as the label's own text size.
    private const int CountdownSize = 100;

    /// <summary>
    /// Holds displayed minus maximum, so it is negative while energy is missing: 80 of 100 gives
    /// -20. The initial -1 counts as below the maximum, so a first update in that state does not
    /// touch the containers, which must therefore start out in that layout.
    /// </summary>
    private int _lastUpdateMissingEnergy = -1;
    /// <summary>
    /// Kept so that closing unsubscribes the very delegate that opening subscribed; null until the
    /// first opening.
    /// </summary>
    private Action<float>? _update;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IEnergyViewService EnergyViewService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public Label? CooldownView { get; set; }

    public SceneObject? MissingEnergyContainer { get; set; }

    public PremiumButtonView? RefillEnergyButton { get; set; }

    public PremiumButtonView? OpenEnergyShopButton { get; set; }

    public Label? OverfillText { get; set; }

    public SceneObject? OverfillEnergyContainer { get; set; }

    protected override void OnLoaded()
    {
        RefillEnergyButton?.PremiumButton?.OnClick.AddListener(OnRefillEnergyClicked);
        OpenEnergyShopButton?.PremiumButton?.OnClick.AddListener(OnOpenEnergyShopClicked);
    }

    protected override void OnUnloaded()
    {
        RefillEnergyButton?.PremiumButton?.OnClick.RemoveListener(OnRefillEnergyClicked);
        OpenEnergyShopButton?.PremiumButton?.OnClick.RemoveListener(OnOpenEnergyShopClicked);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        // Filled at once, since the subscription below ticks only once a second and old values
        // would show until then. The argument is ignored.
        UpdateView(0);
        _update ??= UpdateView;
        TickProvider?.Subscribe(
            _update,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondGameTime
        );
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (_update is not null)
            TickProvider?.Unsubscribe(_update, TriggerType.OncePerSecondGameTime);
    }

    public void UpdateView(float _)
    {
        if (EnergyViewService is not { } energy)
            return;
        var displayed = energy.GetEnergyDisplayed();
        var max = energy.GetMaxEnergy();
        var diff = displayed - max;
        // Only the sign decides: going from -20 to -19 switches nothing, from -1 to 0 shows the
        // overfill container. An exact 0 counts as full.
        if (Math.Sign(diff) != Math.Sign(_lastUpdateMissingEnergy))
        {
            MissingEnergyContainer?.SetActive(diff < 0);
            OverfillEnergyContainer?.SetActive(diff >= 0);
        }
        if (diff < 0)
        {
            // The cast drops fractions, so 59.9 seconds are shown as 59. If the label, the clock
            // or the player is missing, the old text stays.
            if (
                CooldownView is not null
                && TimeService is { } time
                && InfoService?.Player?.Energy is { } zone
            )
                CooldownView.Text = TimeToString(
                    (long)
                        zone.GetDurationToNextEnergyGeneration(time.GetDateTimeNow()).TotalSeconds,
                    CountdownSize
                );
            // Repeated on each update below the maximum, because the refill price depends on the
            // energy still missing.
            UpdateButtonPrices();
        }
        else if (OverfillText is not null)
            OverfillText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                displayed,
                max
            );
        // Stored last, since the sign test above needs the value of the previous update.
        _lastUpdateMissingEnergy = diff;
    }

    public void UpdateButtonPrices()
    {
        RefillEnergyButton?.PremiumPrice = RefillPrice(MissingEnergy());
        OpenEnergyShopButton?.PremiumPrice = ShopPrice();
    }

    private int MissingEnergy() => EnergyViewService?.GetMissingEnergy() ?? 0;

    private int RefillPrice(int missing) =>
        InfoService?.Player?.HardCurrency.ConvertToHardCurrency(
            new ZoneIntData(ZoneTypeNames.Key.Energy, missing),
            false
        ) ?? 0;

    /// <summary>The special offer's price of a stack of 100 energy; the largest int when it lists none.</summary>
    public int ShopPrice()
    {
        if (
            InfoService?.GameDesign?.SpecialShopOffers.TryGet(ZoneTypeNames.Key.Energy) is { } offer
        )
        {
            ZoneSpecialOfferShopConfig.TryGetPriceForItemAndStackSize(
                offer,
                ShopStack,
                out var price
            );
            return price;
        }
        // Reached when no game design is loaded or it has no special offer for energy.
        return ZoneSpecialOfferShopConfig.NoPrice;
    }

    private void OnRefillEnergyClicked()
    {
        // Read once for both price and amount, so that the player gets the amount that was priced
        // even if energy grows before the price is accepted.
        var missing = MissingEnergy();
        Buy(RefillPrice(missing), RefillEnergyButton, missing);
    }

    private void OnOpenEnergyShopClicked() => Buy(ShopPrice(), OpenEnergyShopButton, ShopStack);

    /// <summary>
    /// Only starts the payment: the amount is captured in the callback, and no energy is requested
    /// until the deduction service invokes it.
    /// </summary>
    private void Buy(int price, PremiumButtonView? button, int amount) =>
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [new ZoneIntData(ZoneTypeNames.Key.HardCurrency, price)],
                PremiumButton = button,
                OnPlayerExecuteDeductionAction = _ => AddEnergyInvoke(amount),
            }
        );

    /// <summary>Buys the energy once the player accepted the price, and sends it flying to the counter.</summary>
    public void AddEnergyInvoke(int amount)
    {
        // Closes the tooltip before the purchase is announced. The buy action carries the amount
        // and no price, since paying belongs to the deduction; the second message is only for
        // display.
        CloseView();
        MessageHub?.Publish(
            new ZoneBuyItemAction { Item = new ZoneIntData(ZoneTypeNames.Key.Energy, amount) }
        );
        MessageHub?.Publish(
            new ResourcesDroppedEvent(ZoneTypeNames.Key.Energy, amount, Vector2.Zero)
        );
    }
}
