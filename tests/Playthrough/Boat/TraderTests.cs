/*
 * Drives a trade through taps and holds on a headless game, then checks it in the panel's labels,
 * the zone's coins and stored goods, and a published message. Each test starts its own player with
 * chosen stock, waits until the game is playable and travels to the woods before OpenPanel can
 * find the peddler. A sale then runs in a fixed order: HoldOffer brings up the tooltip, a tap on
 * its Sell button sells, and the test waits for the tooltip to close before it reads results or
 * touches the next offer. Ticks and Text read the panel as it is shown.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Hud;
using Brindor.Game.Network.Events;
using Brindor.Game.Trader;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Boat;

/// <summary>A player sails to the woods and sells the peddler bread, planks and wheat from storage.</summary>
public sealed class TraderTests
{
    // Long enough for a held press to become a tooltip.
    private const int HoldFrames = 30;

    /// <summary>
    /// The stock is picked to cover both limits on a sale: four loaves against three wanted is
    /// capped by the request, one plank against two wanted by what is held. The wheat offer is left
    /// alone, so its request must come through the restart unchanged.
    /// </summary>
    [Fact]
    public void The_peddler_pays_for_every_piece_sold_and_remembers_what_is_still_wanted()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(
                3,
                100,
                10,
                new ZoneIntData(ZoneKey.Bread, 4),
                new ZoneIntData(ZoneKey.Planks, 1)
            )
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.TravelTo(ShippedIds.Woods);
        var zone = new ZoneReadings(player);
        // Taken before any sale, so later checks compare gains and do not depend on the starting
        // balance.
        var coins = zone.Coins;

        var panel = OpenPanel(player);
        Assert.Equal("Peddler", Text(panel, "Title"));
        Assert.Equal("3x", Text(panel, "Amount", "Offer0"));
        Assert.Equal("2x", Text(panel, "Amount", "Offer1"));
        Assert.Equal("4x", Text(panel, "Amount", "Offer2"));
        // The claim button must stay away while any request is open; the other test covers its
        // appearance.
        Assert.Null(HeadlessPlayer.FindOnScreen("Claim", panel.SceneObject));
        // A pip for each request before the last, whose gold pip brings the bonus; none ticked yet.
        Assert.Equal([false, false, false], Ticks(panel));

        // All three loaves are wanted and held, so all three sell, at 15 coins each.
        var tooltip = HoldOffer(player, panel, 0);
        Assert.Equal(3, tooltip.CurrentSellAmount);
        player.Tap(player.Find("Sell", tooltip.SceneObject));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<TradeOfferTooltipView>() is null,
            "the tooltip to close"
        );
        Assert.Equal(coins + 3 * 15, zone.Coins);
        // Four loaves held less three sold leaves one.
        Assert.Equal(1, zone.Stored(ZoneKey.Bread));
        Assert.NotNull(player.Find("Done", player.Find("Offer0", panel.SceneObject).SceneObject));
        Assert.Equal([true, false, false], Ticks(panel));

        // One plank of the two wanted: the one held sells, the other stays wanted.
        tooltip = HoldOffer(player, panel, 1);
        Assert.Equal(1, tooltip.CurrentSellAmount);
        player.Tap(player.Find("Sell", tooltip.SceneObject));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<TradeOfferTooltipView>() is null,
            "the tooltip to close"
        );
        // The single plank adds 12, so the two sales bring 45 + 12 = 57 coins in total.
        Assert.Equal(coins + 3 * 15 + 12, zone.Coins);
        Assert.Equal("1x", Text(panel, "Amount", "Offer1"));

        player.Tap(player.Find("Close", panel.SceneObject));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<TraderPanelView>() is null,
            "the panel to close"
        );
        // Opening the panel again shows that the partly filled request outlives the view that
        // displayed it.
        panel = OpenPanel(player);
        Assert.Equal("1x", Text(panel, "Amount", "Offer1"));
        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<TraderPanelView>() is null,
            "Escape to close the panel"
        );

        // The restart loads the backend's save, so a sale still queued here could be missing from
        // it.
        player.WaitUntil(
            () => !player.Game.Main.ZoneActionQueueService.HasQueuedActions,
            "every sale to reach the backend"
        );
        // Read before the restart is published, so that the wait below needs a new load and cannot
        // be met by the session already running.
        var times = player.Playable.TimesPlayable;
        player.Game.Main.MessageHub.Publish(new RestartGameEvent());
        player.Step();
        player.WaitUntil(
            () => player.Playable.TimesPlayable == times + 1,
            "the backend's save to load"
        );
        var requests = player.Game.Main.ZoneInfoService.Stage!.Trader.GetRemainingRequests(
            ShippedIds.Peddler
        );
        // Bread 3 - 3 = 0, planks 2 - 1 = 1, wheat untouched at 4, in the order of the offers.
        Assert.Equal([0, 1, 4], requests.Requests.Select(r => r.RequestedItem.Value));
        Assert.Equal(coins + 3 * 15 + 12, new ZoneReadings(player).Coins);
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Stock matches the three requests exactly (3, 2 and 4), so one sale per offer fulfils it.
    /// </summary>
    [Fact]
    public void With_every_request_fulfilled_the_claim_button_hands_the_bonus_to_the_reward_screen()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(
                3,
                100,
                10,
                new ZoneIntData(ZoneKey.Bread, 3),
                new ZoneIntData(ZoneKey.Planks, 2),
                new ZoneIntData(ZoneKey.Wheat, 4)
            )
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.TravelTo(ShippedIds.Woods);
        var rewards = new List<OpenRewardScreenCommand>();
        // Subscribed before the claim is tapped, so the command is caught however soon it is
        // published.
        player.Game.Main.MessageHub.Subscribe<OpenRewardScreenCommand>(rewards.Add, this);

        var panel = OpenPanel(player);
        for (var offer = 0; offer < 3; offer++)
        {
            var tooltip = HoldOffer(player, panel, offer);
            player.Tap(player.Find("Sell", tooltip.SceneObject));
            player.WaitUntil(
                () => HeadlessPlayer.Shown<TradeOfferTooltipView>() is null,
                "the tooltip to close"
            );
        }
        // The progress row gives way to the claim button once nothing is left to fulfil.
        Assert.Null(HeadlessPlayer.FindOnScreen("Progress", panel.SceneObject));
        player.Tap(player.Find("Claim", panel.SceneObject));
        player.WaitUntil(() => rewards.Count == 1, "the reward screen to be asked for");
        Assert.Equal(
            [new ZoneIntData(ZoneKey.HardCurrency, 5), new ZoneIntData(ZoneKey.Coupon, 3)],
            rewards[0].Rewards
        );
        player.WaitUntil(
            () => HeadlessPlayer.Shown<TraderPanelView>() is null,
            "the panel to close"
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Works for a first or a later visit: if the dialog answers the first tap, it is read through
    /// and the peddler is tapped again, since that tap opened no panel.
    /// </summary>
    internal static TraderPanelView OpenPanel(HeadlessPlayer player)
    {
        var peddler = new WorldWatch(player).Object(ShippedIds.Peddler);
        player.Tap(peddler);
        // Met for the first time, the peddler introduces himself before trading.
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<TraderPanelView>() is not null
                || HeadlessPlayer.Shown<NpcDialogView>() is not null,
            "the peddler to answer"
        );
        if (HeadlessPlayer.Shown<NpcDialogView>() is not null)
        {
            Introductions.ReadShown(player);
            player.Tap(peddler);
        }
        return player.Await(HeadlessPlayer.Shown<TraderPanelView>, "the peddler's panel");
    }

    /// <summary>
    /// Returns with the finger lifted and the tooltip still open, ready for a tap on Sell. The
    /// offer counts from zero, matching the names Offer0 to Offer2.
    /// </summary>
    private static TradeOfferTooltipView HoldOffer(
        HeadlessPlayer player,
        TraderPanelView panel,
        int offer
    )
    {
        var card = player.Find("Open", player.Find("Offer" + offer, panel.SceneObject).SceneObject);
        player.WaitUntil(() => HeadlessPlayer.TakesTaps(card), "the offer to take presses");
        // Worked out once, so the press and the release land on the same spot.
        var point = HeadlessPlayer.ScreenPointOf(card);
        player.PressAndHold(point, HoldFrames);
        var tooltip = player.Await(HeadlessPlayer.Shown<TradeOfferTooltipView>, "the sell tooltip");
        player.Release(point);
        return tooltip;
    }

    // Whether each pip of the progress row on screen shows its tick, the gold one last.
    private static bool[] Ticks(TraderPanelView panel) =>
        [
            .. new[] { "Slot0", "Slot1", "FinalSlot" }.Select(name =>
            {
                var pip = HeadlessPlayer.FindOnScreen(name, panel.SceneObject);
                // A pip missing from the screen fails the test here instead of passing for an
                // unticked one.
                Assert.NotNull(pip);
                return pip
                    .SceneObject.GetComponent<TradeOverviewWidget>()!
                    .Checkmark!.ActiveInHierarchy;
            }),
        ];

    /// <summary>
    /// Each offer has its own Amount label, so within narrows the search to one offer; without it
    /// the whole panel is searched and the first match wins. A missing label gives null, which
    /// fails the caller's comparison.
    /// </summary>
    private static string? Text(TraderPanelView panel, string name, string? within = null)
    {
        var parent = within is null
            ? panel.SceneObject
            : HeadlessPlayer.Element(panel, within).SceneObject;
        return parent
            .GetComponentsInChildren<Label>()
            .FirstOrDefault(label => label.SceneObject.Name == name)
            ?.Text;
    }
}
