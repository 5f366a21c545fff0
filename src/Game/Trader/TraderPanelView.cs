/*
 * Fills a trader's offer panel from the zone's data and sends the claim for the completion
 * rewards. SetInitialData must come first: it stores the entity that later zone reads use, then
 * draws the panel. Once open, the view redraws whenever a sell action is published and drops
 * reward feedback for each completed trade. Nothing about progress is kept between redraws;
 * UpdateDynamicContent counts it anew from the zone. ClaimReward hands a callback to the reward
 * screen and closes this view, so the trade completes only when that callback runs.
 */
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Trader;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Trader;

/// <summary>
/// A travelling trader's requests: an offer per request, a check mark per fulfilled one, the rewards for
/// fulfilling them all, and a button to claim those once every request is done.
/// </summary>
public sealed class TraderPanelView : GameUiView
{
    /// <summary>
    /// Stays Invalid until SetInitialData accepts its data; redraws and the claim read whatever
    /// entity is stored here.
    /// </summary>
    private EntityId _currentTrader = EntityId.Invalid;

    public Button? CloseButton { get; set; }

    /// <summary>
    /// The property has no setter, so the attribute is aimed at its backing field.
    /// </summary>
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public LocalizedText? Headline { get; set; }

    public LocalizedText? TaskDescription { get; set; }

    public LocalizedText? FlavourText { get; set; }

    public TradeWidget[] TradeRequests { get; set; } = [];

    public TradeOverviewWidget[] TradeRequestOverview { get; set; } = [];

    public TradeOverviewWidget? SpecialTradeRequestSlot { get; set; }

    public Button? ClaimRewardButton { get; set; }

    public SceneObject? TradeProgressContainer { get; set; }

    public AmountTypeRequirementView? BonusReward1 { get; set; }

    public AmountTypeRequirementView? BonusReward2 { get; set; }

    public EntityId CurrentTrader => _currentTrader;

    protected override void OnLoaded()
    {
        ClaimRewardButton?.OnClick.AddListener(ClaimReward);
        CloseButton?.OnClick.AddListener(CloseView);
    }

    /// <exception cref="InvalidCastException">The data is not an <see cref="EntityViewData"/>.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        // The cast yields null for missing data as well as for a wrong type, so both end in the
        // exception, and they do so before the stored trader changes.
        var data =
            uiData as EntityViewData
            ?? throw new InvalidCastException(
                $"The trader panel needs an {nameof(EntityViewData)}, not {uiData?.GetType().Name ?? "no data"}"
            );
        _currentTrader = data.EntityId;
        // The zone type's text is the prefix of the three localisation keys, so a type printed as
        // X needs X.name, X.description and X.flavText.
        var type = Stage.ZoneType.Get(_currentTrader).ToString();
        Headline?.Key = type + ".name";
        TaskDescription?.Key = type + ".description";
        FlavourText?.Key = type + ".flavText";
        UpdateDynamicContent();
    }

    protected override void OnOpened()
    {
        MessageHub?.Subscribe<ZoneTradeMadeEvent>(TriggerResourceFeedback, this);
        // The zone has sold by the time this runs: it subscribed to every action long before any screen.
        MessageHub?.Subscribe<ZoneSellRequestedItemToTraderAction>(
            _ => UpdateDynamicContent(),
            this
        );
    }

    public void UpdateDynamicContent()
    {
        // The offers, bonus rewards and progress marks below come from this one read, so they
        // agree with each other.
        var config = Stage.Trader.GetRemainingRequests(_currentTrader);
        var requests = config.Requests ?? [];
        var fulfilled = 0;
        for (var i = 0; i < TradeRequests.Length; i++)
        {
            var widget = TradeRequests[i];
            // Requests fill the widgets in order and surplus widgets are hidden; a null request
            // list counts as empty and hides them all.
            var shown = i < requests.Count;
            widget.SceneObject.SetActive(shown);
            if (!shown)
                continue;
            var request = requests[i];
            var rewards = request.RewardsPerItem ?? [];
            widget.Init(
                _currentTrader,
                request.RequestedItem,
                RewardAt(rewards, 0),
                RewardAt(rewards, 1)
            );
            // The requested value is the amount still owed, so 0 means done. Such an offer keeps
            // its widget, as visibility depends on the index alone.
            if (request.RequestedItem.Value == 0)
                fulfilled++;
        }
        // Capped to the number of widgets because the loop above counts fulfilled requests only
        // among those; the equality tests below need both numbers to cover the same requests.
        var count = Math.Min(requests.Count, TradeRequests.Length);
        var completion = config.CompletionRewards ?? [];
        ShowBonus(BonusReward1, completion, 0);
        ShowBonus(BonusReward2, completion, 1);
        for (var k = 0; k < TradeRequestOverview.Length; k++)
        {
            // The last request belongs to the special slot, hence the minus one. With 3 requests
            // and 2 done, slots 0 and 1 are initialised with true and both marked, while the
            // special slot waits for the third. Marks follow the number done, not which request
            // was done.
            TradeRequestOverview[k].Init(k < count - 1);
            TradeRequestOverview[k].UpdateView(k < fulfilled);
        }
        SpecialTradeRequestSlot?.Init(count > 0);
        SpecialTradeRequestSlot?.UpdateView(fulfilled == count);
        ClaimRewardButton?.SceneObject.SetActive(fulfilled == count);
        TradeProgressContainer?.SetActive(fulfilled != count);
    }

    private void TriggerResourceFeedback(ZoneTradeMadeEvent trade)
    {
        // Picks the first visible offer whose icon shows the spent type, so if two offers ask for
        // the same type the rewards fly from the earlier one.
        var origin = TradeRequests.FirstOrDefault(w =>
            w.SceneObject.ActiveInHierarchy && w.TradeIcon?.ZoneType == trade.Spent.ZoneType
        );
        // Without its offer the rewards fly from the middle of the screen.
        var point = origin?.SceneObject.GetRect().WorldRect.Center ?? ScreenCentre();
        foreach (var reward in trade.Received ?? [])
            MessageHub?.Publish(
                new ResourcesDroppedEvent(reward.ZoneType, reward.Value, point, reward.Value)
            );
    }

    public void ClaimReward()
    {
        // Rewards, trader and hub are held in locals because the callback runs for a view that has
        // already been told to close; it then depends on none of the view's fields.
        var completion = Stage.Trader.GetRemainingRequests(_currentTrader).CompletionRewards ?? [];
        var trader = _currentTrader;
        var hub = MessageHub;
        hub?.Publish(
            new OpenRewardScreenCommand(
                () =>
                {
                    // The completing action goes out before the reward drops, and both wait until
                    // the reward screen invokes the callback.
                    hub.Publish(new ZoneCompleteTradeAction { TraderId = trader });
                    foreach (var reward in completion)
                        hub.Publish(
                            new ResourcesDroppedEvent(
                                reward.ZoneType,
                                reward.Value,
                                ScreenCentre(),
                                reward.Value
                            )
                        );
                },
                [.. completion],
                ZoneTypeNames.Key.None
            )
        );
        // Runs even without a message hub, in which case the panel closes and nothing is claimed.
        CloseView();
    }

    /// <summary>
    /// Pads a short list so an offer widget gets two rewards regardless: with one reward, index 1
    /// yields type None and amount 0.
    /// </summary>
    private static ZoneIntData RewardAt(List<ZoneIntData> rewards, int index) =>
        index < rewards.Count ? rewards[index] : new ZoneIntData(ZoneTypeNames.Key.None, 0);

    /// <summary>
    /// Unlike an offer's rewards, a missing bonus hides its view; Init is then skipped because the
    /// index would lie outside the list.
    /// </summary>
    private static void ShowBonus(
        AmountTypeRequirementView? view,
        List<ZoneIntData> rewards,
        int index
    )
    {
        if (view is null)
            return;
        var shown = index < rewards.Count;
        view.SceneObject.SetActive(shown);
        if (shown)
            view.Init(rewards[index].ZoneType, rewards[index].Value);
    }

    /// <summary>
    /// Dividing by a float keeps the half pixel: a width of 1125 gives 562.5.
    /// </summary>
    private static Vector2 ScreenCentre() => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>
    /// Looked up on each access rather than stored, and throws when there is no zone, so callers
    /// need no null check.
    /// </summary>
    private ZoneSimulation.Simulation.IZoneStageDataProvider Stage =>
        InfoService?.Stage ?? throw new InvalidOperationException("The trader panel has no zone");
}
