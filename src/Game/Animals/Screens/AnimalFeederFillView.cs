/*
 * Prices one feed and sells it for premium currency. SetInitialData stores the feed, counts its
 * empty slots and writes a price into each buy button; until it has run, neither guidance nor a
 * purchase gets past the check for a stored feed. Both buy buttons lead through Buy, which hands
 * the deduction service that button's price, and only the service's callback publishes the feeding
 * action and closes the view.
 */
using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Farming.Modes;
using Brindor.Game.Guidance;
using Brindor.Game.Payments;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Animals.Screens;

/// <summary>
/// Offers a player who ran out of feed to buy one portion, or enough for every empty slot of that feed, with
/// premium currency, or to be guided to where the feed's ingredient comes from.
/// </summary>
public sealed class AnimalFeederFillView : GameUiView
{
    public const string HeadlineKey = "Animals.NoFoodMessage";
    public const string HintKey = "Animals.FeederDescription";

    private const int OnePortion = 1;

    private FeedData? _feedData;
    /// <summary>
    /// Counted once, when the data is set; the full-feed label and price both come from this count.
    /// </summary>
    private int _emptySlotsAmount;
    /// <summary>
    /// Derived from the slot's type rather than taken from the feed data, and sent with the action;
    /// None when no stage is loaded.
    /// </summary>
    private ZoneTypeNames.Key _portionFeedType;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IDeepLinkGuidanceService GuidanceService { get; } = null!;

    /// <summary>Asks the player to confirm the payment, and offers the shop when the premium currency is short.</summary>
    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public Button? CloseButton { get; set; }

    public Button? GuidanceButton { get; set; }

    public ZoneTypeImage? OnePortionImage { get; set; }

    public ZoneTypeImage? FullFeedImage { get; set; }

    public Label? OnePortionText { get; set; }

    public Label? FullFeedText { get; set; }

    public PremiumButtonView? BuyOnePortionButton { get; set; }

    public PremiumButtonView? BuyFullFeedButton { get; set; }

    /// <summary>Shows the guidance button only where something can guide.</summary>
    public bool CanGuide => GuidanceService is not null;

    protected override void OnLoaded()
    {
        CloseButton?.OnClick.AddListener(CloseView);
        GuidanceButton?.OnClick.AddListener(ShowGuidance);
        BuyOnePortionButton?.PremiumButton?.OnClick.AddListener(OnBuyOneFeedPortion);
        BuyFullFeedButton?.PremiumButton?.OnClick.AddListener(OnBuyFullFeed);
        GuidanceButton?.SceneObject.SetActive(CanGuide);
    }

    /// <summary>
    /// Needs a FeedData: null or data of another type throws before any field or label changes.
    /// </summary>
    public override void SetInitialData(IUiData? uiData)
    {
        _feedData =
            uiData as FeedData
            ?? throw new ArgumentException(
                $"{nameof(AnimalFeederFillView)} needs a feed",
                nameof(uiData)
            );
        OnePortionImage?.SetZoneTypeAndCategory(_feedData.FeedType, AssetCategory.Icon);
        FullFeedImage?.SetZoneTypeAndCategory(_feedData.FeedType, AssetCategory.Icon);
        OnePortionText?.Text = Plus(OnePortion);
        var stage = InfoService?.Stage;
        _portionFeedType =
            stage?.AnimalFeed.GetFeedTypeFromSlotType(stage.ZoneType.Get(_feedData.SlotId))
            ?? ZoneTypeNames.Key.None;
        _emptySlotsAmount = stage?.AnimalFeed.GetEmptyFeedingSlots(_portionFeedType).Count ?? 0;
        FullFeedText?.Text = Plus(_emptySlotsAmount);
        // Premium currency needed for a single portion, or 0 when there is no player to ask.
        var unit =
            InfoService
                ?.Player?.HardCurrency.CanPayWithHardCurrency(
                    new ZoneIntData(_feedData.FeedType, OnePortion)
                )
                .NeededAmount ?? 0;
        BuyOnePortionButton?.PremiumPrice = unit;
        // The full price is the single price times the empty slots: at 3 per portion and 4 empty
        // slots it is 12, beside a label of +4. With no empty slot both are 0.
        BuyFullFeedButton?.PremiumPrice = unit * _emptySlotsAmount;
    }

    private static string Plus(int amount) =>
        string.Format(CultureInfo.CurrentCulture, "+{0}", amount);

    private void ShowGuidance()
    {
        // The view closes only if the service reports that guidance began; otherwise it stays open
        // so the player can still buy.
        if (_feedData is { } feed && GuidanceService?.GuideMeTo(feed.FeedType, null) == true)
            CloseView();
    }

    private void OnBuyOneFeedPortion() => Buy(BuyOnePortionButton, fillAll: false);

    private void OnBuyFullFeed() => Buy(BuyFullFeedButton, fillAll: true);

    /// <summary>
    /// The cost is read back from the button, so the amount handed over for payment is the one
    /// SetInitialData put there. Nothing is published here, because the deduction may still wait
    /// for the player.
    /// </summary>
    private void Buy(PremiumButtonView? button, bool fillAll)
    {
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs =
                [
                    new ZoneIntData(ZoneTypeNames.Key.HardCurrency, button?.PremiumPrice ?? 0),
                ],
                PremiumButton = button,
                // The zone takes the gems for the feed with the action itself.
                OnPlayerExecuteDeductionAction = _ => PublishBuyFeedAction(fillAll),
            }
        );
    }

    private void PublishBuyFeedAction(bool fillAllSlots)
    {
        if (_feedData is not { } feed)
            return;
        // Names the slot the view was opened for; FillAllSlots alone tells a full purchase from a
        // single portion.
        MessageHub?.Publish(
            new ZoneFeedAnimalAction
            {
                Id = feed.SlotId,
                AnimalFeed = _portionFeedType,
                FillAllSlots = fillAllSlots,
                UseHardCurrency = true,
            }
        );
        CloseView();
    }
}
