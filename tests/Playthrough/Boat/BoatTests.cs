/*
 * Plays the boat's order loop in a headless game: crates are loaded from storage or by paying
 * gems, the boat is sent, sails and comes back with the next order. Each test starts its own
 * player, waits until the game is playable, opens the pasture and taps the boat. The window must
 * be open before Load runs, since Load looks for its crate inside BoatWindow. What the screen
 * shows is compared with the zone's own state, read through Boat, Now and ZoneReadings. Each test
 * ends with ThrowIfErrors, so an error logged along the way fails it even when the assertions
 * hold.
 */
using System.Numerics;
using Brindor.Content.Shells.Visuals;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Boat;
using Brindor.Game.Hud;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Network.Events;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Tooltips;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.Tooltips;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Boat;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Boat;

/// <summary>A player who has mended the boat loads its crates, sends it off and meets it when it is back.</summary>
public sealed class BoatTests
{
    /// <summary>
    /// Must be no shorter than the boat's trip in the shipped design, or the boat would still be
    /// away when the first test expects it back.
    /// </summary>
    private const int TravelSeconds = 1800;
    /// <summary>
    /// Crates are numbered 0 to 2. Saved counts to the same 3 on its own, so a change in the number
    /// of crates touches both.
    /// </summary>
    private const int Crates = 3;

    /// <summary>
    /// Frames let pass between a bubble's arrival and the second measurement, so that one which
    /// merely crosses its crate, or drifts off it later, is caught.
    /// </summary>
    private const int StillFrames = 30;

    // Pixels a bubble's foot may stand off its crate's anchor as the camera shows it.
    private const float OnTheCrate = 2;

    // Metres out along the water that only a boat under way reaches.
    private const float AtSea = 10;

    /// <summary>
    /// The steps build on each other: coins and order are read before the first load, the next
    /// order while the boat is away, and the save only once it is back.
    /// </summary>
    [Fact]
    public void Crates_loaded_from_storage_pay_at_once_and_the_boat_sails_off_and_comes_back_with_a_new_order()
    {
        using var player = HeadlessPlayer.StartWith(Islander());
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        var zone = new ZoneReadings(player);
        var boat = Boat(player);
        // Read before anything is loaded, so the payment shows as a difference.
        var coins = zone.Coins;

        player.Tap(BoatObject(player));
        player.Find("BoatWindow");
        Assert.Equal(BoatState.BoardingStarted, boat.GetBoatState(Now(player)));
        // Held from before the trip, because its OrderId is compared with that of the order the
        // boat brings back.
        var order = boat.GetBoatData().OrderConfig;
        var first = order.Requests[0];
        // The label reads stock, then demand: 10 in storage against a request for 4 would read "10
        // / 4".
        Assert.Equal(
            $"{zone.Stored(first.Request.ZoneType)} / {first.Request.Value}",
            Amount(player, crate: 0, request: 0)
        );

        Load(player, crate: 0, request: 0);
        // Nothing has been sent yet, so the load itself must have paid. The sum holds only while
        // the request's first reward is coins.
        Assert.Equal(coins + first.Rewards[0].Value, zone.Coins);
        // On deck, the crate shows one of its three loads.
        var loads = Part(player, "Progress0");
        Assert.True(loads.ActiveInHierarchy);
        // One filled request lights the first slot alone. ActiveSelf reads each slot's own switch;
        // that the group around them is visible was checked just before.
        Assert.Equal(
            [true, false, false],
            Enumerable
                .Range(0, 3)
                .Select(i =>
                    Finding.WithDescendants(loads).First(o => o.Name == "Slot" + i).ActiveSelf
                )
        );
        Assert.True(Part(player, "Products").ActiveInHierarchy);
        // The signboard pictures the goods the boat wants, with a tick on each the player's stock can fill.
        var fillable = boat.GetFillableCrate(Now(player));
        for (var i = 0; i < order.Requests.Length; i++)
        {
            var slot = Part(player, "Product" + i);
            Assert.Equal(order.Requests[i].Request.ZoneType, Shown(slot).ZoneType);
            // A slot with the right type but no sprite would show the player nothing.
            Assert.NotNull(Shown(slot).Sprite);
            Assert.Equal(
                fillable[i],
                Finding.WithDescendants(slot).First(o => o.Name == "Check").ActiveSelf
            );
        }
        Assert.True(boat.IsItemInCrateFilled(0, 0));
        // A filled request leaves its bubble. FindOnScreen answers null for what isn't showing, so
        // absence can be asserted with it.
        Assert.Null(HeadlessPlayer.FindOnScreen("Request0", player.Find("Crate0").SceneObject));
        // Another crate and another request number than before, so that the check after reopening
        // can tell the two apart.
        Load(player, crate: 1, request: 1);
        Assert.True(boat.IsItemInCrateFilled(1, 1));

        // Closed and opened again, the window shows the crates as they are now; Escape puts it away.
        player.Tap(player.Find("Close", player.Find("BoatWindow").SceneObject));
        // Without this wait, the search after the next tap could still find the window that is
        // closing.
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("BoatWindow") is null,
            "the window to close"
        );
        player.Tap(BoatObject(player));
        player.Find("BoatWindow");
        Assert.Null(HeadlessPlayer.FindOnScreen("Request0", player.Find("Crate0").SceneObject));
        Assert.Null(HeadlessPlayer.FindOnScreen("Request1", player.Find("Crate1").SceneObject));
        // Request 0 is filled in crate 0 only. Its button must still show in crate 1, which proves
        // the window tracks requests crate by crate.
        Assert.NotNull(HeadlessPlayer.FindOnScreen("Request0", player.Find("Crate1").SceneObject));
        // Written out in full because Key alone is this file's alias for the zone type names.
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("BoatWindow") is null,
            "Escape to close the window"
        );

        // No crate is full: before it sails, the player is told the boat earns none of the crates' rewards.
        player.Tap(BoatObject(player));
        player.Tap(player.Find("Send", player.Find("BoatWindow").SceneObject));
        var confirm = player.Find("BoatSendConfirmation");
        Assert.Null(HeadlessPlayer.FindOnScreen("Reached", confirm.SceneObject));
        Assert.Equal(BoatSendConfirmationPopUp.NoneReachedKey, NoteOf(player, confirm));
        // Send only asks the question; the boat stays in boarding until SendNow is tapped.
        Assert.Equal(BoatState.BoardingStarted, boat.GetBoatState(Now(player)));
        player.Tap(player.Find("SendNow", confirm.SceneObject));
        player.WaitUntil(
            () => boat.GetBoatState(Now(player)) == BoatState.SentAway,
            "the boat to sail off"
        );
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("BoatWindow") is null,
            "the window to close"
        );

        // The captain steps back aboard, then the boat sails out to sea; the signboard counts down to its return.
        var hull = Part(player, FerryVisual.HullPath);
        player.WaitUntil(
            () => hull.Transform.LocalPosition.X > AtSea,
            "the boat to sail out to sea"
        );
        Assert.True(Part(player, "Timer").ActiveInHierarchy);
        Assert.False(Part(player, "Products").ActiveInHierarchy);
        var upcoming = boat.GetNextOrder().Requests;
        for (var i = 0; i < upcoming.Length; i++)
            Assert.Equal(upcoming[i].Request.ZoneType, Shown(Part(player, "Next" + i)).ZoneType);
        var timeLeft = Part(player, "TimeLeft").GetComponent<Engine.UI.Label>()!;
        AssertCountdown(player, boat, timeLeft);
        var shown = timeLeft.Text;
        // Three seconds outlast the label's refresh of once a second, so a countdown that stands
        // still is caught.
        player.Wait(TimeSpan.FromSeconds(3));
        Assert.NotEqual(shown, timeLeft.Text);
        AssertCountdown(player, boat, timeLeft);

        // Away, a tap shows when it is back and what it will ask for next.
        player.Tap(BoatObject(player));
        var timer = player.Find("BoatTimer");
        // Read while the boat is away; after the return, the current order must ask for the same
        // goods first.
        var next = boat.GetNextOrder().Requests;
        Assert.Equal(
            next[0].Request.ZoneType,
            player
                .Find("NextRequest0", timer.SceneObject)
                .SceneObject.GetComponent<NextOrderItemView>()!
                .ZoneType
        );
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("BoatTimer") is null,
            "Escape to close the pop-up"
        );

        // Part of the trip has already passed, so 1805 more seconds run past the end of an
        // 1800-second one.
        player.Wait(TimeSpan.FromSeconds(TravelSeconds + 5));
        Assert.Equal(BoatState.Arrived, boat.GetBoatState(Now(player)));
        // The state follows the clock while the hull still has to be seen coming in, so its
        // position is awaited separately.
        player.WaitUntil(
            () => hull.Transform.LocalPosition.X < 0.01f,
            "the boat to be back at its jetty"
        );
        player.Tap(BoatObject(player));
        player.Find("BoatWindow");
        Assert.Equal(
            next[0].Request.ZoneType,
            boat.GetBoatData().OrderConfig.Requests[0].Request.ZoneType
        );
        Assert.NotEqual(order.OrderId, boat.GetBoatData().OrderConfig.OrderId);
        var loaded = zone.Coins;
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("BoatWindow") is null,
            "Escape to close the window"
        );

        // What the backend kept is what the player saw.
        var saw = Saved(boat);
        Restart(player);
        // Boat and ZoneReadings are fetched anew, as the ones held so far were taken from the zone
        // that ran before the restart.
        Assert.Equal(saw, Saved(Boat(player)));
        Assert.Equal(loaded, new ZoneReadings(player).Coins);
        player.ThrowIfErrors();
    }

    [Fact]
    public void Each_crates_bubble_stands_over_its_crate_once_the_boats_camera_has_come_in_and_stays_there()
    {
        using var player = HeadlessPlayer.StartWith(Islander());
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        var camera = player.Game.Main.GameWorldReferenceService.GameCamera!;

        player.Tap(BoatObject(player));
        var window = player.Find("BoatWindow").SceneObject;
        // Both conditions are needed: a bubble may cross its crate while the camera still moves,
        // and a resting camera doesn't prove the bubbles have caught up.
        player.WaitUntil(
            () =>
                !camera.IsBlending
                && Enumerable.Range(0, Crates).All(c => FootOffCrate(c) < OnTheCrate),
            "each bubble to stand over its crate"
        );
        // The third crate stands at the left, where its deposit widget opens.
        var seen = Enumerable.Range(0, Crates).Select(Seen).ToList();
        // MinBy picks the leftmost point and IndexOf gives its crate: with X at 900, 600 and 300
        // the answer is 2, which is Crates - 1.
        Assert.Equal(Crates - 1, seen.IndexOf(seen.MinBy(c => c.X)));
        player.Step(StillFrames);
        Assert.All(
            Enumerable.Range(0, Crates),
            c => Assert.InRange(FootOffCrate(c), 0, OnTheCrate)
        );
        var panel = player.Find("Panel", window).WorldRect;
        // Kept in crate order, so that zipping the list with itself shifted by one pairs crate 0
        // with 1 and 1 with 2.
        var bubbles = Enumerable
            .Range(0, Crates)
            .Select(c => player.Find("Crate" + c, window).WorldRect)
            .ToList();
        // Side by side over the deck, clear of each other and of the panel below.
        foreach (var (a, b) in bubbles.Zip(bubbles.Skip(1)))
            Assert.False(a.Overlaps(b), $"{a} overlaps {b}");
        Assert.All(bubbles, b => Assert.False(b.Overlaps(panel), $"{b} overlaps the panel"));
        Assert.All(
            bubbles,
            b =>
                Assert.True(
                    b.X >= 0
                        && b.Y >= 0
                        && b.XMax <= Engine.Cameras.Screen.Width
                        && b.YMax <= Engine.Cameras.Screen.Height,
                    $"{b} leaves the screen"
                )
        );

        // The boat leaves by itself when its time runs out: while no crate is full, it says it sails empty.
        var view = window.GetComponent<BoatWindow>()!;
        // Compares the localization key rather than the text, so the wording may change freely.
        // The opposite case, with one crate full, is checked in the tier test.
        Assert.Equal(BoatWindow.LeavesEmptyKey, view.LeavesText!.Key);
        Assert.NotEmpty(view.TimerText!.Text);

        // A request of the bubble on the left is pressed where it stands.
        Load(player, crate: 2, request: 0);
        player.ThrowIfErrors();

        Vector2 Seen(int crate) =>
            ScreenSpaceUtil.WorldToDeviceSpace(
                Part(player, "Crate" + crate).Transform.Position,
                camera.Camera!
            );

        // Projects the anchor through the camera and measures to the bubble's position, ignoring
        // depth. Both are looked up on each call, so a wait follows the moving camera. An anchor
        // at (400, 300) and a bubble at (401, 301) are about 1.41 apart and pass; a bubble at
        // (403, 304) is 5 away and fails.
        float FootOffCrate(int crate)
        {
            var over = ScreenSpaceUtil.WorldToDeviceSpace(
                Part(player, "Anchor" + crate).Transform.Position,
                camera.Camera!
            );
            var foot = player.Find("Crate" + crate, window).Transform.Position;
            return Vector2.Distance(over, new Vector2(foot.X, foot.Y));
        }
    }

    /// <summary>
    /// Reads the animator's parameter, which is set apart from how far the unlocking animation has
    /// played.
    /// </summary>
    private static bool Reached(BoatWindowRewardListItem tier) =>
        tier.LockedUnlockedAnimator!.GetBool(BoatWindowRewardListItem.UnlockedParameter);

    [Fact]
    public void A_full_crate_reaches_its_tier_and_sending_hands_the_tier_rewards_to_the_reward_screen_first()
    {
        using var player = HeadlessPlayer.StartWith(Islander());
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        var boat = Boat(player);
        var rewards = new List<OpenRewardScreenCommand>();
        // Subscribed before the boat is sent, or the command could be published with nobody
        // listening.
        player.Game.Main.MessageHub.Subscribe<OpenRewardScreenCommand>(rewards.Add, this);

        player.Tap(BoatObject(player));
        var window = player.Find("BoatWindow");
        // Fills all three requests of one crate, so the Islander's stock has to cover them
        // together.
        for (var request = 0; request < 3; request++)
            Load(player, crate: 0, request: request);
        Assert.True(boat.IsCrateFilled(0));
        // A full crate has nothing left to ask for, so its whole bubble goes.
        Assert.Null(HeadlessPlayer.FindOnScreen("Crate0", window.SceneObject));
        Assert.Equal(
            BoatWindow.LeavesKey,
            window.SceneObject.GetComponent<BoatWindow>()!.LeavesText!.Key
        );
        var tiers = window.SceneObject.GetComponent<BoatWindow>()!.Rewards;
        // One full crate reaches the first tier; the second needs two, hence true and then false.
        Assert.Equal([true, false], tiers.Take(2).Select(Reached));
        // Held, a tier row says in its tooltip whether it is reached or how many full crates it needs.
        foreach (var (row, says) in new[] { (0, "Reached"), (1, "Fill two crates") })
        {
            // The point that was pressed comes back with the tooltip, and the press is let go
            // there before the next row is held.
            var (tooltip, point) = player.HoldFor<GenericTooltipView>(
                tiers[row].SceneObject.GetRect()
            );
            Assert.Equal(says, tooltip.Text!.SceneObject.GetComponent<Label>()!.Text);
            player.ReleaseUntilGone<GenericTooltipView>(point);
        }

        player.Tap(player.Find("Send", window.SceneObject));
        var confirm = player.Find("BoatSendConfirmation");
        // Searched for under each tier's own row, since the mark has the same name in both.
        Assert.NotNull(
            HeadlessPlayer.FindOnScreen(
                "Reached",
                player.Find("Tier0", confirm.SceneObject).SceneObject
            )
        );
        Assert.Null(
            HeadlessPlayer.FindOnScreen(
                "Reached",
                player.Find("Tier1", confirm.SceneObject).SceneObject
            )
        );
        Assert.Equal(BoatSendConfirmationPopUp.SomeReachedKey, NoteOf(player, confirm));
        player.Tap(player.Find("SendNow", confirm.SceneObject));
        // Waits for exactly one command, which the next line can then read at index 0.
        player.WaitUntil(() => rewards.Count == 1, "the reward screen to be asked for");
        Assert.Equal(boat.GetBoatData().OrderConfig.TierRewards[0].Rewards, rewards[0].Rewards);
        // The boat waits at the jetty until the player has taken the rewards.
        player.Step(10);
        Assert.Equal(BoatState.BoardingStarted, boat.GetBoatState(Now(player)));
        // Taking them sends it off there and then, long before its boarding time is up.
        Assert.True(Bot.Rewards.ClaimShown(player));
        player.Step(10);
        Assert.Equal(BoatState.SentAway, boat.GetBoatState(Now(player)));
        player.ThrowIfErrors();
    }

    [Fact]
    public void Short_of_the_goods_the_player_loads_the_crate_by_paying_the_rest_in_gems()
    {
        // Two wheat are fewer than the first request wants, which is what brings up the panel for
        // missing goods.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(1, 100, 50, new ZoneIntData(Key.Wheat, 2))
            {
                CompletedQuests = [Story.MendTheBoat],
            }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        var zone = new ZoneReadings(player);
        var gems = zone.Gems;

        player.Tap(BoatObject(player));
        var bubble = player.Find("Crate0", player.Find("BoatWindow").SceneObject);
        // Goes through the steps by hand: Load expects the request to be filled right after
        // LoadGoods, while here two panels must be answered first.
        player.Tap(player.Find("Request0", bubble.SceneObject));
        var widget = player.Await(HeadlessPlayer.Shown<BoatDepositWidget>, "the deposit widget");
        player.Tap(player.Find("LoadGoods", widget.SceneObject));
        var missing = player.MissingResources();
        player.TapPanelButton(missing, "Buy");
        var question = player.Await(
            () => ScreenFinder.Find<PremiumConfirmView>(),
            "the question about the gems"
        );
        player.TapPanelButton(question, "Yes");
        player.WaitUntil(() => Boat(player).IsItemInCrateFilled(0, 0), "the wheat to be loaded");
        Assert.True(zone.Gems < gems);
        // The player's own two wheat go into the crate as well, and gems cover only the rest.
        Assert.Equal(0, zone.Stored(Key.Wheat));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<BoatDepositWidget>() is null,
            "the widget to close"
        );
        player.ThrowIfErrors();
    }

    // What the boat keeps in the save: its order, its crates and whether its rewards wait.
    private static string Saved(IZoneBoatInfo boat)
    {
        // Flattened to one string so that states from before and after a restart compare by value,
        // with any difference readable in the failure.
        var data = boat.GetBoatData();
        var crates = Enumerable.Range(0, 3).Select(c => string.Join(",", boat.GetCrateData(c)));
        return $"{data.OrderConfig.OrderId} {data.CurrentOrderIndex} {data.RewardsApplicationPending} {string.Join(" ", crates)}";
    }

    /// <summary>Once every action has reached the backend, plays on from what the backend saved.</summary>
    private static string NoteOf(HeadlessPlayer player, Engine.UI.RectTransform confirm) =>
        player
            .Find("Note", confirm.SceneObject)
            .SceneObject.GetComponent<Game.Localization.Components.LocalizedText>()!
            .Key;

    /// <summary>
    /// Waits for the queue to empty first, because an action still queued would be missing from the
    /// save. The count of times playable is read before the event is published: the game is
    /// playable already, so only a count one higher proves that it has loaded again.
    /// </summary>
    private static void Restart(HeadlessPlayer player)
    {
        player.WaitUntil(
            () => !player.Game.Main.ZoneActionQueueService.HasQueuedActions,
            "every action to reach the backend"
        );
        var times = player.Playable.TimesPlayable;
        player.Game.Main.MessageHub.Publish(new RestartGameEvent());
        player.Step();
        player.WaitUntil(
            () => player.Playable.TimesPlayable == times + 1,
            "the game to load the backend's save"
        );
    }

    /// <summary>
    /// The completed quest is what makes the boat usable, and the goods are enough to fill crate 0.
    /// Changing the amounts affects the tests that load from storage.
    /// </summary>
    internal static SettledIslander Islander() =>
        new(
            1,
            100,
            10,
            new ZoneIntData(Key.Wheat, 10),
            new ZoneIntData(Key.Bread, 3),
            new ZoneIntData(Key.Planks, 3)
        )
        {
            CompletedQuests = [Story.MendTheBoat],
        };

    /// <summary>Presses a crate's request and loads it with the goods from storage.</summary>
    internal static void Load(HeadlessPlayer player, int crate, int request)
    {
        // Needs the window open, the request unfilled and enough goods in storage; otherwise a
        // step here waits in vain. The final wait matters to callers that load again at once, as
        // they could otherwise pick up the widget that is still closing.
        var bubble = player.Find("Crate" + crate, player.Find("BoatWindow").SceneObject);
        player.Tap(player.Find("Request" + request, bubble.SceneObject));
        var widget = player.Await(HeadlessPlayer.Shown<BoatDepositWidget>, "the deposit widget");
        player.Tap(player.Find("LoadGoods", widget.SceneObject));
        player.WaitUntil(
            () => Boat(player).IsItemInCrateFilled(crate, request),
            $"request {request} of crate {crate} to be loaded"
        );
        player.WaitUntil(
            () => HeadlessPlayer.Shown<BoatDepositWidget>() is null,
            "the widget to close"
        );
    }

    /// <summary>
    /// Answers null when the item has no amount label, which then fails the caller's comparison.
    /// </summary>
    private static string? Amount(HeadlessPlayer player, int crate, int request) =>
        player
            .Find("Request" + request, player.Find("Crate" + crate).SceneObject)
            .SceneObject.GetComponent<BoatWindowCrateItem>()!
            .Amount?.Text;

    internal static Engine.Scenes.SceneObject BoatObject(HeadlessPlayer player) =>
        new WorldWatch(player).Object(ShippedIds.Boat);

    /// <summary>A part of the boat's model: its hull, a crate's loads, the signboard's groups.</summary>
    private static Engine.Scenes.SceneObject Part(HeadlessPlayer player, string name) =>
        Finding.WithDescendants(BoatObject(player)).FirstOrDefault(o => o.Name == name)
        ?? throw new PlaythroughException($"The boat has no {name}");

    /// <summary>
    /// Throws with the part's name, so a failure tells which slot lacks its picture.
    /// </summary>
    private static ZoneTypeImage Shown(Engine.Scenes.SceneObject part) =>
        part.GetComponent<ZoneTypeImage>()
        ?? throw new PlaythroughException($"{part.Name} shows no zone type");

    // The label is refreshed once a second, so it may lag the clock by up to that second.
    private static void AssertCountdown(
        HeadlessPlayer player,
        IZoneBoatInfo boat,
        Engine.UI.Label label
    )
    {
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        var left = stage.Process.GetEndTime(boat.GetBoatData().TravelProcess) - Now(player);
        // Rounded up: with 1795.3 seconds left, the label may read 1796, or 1797 if it has yet to
        // refresh.
        var seconds = (long)Math.Ceiling(left.TotalSeconds);
        // The formatter takes the font size into its text, so the label's own size is needed for
        // the strings to match.
        var size = (int)label.FontSize;
        Assert.Contains(
            label.Text,
            new[]
            {
                StringViewFormatter.TimeToString(seconds, size),
                StringViewFormatter.TimeToString(seconds + 1, size),
            }
        );
    }

    /// <summary>
    /// Looks the boat up through the current stage on each call, so it stays right after a restart;
    /// without a stage it throws.
    /// </summary>
    internal static IZoneBoatInfo Boat(HeadlessPlayer player) =>
        player.Game.Main.ZoneInfoService.Stage?.Boat
        ?? throw new PlaythroughException("No zone is running");

    /// <summary>
    /// The game's clock rather than the machine's, so that states and countdowns are judged by the
    /// time the game itself goes by.
    /// </summary>
    internal static DateTime Now(HeadlessPlayer player) =>
        player.Game.Main.TimeService.GetDateTimeNow();
}
