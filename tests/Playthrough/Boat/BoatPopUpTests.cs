/*
 * Plays the boat's pop-ups by pointer and compares what they show with the zone simulation's own
 * data, read in the same moment. Each test builds its own player through Start, which hands over a
 * playable island with the boat's quest completed and just the goods the test names, then reaches
 * its screen by tapping the boat. Small helpers open a widget, send the boat off, wait for a
 * pop-up to go and check a price label. Order matters: storage is fixed at the start, and a load
 * or a passage of time changes what the later checks expect.
 */
using System.Globalization;
using Brindor.Design.Shipped.Quests;
using Brindor.Game.Boat;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Boat;
using static Brindor.Playthrough.Boat.BoatTests;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Boat;

/// <summary>The boat's small screens: loading one request, the question before it leaves, and the boat away.</summary>
public sealed class BoatPopUpTests
{
    /// <summary>
    /// Both the stock put in storage and the held half of the expected price text. The test needs
    /// it to equal the price of one load, as it expects none left after the bread is loaded.
    /// </summary>
    private const int Coupons = 1;

    /// <summary>
    /// One player goes through three openings of the widget: goods and coupon both held, goods
    /// missing, then the coupon spent.
    /// </summary>
    [Fact]
    public void The_deposit_widget_shows_each_price_as_held_over_asked_and_a_coupon_loads_a_request_without_its_goods()
    {
        using var player = Start(
            new ZoneIntData(Key.Wheat, 4),
            new ZoneIntData(Key.Coupon, Coupons)
        );
        var zone = new ZoneReadings(player);
        // Boarding, and with it the order, starts at the first tap on the boat.
        player.Tap(BoatObject(player));
        player.Find("BoatWindow");
        var requests = BoatTests.Boat(player).GetBoatData().OrderConfig.Requests;
        // The stock given at the start matches this request exactly, which puts the first price on
        // the edge: 4 held of 4 asked still counts as satisfied.
        Assert.Equal(new ZoneIntData(Key.Wheat, 4), requests[0].Request);
        var bread = requests[1].Request;
        // The second opening relies on this: with any bread in storage its price would not read 0
        // held.
        Assert.Equal(0, zone.Stored(bread.ZoneType));

        // Just as much wheat as asked is enough; the coupon the consumable way asks for is held too.
        var widget = OpenDeposit(player, crate: 0, request: 0);
        AssertPrice(widget.RegularItemPrice, "4/4", widget.ConditionSatisfiedTextColor);
        var coupon = BoatTests.Boat(player).GetConsumableDepositPrice(0, 0);
        Assert.Equal(Key.Coupon, coupon.ZoneType);
        Assert.Equal(Key.Coupon, widget.SpecialItemImage!.ZoneType);
        AssertPrice(
            widget.SpecialItemPrice,
            $"{Coupons}/{coupon.Value}",
            widget.ConditionSatisfiedTextColor
        );
        Assert.Equal(
            requests[0].Rewards[0].Value.ToString(CultureInfo.InvariantCulture),
            widget.DepositRewards[0].Amount!.Text
        );
        // The first request fills one reward slot, so the next slot must be hidden rather than
        // left empty.
        Assert.False(widget.DepositRewards[1].SceneObject.ActiveSelf);
        player.Press(Engine.Desktop.Input.Key.Escape);
        AwaitGone<BoatDepositWidget>(player, "Escape to close the widget");

        // No bread at all: the coupon loads the request and the storage keeps what it has.
        widget = OpenDeposit(player, crate: 0, request: 1);
        AssertPrice(
            widget.RegularItemPrice,
            $"0/{bread.Value}",
            widget.ConditionUnSatisfiedTextColor
        );
        player.Tap(player.Find("LoadCoupon", widget.SceneObject));
        player.WaitUntil(
            () => BoatTests.Boat(player).IsItemInCrateFilled(0, 1),
            "the coupon to load the bread"
        );
        Assert.Equal(0, zone.Stored(Key.Coupon));
        // The wheat is untouched, so the load was paid by the coupon alone.
        Assert.Equal(4, zone.Stored(Key.Wheat));
        AwaitGone<BoatDepositWidget>(player, "the widget to close");

        // Another crate, since the bread's place in the first is now filled. The coupon price read
        // earlier for the first request is expected here too.
        widget = OpenDeposit(player, crate: 1, request: 0);
        AssertPrice(
            widget.SpecialItemPrice,
            $"0/{coupon.Value}",
            widget.ConditionUnSatisfiedTextColor
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Time is moved to both sides of the boarding's end, so closing too early fails as well as not
    /// closing.
    /// </summary>
    [Fact]
    public void A_send_question_left_open_closes_itself_when_boarding_ends()
    {
        using var player = Start();
        var boat = BoatTests.Boat(player);
        player.Tap(BoatObject(player));
        player.Tap(player.Find("Send", player.Find("BoatWindow").SceneObject));
        var confirm = player.Await(
            HeadlessPlayer.Shown<BoatSendConfirmationPopUp>,
            "the send question"
        );
        var left =
            Stage(player).Process.GetEndTime(boat.GetBoatData().BoardingProcess) - Now(player);
        // The cast drops the fraction: with 90.7 seconds left the question shows 90.
        Assert.Equal((long)left.TotalSeconds, confirm.GetRemainingTimeSeconds());

        player.Wait(left - TimeSpan.FromSeconds(2));
        Assert.Same(confirm, HeadlessPlayer.Shown<BoatSendConfirmationPopUp>());
        // Two seconds remained, so three more pass the end by one.
        player.Wait(TimeSpan.FromSeconds(3));
        Assert.Null(HeadlessPlayer.Shown<BoatSendConfirmationPopUp>());
        player.ThrowIfErrors();
    }

    /// <summary>
    /// The two stocks lead down the two ways the timer closes: after a skip paid in whistles, and
    /// by itself on arrival.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Away_the_whistle_way_back_is_offered_only_with_its_price_held_and_gems_always(
        int whistles
    )
    {
        using var player = Start(new ZoneIntData(Key.Whistle, whistles));
        var zone = new ZoneReadings(player);
        var boat = BoatTests.Boat(player);
        Assert.Equal(whistles, zone.Stored(Key.Whistle));
        SendAway(player);

        player.Tap(BoatObject(player));
        var timer = player.Await(HeadlessPlayer.Shown<BoatTimerPopup>, "the boat's timer");
        var soft = boat.GetSoftSkipPrice(Now(player));
        Assert.Equal(Key.Whistle, timer.SoftSkipItemImage!.ZoneType);
        // At a price of 1, no whistles read 0/1 in white with the button off, and one reads 1/1 in
        // green with it on.
        var enough = whistles >= soft.Value;
        AssertPrice(
            timer.SoftSkipPrice,
            $"{whistles}/{soft.Value}",
            enough ? timer.GreenColor : timer.WhiteColor
        );
        Assert.Equal(enough, timer.ArriveNowSoftButton!.Interactable);
        Assert.True(timer.ArriveNowHardButton!.Interactable);
        Assert.True(timer.ArriveNowHardButton.SceneObject.ActiveInHierarchy);
        Assert.Equal(
            boat.GetHardCurrencySkipPrice(Now(player)).Value.ToString(CultureInfo.InvariantCulture),
            timer.HardCurrencyPriceText!.Text
        );
        var left = Stage(player).Process.GetEndTime(boat.GetBoatData().TravelProcess) - Now(player);
        // This timer rounds up, unlike the send question: 90.2 seconds left show as 91.
        Assert.Equal((long)Math.Ceiling(left.TotalSeconds), timer.GetRemainingTimeSeconds());

        if (enough)
        {
            player.Tap(player.Find("ArriveSoft", timer.SceneObject));
            player.WaitUntil(
                () => boat.GetBoatState(Now(player)) == BoatState.Arrived,
                "the whistle to call the boat back"
            );
            Assert.Equal(whistles - soft.Value, zone.Stored(Key.Whistle));
            player.WaitUntil(
                () => HeadlessPlayer.Shown<BoatTimerPopup>() is null,
                "the timer to close after the skip"
            );
        }
        else
        {
            // Left open, it goes by itself once the boat is back.
            player.Wait(left + TimeSpan.FromSeconds(2));
            Assert.Equal(BoatState.Arrived, boat.GetBoatState(Now(player)));
            Assert.Null(HeadlessPlayer.Shown<BoatTimerPopup>());
        }
        player.ThrowIfErrors();
    }

    /// <summary>
    /// The caller owns the player returned and disposes of it. Without arguments no extra goods are
    /// stored.
    /// </summary>
    private static HeadlessPlayer Start(params ZoneIntData[] storage)
    {
        var player = HeadlessPlayer.StartWith(
            new SettledIslander(1, 100, 50, storage) { CompletedQuests = [Story.MendTheBoat] }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        return player;
    }

    private static BoatDepositWidget OpenDeposit(HeadlessPlayer player, int crate, int request)
    {
        // The window may still be open from an earlier call, and then the boat is not tapped
        // again.
        if (HeadlessPlayer.FindOnScreen("BoatWindow") is null)
            player.Tap(BoatObject(player));
        var bubble = player.Find("Crate" + crate, player.Find("BoatWindow").SceneObject);
        // Searched inside its crate, because request names repeat from crate to crate.
        player.Tap(player.Find("Request" + request, bubble.SceneObject));
        return player.Await(HeadlessPlayer.Shown<BoatDepositWidget>, "the deposit widget");
    }

    // With no crate full the question sends the boat at once.
    private static void SendAway(HeadlessPlayer player)
    {
        player.Tap(BoatObject(player));
        player.Tap(player.Find("Send", player.Find("BoatWindow").SceneObject));
        player.Tap(player.Find("SendNow", player.Find("BoatSendConfirmation").SceneObject));
        player.WaitUntil(
            () => BoatTests.Boat(player).GetBoatState(Now(player)) == BoatState.SentAway,
            "the boat to sail off"
        );
        // The state alone is not enough: callers tap the boat next, so its window must have left
        // the screen.
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("BoatWindow") is null,
            "the window to close"
        );
    }

    private static void AwaitGone<T>(HeadlessPlayer player, string what)
        where T : Engine.Scenes.Component =>
        player.WaitUntil(() => HeadlessPlayer.Shown<T>() is null, what);

    private static void AssertPrice(Engine.UI.Label? label, string text, System.Drawing.Color color)
    {
        // Checked first so that a label that is not wired up fails here instead of as a null
        // reference below.
        Assert.NotNull(label);
        Assert.Equal(text, label.Text);
        Assert.Equal(color, label.Color);
    }

    private static ZoneSimulation.Simulation.IZoneStageDataProvider Stage(HeadlessPlayer player) =>
        player.Game.Main.ZoneInfoService.Stage
        ?? throw new PlaythroughException("No zone is running");
}
