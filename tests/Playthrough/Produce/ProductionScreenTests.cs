/*
 * Drives the bakery's production screen through its help, a locked recipe, the queue and a drop
 * beside the slots. Each test starts its own player with just the stock its case needs, opens the
 * screen by tapping the bakery, and closes it before asking for logged errors. A loaf takes 2
 * wheat, so the wheat given at the start decides whether the screen offers to sell some, bakes one
 * loaf or bakes two. What the screen shows is checked against the zone's own counts where there is
 * one to compare.
 */
using System.Globalization;
using Brindor.Engine.UI;
using Brindor.Game.Production;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>The production screen explains itself and shows the gems it may spend.</summary>
public sealed class ProductionScreenTests
{
    /// <summary>
    /// How long one loaf bakes; the queue test steps 5 seconds further, to 65, so that the first is
    /// surely done.
    /// </summary>
    private const int BreadSeconds = 60;

    /// <summary>
    /// The player starts with no wheat, which is what makes a tap on the bread card bring up the
    /// offer to buy it.
    /// </summary>
    [Fact]
    public void The_bakery_opens_its_help_and_counts_its_own_gems_down_when_the_wheat_is_bought()
    {
        using var player = Playing();
        var screen = OpenProductionScreen(player, Bakery(player));
        // The label itself is kept, not its text, so the check after the purchase reads what the
        // screen shows by then.
        var gems = screen.HardCurrencyView!.HardCurrencyPanelProgress!.Text!;
        Assert.Equal(Gems(player).ToString(CultureInfo.InvariantCulture), gems.Text);

        var help = screen.HelpPanelComponent!;
        Assert.False(help.HelpPanel!.ActiveSelf, "The help shows before it is asked for");
        player.Tap(help.HelpPanelButton!.SceneObject.GetRect());
        Assert.True(help.HelpPanel.ActiveSelf, "The help button shows no help");
        player.Tap(help.OkButton!.SceneObject.GetRect());
        Assert.False(help.HelpPanel.ActiveSelf, "OK leaves the help up");
        // Opened a second time, because OK has already closed it and the other way of closing
        // needs it up.
        player.Tap(help.HelpPanelButton.SceneObject.GetRect());
        // A tap beside the panel, in the window's corner, puts it away too.
        player.Tap(new System.Numerics.Vector2(10, 10));
        Assert.False(help.HelpPanel.ActiveSelf, "A tap beside the help leaves it up");

        player.Tap(screen.Recipes[0].Draggable!.SceneObject.GetRect());
        player.WaitUntil(
            () => screen.BuyMissingResources!.ActiveInHierarchy,
            "the offer to buy the wheat"
        );
        player.Tap(screen.BuyMissingResourcesButton!.SceneObject.GetRect());
        Confirm(player);
        // Both sides are read anew at each try, so the label may take its time and the price need
        // not be known here.
        player.WaitUntil(
            () => gems.Text == Gems(player).ToString(CultureInfo.InvariantCulture),
            "the screen's gems to count down to what is left"
        );
        CloseProductionScreen(player, screen);
        player.ThrowIfErrors();
    }

    /// <summary>
    /// The player is at level 1 and the cake opens at 9, so the card stays locked although 2 cakes
    /// are in store.
    /// </summary>
    [Fact]
    public void A_locked_cake_looked_for_shows_the_level_it_opens_at_in_place_of_its_ingredients()
    {
        // Cakes won elsewhere are held, yet a card the player cannot bake with counts nothing.
        using var player = Playing(new SettledIslander(1, 0, 10, new ZoneIntData(Key.Cake, 2)));
        // As a "show me" on a cake would: the bakery opens with the cake picked.
        player.Game.Main.DeepLinkGuidanceService.GuideMeTo(Key.Cake, null);
        // The guidance has to come before the tap on the bakery, for the screen to open with the
        // cake picked instead of another recipe.
        var screen = OpenProductionScreen(player, Bakery(player));
        var tooltip = screen.ProductionTooltip!;

        player.WaitUntil(() => tooltip.LockedPanel!.ActiveInHierarchy, "the cake's lock");
        // Single also fails if the cake has no card or more than one.
        var cake = screen.Recipes.Single(card => card.CurrentRecipe == Key.Cake);
        Assert.True(cake.LockedCover!.ActiveSelf, "The cake's card shows no lock");
        Assert.False(
            cake.AmountText!.SceneObject.ActiveSelf,
            "A locked card counts the cakes held"
        );
        Assert.Equal("Not unlocked yet", tooltip.RecipeName!.Text);
        Assert.Equal("Opens at level 9", tooltip.LockedDescription!.Text);
        // It says so in a bubble titled as the way it opens, the description inside the bubble.
        var bubble = tooltip.LockedPanel!.GetComponentInChildren<ProductionTextBubble>()!;
        Assert.Equal(
            "How it opens",
            bubble.Label!.SceneObject.GetComponent<Brindor.Engine.UI.Label>()!.Text
        );
        // Compares the objects, not their text: the description has to be the very one the bubble
        // holds.
        Assert.Same(bubble.DescriptionTextRect, tooltip.LockedDescription.SceneObject.GetRect());
        // The rows stay in the list when unused and are only switched off, so each one's own
        // active flag is checked.
        Assert.DoesNotContain(tooltip.Ingredients, row => row.SceneObject.ActiveSelf);
        Assert.False(tooltip.ProductionTime!.SceneObject.ActiveInHierarchy);
        Assert.False(
            tooltip.RecipeIcon!.SceneObject.ActiveInHierarchy,
            "A locked cake is pictured"
        );
        // The portions row belongs to recipes that feed the hens; the bread further down does show
        // it.
        Assert.Null(HeadlessPlayer.FindOnScreen("FeedingPortions", screen.SceneObject));
        Assert.Empty(
            ScreenCheck.Faults<Game.Production.ProductionScreenView>(
                player.WindowWidth,
                player.WindowHeight
            )
        );

        // The bread beside it is unlocked: its wheat shows again and the lock goes.
        player.Tap(screen.Recipes[0].Draggable!.SceneObject.GetRect());
        // The same tooltip now serves the bread, so everything the cake hid has to come back on
        // it.
        player.WaitUntil(() => !tooltip.LockedPanel!.ActiveSelf, "the bread's ingredients");
        Assert.Equal("Bread", tooltip.RecipeName.Text);
        // The loaf is pictured beside its name, as on its card.
        Assert.True(tooltip.RecipeIcon.SceneObject.ActiveInHierarchy, "The bread is not pictured");
        Assert.NotNull(tooltip.RecipeIcon.Sprite);
        // The same sprite object as on the card, so the tooltip cannot be showing a picture left
        // from another recipe.
        Assert.Same(screen.Recipes[0].Icon!.Sprite, tooltip.RecipeIcon.Sprite);
        Assert.True(tooltip.Ingredients[0].SceneObject.ActiveSelf);
        // A short count is red beside its mark, a full one in ink.
        var wheat = tooltip.Ingredients[0];
        // The expected colour follows from the mark, so the check holds whether or not the player
        // has enough wheat.
        Assert.Equal(
            wheat.Short!.ActiveSelf ? tooltip.MissingTextColor : tooltip.NeededTextColor,
            wheat.Amount!.Color
        );
        // Crumbled bread feeds the hens: the recipe tells how many portions a loaf makes.
        var portions = player.Find("FeedingPortions", screen.SceneObject);
        // A missing label gives null through the chain, which differs from "2" and fails the check
        // instead of throwing.
        Assert.Equal(
            "2",
            HeadlessPlayer
                .FindOnScreen("Portions", portions.SceneObject)
                ?.SceneObject.GetComponent<Label>()
                ?.Text
        );
        Assert.Empty(
            ScreenCheck.Faults<Game.Production.ProductionScreenView>(
                player.WindowWidth,
                player.WindowHeight
            )
        );
        CloseProductionScreen(player, screen);
        player.ThrowIfErrors();
    }

    /// <summary>
    /// With 4 wheat for two loaves at 2 each, both can be set going without buying any.
    /// </summary>
    [Fact]
    public void A_queued_bread_moves_into_the_oven_when_the_first_comes_out_while_the_screen_is_open()
    {
        using var player = Playing(new SettledIslander(1, 0, 10, new ZoneIntData(Key.Wheat, 4)));
        var screen = OpenProductionScreen(player, Bakery(player));
        player.Tap(screen.Recipes[0].Draggable!.SceneObject.GetRect());
        DragCardToMainSlot(player, screen);
        player.WaitUntil(
            () => screen.MainSlot!.State == ProductionScreenView.SlotState.Filled,
            "the first bread to go into the oven"
        );
        var queued = screen.QueuedSlots[0];
        // Dropped on the main slot like the first one; as the oven is taken, the loaf lands in the
        // first queue slot.
        DragCardToMainSlot(player, screen);
        player.WaitUntil(
            () => queued.State == ProductionScreenView.SlotState.Filled,
            "the second bread to wait in the queue"
        );

        player.Host.Step(BreadSeconds + 5, 1);
        // Nothing is tapped to collect it: with the screen open, the finished loaf reaches the
        // store by itself.
        player.WaitUntil(() => Storage(player, Key.Bread) == 1, "the first bread to come out");
        player.Step(30);
        // Filled now means the second loaf: the first left after 60 of the 65 seconds, so the next
        // still has about 55 to bake.
        Assert.Equal(ProductionScreenView.SlotState.Filled, screen.MainSlot!.State);
        Assert.Equal(Key.Bread, screen.MainSlot.ShownType);
        // The queue slot must have emptied too, or the loaf would be shown in both places.
        Assert.NotEqual(ProductionScreenView.SlotState.Filled, queued.State);
        CloseProductionScreen(player, screen);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_card_let_go_over_the_empty_end_of_the_slot_row_goes_into_the_oven()
    {
        using var player = Playing(new SettledIslander(1, 0, 10, new ZoneIntData(Key.Wheat, 2)));
        var screen = OpenProductionScreen(player, Bakery(player));
        player.Tap(screen.Recipes[0].Draggable!.SceneObject.GetRect());
        var from = HeadlessPlayer.ScreenPointOf(screen.Recipes[0].Draggable!.SceneObject.GetRect());
        // The drop point lies a quarter of the area's height in from its right edge, at
        // mid-height. An area 80 high that ends at x = 800 gives x = 780, which stays inside the
        // area whatever the window's size.
        var area = HeadlessPlayer.ScreenRectOf(screen.DragTarget!.SceneObject.GetRect());
        // Right of the queue's last slot, where only the drop area lies.
        var end = new System.Numerics.Vector2(area.XMax - area.Height / 4, area.Center.Y);
        // Read before the drag and again after the drop, since the area may take the pointer only
        // while a card is being dragged.
        Assert.False(screen.DragTargetRaycastTarget!.RaycastTarget, "The drop area catches taps");
        player.Drag(from, end);
        player.WaitUntil(
            () => screen.MainSlot!.State == ProductionScreenView.SlotState.Filled,
            "the bread to go into the oven"
        );
        Assert.False(screen.DragTargetRaycastTarget.RaycastTarget, "The drop area stays on");
        CloseProductionScreen(player, screen);
        player.ThrowIfErrors();
    }
}
