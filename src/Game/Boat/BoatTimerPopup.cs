/*
 * Shows the boat's journey: the goods of its next order, the time left, and the prices for
 * bringing it back at once. OnOpened fills the order's icons, draws the rest through UpdateUI and
 * subscribes to a one-second tick; UpdateTimer redraws on each tick until the travel process is
 * finished, then closes the view. Both skip buttons lead to SkipArrival, which sends the price to
 * the deduction service and publishes the skip action from its callback. Prices and stock are read
 * afresh for the current time, both when drawn and when a button is pressed.
 */
using System.Drawing;
using System.Globalization;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Payments;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Boat;

/// <summary>
/// The boat while it travels: what its next order will ask for, the time until it is back, and two ways to bring
/// it back at once, for a whistle or for gems.
/// </summary>
public sealed class BoatTimerPopup : GameUiView
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public Color GreenColor { get; set; } = Color.Green;

    public Color WhiteColor { get; set; } = Color.White;

    public Button? ArriveNowSoftButton { get; set; }

    public Button? ArriveNowHardButton { get; set; }

    public Button? CloseButton { get; set; }

    public PremiumButtonView? ArriveNowHardButtonPremium { get; set; }

    public NextOrderItemView[] NextOrderImages { get; set; } = [];

    public Label? TimerText { get; set; }

    public Label? HardCurrencyPriceText { get; set; }

    public Label? SoftSkipPrice { get; set; }

    public ZoneTypeImage? SoftSkipItemImage { get; set; }

    protected override void OnLoaded()
    {
        ArriveNowSoftButton?.OnClick.AddListener(OnArriveNowSoftButtonClicked);
        ArriveNowHardButton?.OnClick.AddListener(OnArriveNowHardButtonClicked);
        CloseButton?.OnClick.AddListener(CloseView);
    }

    protected override void OnUnloaded()
    {
        ArriveNowSoftButton?.OnClick.RemoveAllListeners();
        ArriveNowHardButton?.OnClick.RemoveAllListeners();
        CloseButton?.OnClick.RemoveAllListeners();
    }

    protected override void OnOpened()
    {
        // A next order without requests is treated as an empty list, which hides each icon view.
        var next = Boat.GetNextOrder().Requests ?? [];
        // The loop runs over the views, not the requests: with 4 views and 3 requests the last
        // view is hidden, and requests past the last view are not shown. Init makes a view active
        // again after an earlier opening hid it.
        for (var i = 0; i < NextOrderImages.Length; i++)
        {
            if (i < next.Length)
                NextOrderImages[i].Init(next[i].Request.ZoneType);
            else
                NextOrderImages[i].SceneObject.SetActive(false);
        }
        // Drawn once by hand, so the time and prices are there before the first tick arrives.
        UpdateUI();
        TickProvider?.Subscribe(
            UpdateTimer,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondRealTime
        );
        MessageHub?.Subscribe<AndroidBackButtonPressedEvent>(_ => CloseView(), this);
    }

    protected override void OnClosed()
    {
        // The method and trigger type must match those given in OnOpened, or the tick would go on
        // calling a closed pop-up.
        TickProvider?.Unsubscribe(UpdateTimer, TriggerType.OncePerSecondRealTime);
        MessageHub?.UnsubscribeAll(this);
    }

    /// <summary>Whole seconds until the boat is back; a fraction counts as a full second.</summary>
    public long GetRemainingTimeSeconds()
    {
        var left = Processes.GetEndTime(Boat.GetBoatData().TravelProcess) - Now;
        // With 0.2 seconds left this gives 1, so the timer does not read zero while the boat is
        // still travelling; an end already past gives 0.
        return Math.Max(0, (long)Math.Ceiling(left.TotalSeconds));
    }

    /// <summary>
    /// Checks for the end before drawing, so the skip prices are not asked for on the tick that
    /// finds the boat back.
    /// </summary>
    public void UpdateTimer(float _)
    {
        // Once the boat is back the prices of the trip read a time past its end, which no price is made for.
        if (Processes.IsFinished(Boat.GetBoatData().TravelProcess, Now))
        {
            CloseView();
            return;
        }
        UpdateUI();
    }

    /// <summary>
    /// Both skip prices are asked for the current time, so they are redrawn with the timer on each
    /// tick and not just at opening.
    /// </summary>
    public void UpdateUI()
    {
        if (TimerText is { } timer)
            timer.Text = StringViewFormatter.TimeToString(
                GetRemainingTimeSeconds(),
                (int)timer.FontSize
            );
        HardCurrencyPriceText?.Text = Boat.GetHardCurrencySkipPrice(Now)
            .Value.ToString(CultureInfo.InvariantCulture);
        var soft = Boat.GetSoftSkipPrice(Now);
        SoftSkipItemImage?.ZoneType = soft.ZoneType;
        // Without player info the stock reads as 0.
        var held = InfoService?.Player?.Items.GetAmount(soft.ZoneType, Now) ?? 0;
        if (SoftSkipPrice is { } price)
        {
            price.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, soft.Value);
            // Holding exactly the price is enough: 2/2 is green and 1/2 white with the default
            // colours.
            price.Color = held < soft.Value ? WhiteColor : GreenColor;
        }
        // Comparing with true also turns the button off when there is no player info, since the
        // lookup then gives null. The hard currency button is left as it is.
        ArriveNowSoftButton?.Interactable =
            InfoService?.Player?.Items.CanDeduct(soft, false).HasEnough == true;
    }

    /// <summary>
    /// The price is read again at the press, as it may have changed since the last tick.
    /// </summary>
    public void OnArriveNowSoftButtonClicked() =>
        SkipArrival(Boat.GetSoftSkipPrice(Now), null, useConsumable: true);

    public void OnArriveNowHardButtonClicked() =>
        SkipArrival(
            Boat.GetHardCurrencySkipPrice(Now),
            ArriveNowHardButtonPremium,
            useConsumable: false
        );

    /// <summary>
    /// Common path of both buttons. It passes the end of the journey as the deduction's time-out,
    /// so the offer is tied to the trip it is meant to cut short.
    /// </summary>
    private void SkipArrival(ZoneIntData price, PremiumButtonView? premium, bool useConsumable)
    {
        // Read once before the deduction, so the time-out and the action's Id come from the same
        // boat data even though the callback runs later.
        var boat = Boat.GetBoatData();
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [price],
                PremiumButton = premium,
                TimeOut = Processes.GetEndTime(boat.TravelProcess),
                OnPlayerExecuteDeductionAction = _ =>
                {
                    // Which button was pressed decides PayWithHardCurrency; the flag the callback
                    // receives is not used. The action goes out before the view closes.
                    MessageHub?.Publish(
                        new ZoneSkipTimerAction
                        {
                            Id = boat.Entity,
                            PayWithHardCurrency = !useConsumable,
                        }
                    );
                    CloseView();
                },
            }
        );
    }

    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    private ZoneSimulation.Modules.Processes.IZoneProcessDataProvider Processes =>
        InfoService?.Stage?.Process
        ?? throw new InvalidOperationException("The boat's pop-up has no zone");

    private ZoneSimulation.Modules.Boat.IZoneBoatInfo Boat =>
        InfoService?.Stage?.Boat
        ?? throw new InvalidOperationException("The boat's pop-up has no zone");
}
