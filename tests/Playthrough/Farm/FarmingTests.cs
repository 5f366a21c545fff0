/*
 * Plays the farming panel through a headless game, from seed prices and sowing to harvest,
 * feeding, the gem purchase, the panel switching modes and its help. Each test starts its own
 * player, waits until the game is playable, then reads plots, troughs, storage and panel state
 * through a FarmView. A tap on a plot or trough opens the panel, WaitForPanel returns once its
 * cards take the finger, and a drag from a card or the scythe acts on the targets it crosses.
 * Effects arrive over later frames, so results are mostly awaited before they are asserted. Tests
 * end with ThrowIfErrors or with AssertBackendAgrees, which restarts the game and compares the
 * saved zone with the client's.
 */
using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Farming.Modes;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.UI.GameWidgets;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Modules.Farming;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Farm;

/// <summary>A new player sows wheat on the farm's plots, watches it grow, and harvests it with the scythe.</summary>
public sealed class FarmingTests
{
    // Wheat takes half a minute; a little more sees it ripe.
    private static readonly TimeSpan WheatRipens = TimeSpan.FromSeconds(35);

    /// <summary>
    /// Sheaves one harvested plot adds to the storage. Two plots bring 2 * 3 = 6, so a player who
    /// held 0 must end with exactly 6.
    /// </summary>
    private const int WheatPerPlot = 3;

    // Share of the window's width from its left edge at which a tap misses a panel in the middle.
    private const float BesidePanel = 0.1f;

    // The cow's milk takes two minutes; a little more sees it ready.
    private static readonly TimeSpan MilkTakes = TimeSpan.FromSeconds(125);

    /// <summary>
    /// Prices and the level are compared as the text on the card, not as numbers. The locked carrot
    /// must show its price as well as its lock, so hiding the price of locked seeds would fail
    /// here.
    /// </summary>
    [Fact]
    public void Each_seed_card_shows_its_price_and_a_locked_one_the_level_it_opens_at()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        player.Tap(farm.Plots().First.SceneObject);
        var panel = farm.WaitForPanel();

        // Assert.Single fails on a missing card and on a duplicate one, and hands back the match.
        var wheat = Assert.Single(panel.Cards, card => card.ZoneType == Key.Wheat);
        var carrot = Assert.Single(panel.Cards, card => card.ZoneType == Key.Carrot);
        Assert.Equal(("2", "5"), (wheat.PriceText!.Text, carrot.PriceText!.Text));
        Assert.True(wheat.Price!.ActiveInHierarchy && carrot.Price!.ActiveInHierarchy);
        Assert.False(wheat.LockedMark!.ActiveInHierarchy);
        Assert.True(carrot.LockedMark!.ActiveInHierarchy);
        Assert.Equal("Level 2", carrot.UnlockLevel!.SceneObject.GetComponent<Label>()!.Text);
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Runs one full cycle on both plots: close the panel by Escape and by Done, sow, grow,
    /// harvest, then find the seeds on offer again.
    /// </summary>
    [Fact]
    public void Wheat_sown_by_one_drag_over_both_plots_grows_stage_by_stage_and_the_scythe_harvests_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        var (first, second) = farm.Plots();
        // Read before anything is sown, as the harvest is checked as a gain over this amount.
        var wheatBefore = farm.Held(Key.Wheat);

        player.Tap(first.SceneObject);
        farm.WaitForPanel();
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(() => !farm.PanelOpen, "Escape to close the farming panel");
        // Gives a late exit pop-up ten frames to appear; asserting at once could pass before it
        // had the chance to open.
        player.Step(10);
        Assert.False(farm.ExitOpen, "Escape closed the panel and asked to quit as well");
        player.Tap(first.SceneObject);
        farm.WaitForPanel();
        player.Tap(farm.Done);
        player.WaitUntil(() => !farm.PanelOpen, "Done to close the farming panel");

        player.Tap(first.SceneObject);
        // Taken afresh after the two closings, so the cards belong to the panel now open.
        var panel = farm.WaitForPanel();
        var seed = Assert.Single(panel.Cards, card => card.ZoneType == Key.Wheat);
        player.DragThrough(
            farm.PointOf(seed),
            player.DragPointOf(first.SceneObject),
            player.DragPointOf(second.SceneObject)
        );
        // Both plots must be producing at the same moment, which shows that one drag sowed the
        // second plot as well as the first.
        player.WaitUntil(
            () =>
                farm.StateOf(first) == FarmPlotState.Producing
                && farm.StateOf(second) == FarmPlotState.Producing,
            "both plots to be sown by the one drag"
        );
        player.WaitUntil(() => !farm.PanelOpen, "the panel to close once the seed is let go");

        var crop = farm.CropOf(first);
        // The simulation can call the plot sown before its view has a mesh, so the drawn crop is
        // awaited separately.
        player.WaitUntil(() => crop.GetMesh() is not null, "the sown plot to show its shoots");
        // Starts with the stage seen right after sowing. If growth had already moved on by then,
        // the list would start at 1 and the comparison with [0, 1, 2] would fail.
        var stages = new List<int> { crop.GrowingState };
        // Samples once per second for 35 rounds and records only changes. Readings of 0, 0, 1, 1,
        // 2 become [0, 1, 2], while a skipped or repeated stage gives another list. The Producing
        // check keeps whatever stage number a ripe crop reports out of the list.
        for (var elapsed = 0; elapsed < WheatRipens.TotalSeconds; elapsed++)
        {
            player.Wait(TimeSpan.FromSeconds(1));
            if (crop.State == FarmPlotState.Producing && crop.GrowingState != stages[^1])
                stages.Add(crop.GrowingState);
        }
        Assert.Equal([0, 1, 2], stages);
        player.WaitUntil(() => crop.State == FarmPlotState.Completed, "the wheat to ripen");
        // Compares by reference: the ripe plot must draw the very mesh its crop settings name, not
        // a similar one.
        Assert.Same(crop.CropSettings!.FullGrownMesh, crop.GetMesh());

        player.Tap(first.SceneObject);
        panel = farm.WaitForPanel();
        // A ripe plot opens the panel in harvesting mode, where the scythe is dragged in place of
        // a card.
        Assert.Empty(panel.Cards);
        player.DragThrough(
            farm.PointOf(panel.HarvestViewDraggable!.RectTransform),
            player.DragPointOf(first.SceneObject),
            player.DragPointOf(second.SceneObject)
        );
        player.WaitUntil(
            () =>
                farm.StateOf(first) == FarmPlotState.Empty
                && farm.StateOf(second) == FarmPlotState.Empty,
            "the scythe to harvest both plots"
        );
        // Awaited apart from the plots turning empty, since the storage count may follow later. An
        // exact match also catches a plot that pays out twice.
        player.WaitUntil(
            () => farm.Held(Key.Wheat) == wheatBefore + 2 * WheatPerPlot,
            "the sheaves of both plots to arrive"
        );
        player.WaitUntil(() => crop.GetMesh() is null, "the harvested plot to show bare soil");

        player.Tap(second.SceneObject);
        panel = farm.WaitForPanel();
        Assert.Contains(panel.Cards, card => card.ZoneType == Key.Wheat);
        player.Tap(farm.Done);
        player.WaitUntil(() => !farm.PanelOpen, "Done to close the farming panel");
        // Comes last because it restarts the game; views and plots found earlier belong to the
        // zone before the restart.
        farm.AssertBackendAgrees(player);
    }

    [Fact]
    public void Without_the_coins_for_a_seed_a_sowing_drag_says_not_enough_ingredients_and_sows_nothing()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(1, 0, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        var (plot, _) = farm.Plots();
        // The overlay is found before the drag, so the wait below can look for the message as soon
        // as the finger lifts.
        var texts = player.Await(() => Finding.Shown<TextUserFeedbackView>(), "the text overlay");

        player.Tap(plot.SceneObject);
        var panel = farm.WaitForPanel();
        var seed = Assert.Single(panel.Cards, card => card.ZoneType == Key.Wheat);
        player.DragThrough(farm.PointOf(seed), player.DragPointOf(plot.SceneObject));
        player.WaitUntil(
            () => texts.ActiveTexts.Any(text => text.Text == "Not enough ingredients"),
            "the player to be told that the seed's cost is missing"
        );
        // Checked only after the message has shown, when the drag has been handled; any earlier,
        // an empty plot would prove nothing.
        Assert.Equal(FarmPlotState.Empty, farm.StateOf(plot));
        player.ThrowIfErrors();
    }

    [Fact]
    public void Wheat_dragged_over_the_empty_troughs_fills_them_the_cow_gives_milk_and_a_tap_collects_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        // Provides the wheat for the feeding drag. The pasture must then be opened before Troughs
        // and Cow can find anything.
        farm.GrowAndHarvestWheat();
        farm.OpenThePasture();
        var (trough, other) = farm.Troughs();
        var cow = farm.Cow();
        var wheat = farm.Held(Key.Wheat);
        var milk = farm.Held(Key.Milk);

        player.Tap(trough.SceneObject);
        var panel = farm.WaitForPanel();
        var feed = Assert.Single(panel.Cards, card => card.ZoneType == Key.Wheat);
        player.DragThrough(
            farm.PointOf(feed),
            player.DragPointOf(trough.SceneObject),
            player.DragPointOf(other.SceneObject)
        );
        // A sheaf fills a trough; the cow may start eating from one at once.
        player.WaitUntil(
            () => farm.Held(Key.Wheat) == wheat - 2,
            "both troughs to be filled by the one drag"
        );
        Assert.True(farm.IsStocked(trough) || farm.IsStocked(other), "Neither trough holds feed");
        player.WaitUntil(() => !farm.PanelOpen, "the panel to close once the feed is let go");

        player.Wait(MilkTakes);
        player.Tap(cow.SceneObject);
        // Only a gain is required, so the test does not depend on how much milk one collection
        // gives.
        player.WaitUntil(() => farm.Held(Key.Milk) > milk, "the cow's milk to arrive");
        farm.AssertBackendAgrees(player);
    }

    [Fact]
    public void Out_of_wheat_the_feeding_drag_offers_feed_for_gems_and_buying_one_portion_fills_the_trough()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        farm.OpenThePasture();
        var (trough, _) = farm.Troughs();
        // The test rests on an empty storage: with any wheat held, the drag could feed the trough
        // and the pop-up would have no reason to open.
        Assert.Equal(0, farm.Held(Key.Wheat));
        var gems = farm.Held(Key.HardCurrency);

        player.Tap(trough.SceneObject);
        var panel = farm.WaitForPanel();
        var feed = Assert.Single(panel.Cards, card => card.ZoneType == Key.Wheat);
        Assert.Equal("0", feed.Amount!.Text);
        player.DragThrough(farm.PointOf(feed), player.DragPointOf(trough.SceneObject));
        var feeder = farm.WaitForFeeder();
        Assert.Equal("+1", feeder.OnePortionText!.Text);
        Assert.Equal("+2", feeder.FullFeedText!.Text);

        player.Tap(feeder.BuyOnePortionButton!.SceneObject.GetRect());
        // Gems are spent only once the player says yes, as for every other purchase.
        player.Step(10);
        Assert.False(farm.IsStocked(trough), "The feed was bought before the gem question");
        Produce.Producing.Confirm(player);
        player.WaitUntil(() => farm.IsStocked(trough), "the bought feed to fill the trough");
        // Compared with the amount held before the purchase; the exact price is left open.
        Assert.True(farm.Held(Key.HardCurrency) < gems, "The feed cost no gems");
        player.WaitUntil(() => !farm.FeederOpen, "the pop-up to close after the purchase");

        // A filled trough, tapped, tells what its area holds; a press anywhere puts the panel away.
        player.WaitUntil(() => !farm.PanelOpen, "the farming panel to close");
        player.Tap(trough.SceneObject);
        var info = player.Find("FeedingSlotInfo");
        Assert.Equal("Cow troughs", Shown(player, info, "Name"));
        Assert.Equal("1x", Shown(player, info, "Filled"));
        Assert.Equal("Wheat:", Shown(player, info, "FeedCaption"));
        // Beside the panel, which stands over the trough in the middle.
        var backdrop = player.Find("Backdrop", info.SceneObject).WorldRect;
        // Taps a tenth of the way in from the backdrop's left edge, at half its height. A backdrop
        // starting at 0 and 1000 wide is tapped at x = 100.
        player.Tap(new Vector2(backdrop.X + backdrop.Width * BesidePanel, backdrop.Center.Y));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("FeedingSlotInfo") is null,
            "the feeding panel to close"
        );
        farm.AssertBackendAgrees(player);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_tap_on_a_trough_while_sowing_turns_the_open_panel_to_feeding()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        // Troughs stand in the world only once the pasture is open, so this precedes looking them
        // up.
        farm.OpenThePasture();
        var (plot, _) = farm.Plots();
        var (trough, _) = farm.Troughs();

        player.Tap(plot.SceneObject);
        var panel = farm.WaitForPanel();
        Assert.Equal(CropFarmingState.CropFarmingMode.Seeding, panel.Mode);
        var carrot = Assert.Single(panel.Cards, card => card.ZoneType == Key.Carrot);
        var wheat = Assert.Single(panel.Cards, card => card.ZoneType == Key.Wheat);
        // Held a moment, a seed tells what it grows and how long; the panel stays after the finger lifts.
        player.PressAndHold(farm.PointOf(wheat), PressFrames);
        player.Release(farm.PointOf(wheat));
        var crop = player.Find("CropInfoPanel");
        Assert.Equal("Wheat", Shown(player, crop, "CropName"));
        Assert.NotEmpty(Shown(player, crop, "Timer"));

        player.Tap(trough.SceneObject);
        // Watches the panel object found while sowing, so a change of its Mode shows that the same
        // panel turned.
        player.WaitUntil(
            () => panel.Mode == CropFarmingState.CropFarmingMode.Feeding,
            "the panel to turn to feeding"
        );
        // Seeding offered at least carrot and wheat; a single card now shows that the seeds were
        // replaced, not added to.
        var feed = Assert.Single(panel.Cards);
        Assert.Equal(Key.Wheat, feed.ZoneType);
        Assert.True(farm.PanelOpen, "The panel closed instead of turning");
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("CropInfoPanel") is null,
            "the seed's panel to go with the seeds"
        );

        player.PressAndHold(farm.PointOf(feed), PressFrames);
        player.Release(farm.PointOf(feed));
        var portions = player.Find("FeedInfoPanel");
        Assert.Equal("Wheat", Shown(player, portions, "FeedName"));
        Assert.Equal("Portions for the cow:", Shown(player, portions, "Portions"));
        // The expected number comes from the stage's own feed data, so a change to the yield needs
        // no edit here. It throws if wheat is no feed.
        var portionsPerSheaf = player
            .Game.Main.ZoneInfoService.Stage!.AnimalFeed.GetAnimalFeedIngredientFrom(Key.Wheat)!
            .Value.ProducedGoodsAmount;
        Assert.Equal(portionsPerSheaf.ToString(), Shown(player, portions, "Amount"));
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_help_button_explains_the_mode_the_panel_is_in_and_OK_closes_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        farm.OpenThePasture();
        player.Tap(farm.Plots().First.SceneObject);
        var panel = farm.WaitForPanel();
        ReadHelp(player, panel.SeedingHelpPanelComponent!, "drag it out over your empty plots");
        // Each mode has its own help component, and the one for the other mode must be switched
        // off; the same is checked in reverse after the turn to feeding.
        Assert.False(panel.FeedingHelpPanelComponent!.SceneObject.ActiveSelf);

        player.Tap(farm.Troughs().First.SceneObject);
        player.WaitUntil(
            () => panel.Mode == CropFarmingState.CropFarmingMode.Feeding,
            "the panel to turn to feeding"
        );
        Assert.False(panel.SeedingHelpPanelComponent!.SceneObject.ActiveSelf);
        ReadHelp(player, panel.FeedingHelpPanelComponent!, "empty troughs");
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Opens the given help, checks that its text contains the phrase, and closes it again so that
    /// the caller can go on tapping the world. The component must belong to the panel's current
    /// mode, as its button is tapped on screen.
    /// </summary>
    private static void ReadHelp(HeadlessPlayer player, HelpPanelComponent help, string says)
    {
        player.Tap(help.HelpPanelButton!.SceneObject.GetRect());
        var shown = player.Find("HelpPanel");
        Assert.Contains(says, Shown(player, shown, "Text"));
        player.Tap(help.OkButton!.SceneObject.GetRect());
        player.WaitUntil(() => !help.HelpPanel!.ActiveSelf, "the help to close");
    }

    // Frames a finger rests on a card, longer than the wait before its panel shows.
    private const int PressFrames = 60;

    /// <summary>
    /// Searches for the label only beneath the given panel, as names such as "Name" or "Amount"
    /// could occur elsewhere. The text is awaited because a panel can be found before its labels
    /// are filled.
    /// </summary>
    private static string Shown(HeadlessPlayer player, RectTransform panel, string name)
    {
        var label = player.Find(name, panel.SceneObject).SceneObject.GetComponent<Label>()!;
        player.WaitUntil(() => label.Text.Length > 0, $"{name} to be filled");
        return label.Text;
    }
}
