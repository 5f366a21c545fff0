/*
 * Shows the market's offers from two pools of hidden objects made once in Initialize, and sends
 * purchases to the zone. PresentSlots takes an inactive object for each unlocked slot and gives it
 * the slot's number as sibling index, which OnBuySlot reads back to learn what was clicked;
 * HideSlots must run before slots are presented again. A tick each second drives
 * RefreshTimerUpdate, which rebuilds the slots when a new period starts. A click only asks for
 * payment through Pay; the callback then publishes the action and calls Rebuild.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Payments;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Widgets;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.MarketOffers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Market;
using Brindor.ZoneSimulation.State;
using static Brindor.Game.UI.Views.GameUiView;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Market;

/// <summary>
/// The market's offers: the unlocked slots in order, each an offer or a sold marker, the time to the next
/// refresh, and buttons to refresh at once or unlock a slot. Every purchase goes through the pay-costs flow.
/// </summary>
public sealed class MarketBuyingView : Component
{
    /// <summary>Slots and sold markers are made once, this many of each.</summary>
    public const int MaxPoolAmount = 40;

    private readonly List<TextIconPanel> _slotObjects = [];
    private readonly List<SceneObject> _soldSlotObjects = [];
    /// <summary>
    /// Set by OnBuySlot and read by OnBuyExecuteAction, because the payment callback carries only a
    /// bool and cannot say which slot was bought.
    /// </summary>
    private int _currentSlotIndex;
    private float _maxProgressBarSize;
    /// <summary>
    /// The seconds left at the previous update. OnShow resets it to the largest int, so the first
    /// update after opening cannot look like time that grew.
    /// </summary>
    private int _lastSeconds = int.MaxValue;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public RectTransform? SlotsParent { get; set; }

    public PremiumButtonView? AddSlotButton { get; set; }

    public PremiumButtonView? ForceRefreshButton { get; set; }

    public TextIconPanel? SlotTemplate { get; set; }

    public SceneObject? SoldMarkerTemplate { get; set; }

    public RectTransform? RefreshProgressBar { get; set; }

    public Label? RefreshTimeLeft { get; set; }

    /// <summary>The refresh bar's width as a period ends.</summary>
    public float FullProgressBarWidth => _maxProgressBarSize;

    /// <summary>The slot objects and sold markers shown, in slot order.</summary>
    public IEnumerable<SceneObject> ShownSlots =>
        Enumerable
            .Range(0, SlotsParent?.Transform.ChildCount ?? 0)
            .Select(i => SlotsParent!.Transform.GetChild(i).SceneObject)
            .Where(o => o.ActiveSelf && o != AddSlotButton?.SceneObject);

    /// <summary>
    /// Throws instead of returning null, so presenting slots, updating the timer and the click
    /// handlers all need a loaded stage.
    /// </summary>
    private IZoneMarketDataProvider Market =>
        ZoneInfoService?.Stage?.Market
        ?? throw new InvalidOperationException("The market has no zone to read");

    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    /// <summary>
    /// Call once, before the page is first shown: without the pools PresentSlots has nothing to
    /// show, and a second call would add the listeners and objects again.
    /// </summary>
    public void Initialize()
    {
        if (SlotsParent is { } parent)
        {
            for (var i = 0; i < MaxPoolAmount; i++)
            {
                if (SlotTemplate is { } template)
                {
                    var slot = SceneObject.Instantiate(template, parent.SceneObject);
                    slot.SceneObject.SetActive(false);
                    // The listener keeps the transform and not a number, since the object has no
                    // fixed slot: its sibling index is set anew each time it is presented and is
                    // read only at the click.
                    var transform = slot.Transform;
                    slot.Button?.OnClick.AddListener(() => OnBuySlot(transform));
                    _slotObjects.Add(slot);
                }
                if (SoldMarkerTemplate is { } sold)
                {
                    var marker = SceneObject.Instantiate(sold, parent.SceneObject);
                    marker.SetActive(false);
                    _soldSlotObjects.Add(marker);
                }
            }
        }
        AddSlotButton?.PremiumButton?.OnClick.AddListener(OnAddSlot);
        ForceRefreshButton?.PremiumButton?.OnClick.AddListener(OnForceRefresh);
        // Read before RefreshTimerUpdate first resizes the bar; taken later, it would be a partly
        // filled width.
        _maxProgressBarSize = RefreshProgressBar?.SizeDelta.X ?? 0;
    }

    public void SetActive(bool active)
    {
        SceneObject.SetActive(active);
        if (active)
            OnShow();
        else
            OnHide();
    }

    /// <summary>
    /// Expects the slots hidden, as Initialize and OnHide leave them, because it presents them
    /// without hiding first.
    /// </summary>
    public void OnShow()
    {
        _lastSeconds = int.MaxValue;
        TickProvider?.Subscribe(OnTick, SubscriptionOrigin.Zone, TriggerType.OncePerSecondRealTime);
        PresentSlots();
        RefreshTimerUpdate();
    }

    /// <summary>
    /// Hiding the slots also makes them free for the next PresentSlots. This runs for a page that
    /// was not open too, since the screen switches off the pages it did not choose.
    /// </summary>
    public void OnHide()
    {
        HideSlots();
        TickProvider?.Unsubscribe(OnTick, TriggerType.OncePerSecondRealTime);
    }

    public void OnTick(float _) => RefreshTimerUpdate();

    public void RefreshTimerUpdate()
    {
        var market = Market;
        var seconds = market.GetNextRefreshSeconds(Now);
        if (RefreshTimeLeft is { } label)
            label.Text = TimeToString(seconds, (int)label.FontSize);
        // Held as a float so that the division below keeps its fraction. With a period of 3600 and
        // 900 seconds left, the bar gets 2700 / 3600, or 0.75 of its full width; a period of 0
        // leaves the bar alone.
        float period = ZoneInfoService?.GameDesign?.MarketConfig.MarketRefreshTime ?? 0;
        if (RefreshProgressBar is { } bar && period > 0)
            bar.SizeDelta = new Vector2(
                (period - seconds) / period * _maxProgressBarSize,
                bar.SizeDelta.Y
            );
        ForceRefreshButton?.PremiumPrice = market.GetForceRefreshCost(Now);
        // A new period has just begun: its offers show without reopening. A tick late by a second would miss the
        // exact moment, so time left that grew counts too.
        var newPeriod = seconds == (int)period || seconds > _lastSeconds;
        // Stored after the comparison above, which needs the previous value. Going from 1 second
        // left to 3599 in a period of 3600 misses the equality but counts as growth.
        _lastSeconds = seconds;
        if (newPeriod)
        {
            HideSlots();
            PresentSlots();
        }
    }

    public void HideSlots()
    {
        foreach (var slot in _slotObjects)
            slot.SceneObject.SetActive(false);
        foreach (var marker in _soldSlotObjects)
            marker.SetActive(false);
        AddSlotButton?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Shows objects but hides none, so stale slots, and an add button no longer wanted, vanish
    /// only if HideSlots ran before.
    /// </summary>
    public void PresentSlots()
    {
        var market = Market;
        // Read once, so that the offers and each slot's availability are asked for the same
        // moment.
        var now = Now;
        var offers = market.GetMarketOffers(now);
        var unlocked = market.GetTotalUnlockedSlotsAmount();
        for (var i = 0; i < unlocked; i++)
        {
            SceneObject? shown;
            // A slot that is unavailable, or that lies past the end of the offers, gets a sold
            // marker. With four slots unlocked, three prices and slot 1 sold, the row reads offer,
            // sold, offer, sold.
            if (market.IsSlotAvailable(i, now) && i < offers.Prices.Count)
            {
                var slot = _slotObjects.FirstOrDefault(s => !s.SceneObject.ActiveSelf);
                if (slot is not null)
                    FillSlot(slot, offers, i);
                shown = slot?.SceneObject;
            }
            else
            {
                shown = GetNonActiveSlot(_soldSlotObjects);
            }
            // Nothing was free in the pool, or its template was not set; the slot is left out.
            if (shown is null)
                continue;
            // Earlier slots already hold the lower indexes, so the order on screen follows the
            // slot numbers. Activating the object at once matters as well: the next round would
            // otherwise pick the same one.
            shown.SiblingIndex = i;
            shown.SetActive(true);
        }
        // Without a game design the limit is 0, so the add button stays hidden.
        var max = ZoneInfoService?.GameDesign?.MarketConfig.MaxSlotsHC ?? 0;
        if (AddSlotButton is { } add && unlocked < max)
        {
            add.PremiumPrice = market.GetUnlockSlotCost();
            // Shown slots end at index unlocked - 1, so this places the button after them: with 6
            // unlocked it goes to index 7.
            add.SceneObject.SiblingIndex = unlocked + 1;
            add.SceneObject.SetActive(true);
        }
    }

    public void OnBuySlot(Transform slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        _currentSlotIndex = slot.SceneObject.SiblingIndex;
        var offers = Market.GetMarketOffers(Now);
        // An index without an offer ends here, before any payment is asked for.
        if (_currentSlotIndex >= offers.Prices.Count)
            return;
        Pay(
            new ZoneIntData(Key.SoftCurrency, offers.Prices[_currentSlotIndex].Value),
            null,
            OnBuyExecuteAction
        );
    }

    public void OnAddSlot() =>
        Pay(
            new ZoneIntData(Key.HardCurrency, Market.GetUnlockSlotCost()),
            AddSlotButton,
            OnAddSlotActionInvoke
        );

    public void OnForceRefresh() =>
        Pay(
            new ZoneIntData(Key.HardCurrency, Market.GetForceRefreshCost(Now)),
            ForceRefreshButton,
            ForceRefreshActionInvoke
        );

    public void OnBuyExecuteAction(bool _)
    {
        MessageHub?.Publish(
            new ZoneMarketBuyAction { SlotIndex = _currentSlotIndex, UseHardCurrency = true }
        );
        Rebuild();
    }

    public void OnAddSlotActionInvoke(bool useHardCurrency)
    {
        MessageHub?.Publish(new ZoneMarketUnlockSlotAction { UseHardCurrency = useHardCurrency });
        Rebuild();
    }

    public void ForceRefreshActionInvoke(bool _)
    {
        MessageHub?.Publish(new ZoneMarketForceRefreshAction { ExecutionTime = Now });
        Rebuild();
    }

    /// <summary>The first object of <paramref name="objects"/> not shown, or none.</summary>
    public static SceneObject? GetNonActiveSlot(IEnumerable<SceneObject> objects) =>
        objects.FirstOrDefault(o => !o.ActiveSelf);

    /// <summary>
    /// Stacks, Prices and Goods are read with one index and describe the same offer; the caller has
    /// compared that index with the number of prices only.
    /// </summary>
    private static void FillSlot(TextIconPanel slot, ZoneOffersConfigState offers, int index)
    {
        slot.MainNameStyledText?.Text =
            "x" + offers.Stacks[index].Value.ToString(CultureInfo.InvariantCulture);
        slot.NumberValue?.Text = offers.Prices[index].Value.ToString(CultureInfo.InvariantCulture);
        slot.Icon?.SetEntityIdOrZoneType(EntityId.Invalid, offers.Goods[index]);
        slot.SceneObject.Name = "Offer" + index;
    }

    private void Rebuild()
    {
        // The payment callback may come after the player has left the page. Nothing is rebuilt
        // then, as OnShow presents the slots afresh.
        if (!SceneObject.ActiveSelf)
            return;
        HideSlots();
        PresentSlots();
        RefreshTimerUpdate();
    }

    private void Pay(ZoneIntData cost, PremiumButtonView? button, Action<bool> paid) =>
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [cost],
                PremiumButton = button,
                OnPlayerExecuteDeductionAction = paid,
            }
        );
}
