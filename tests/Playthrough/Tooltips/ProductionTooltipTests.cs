/*
 * Follows a player at the bakery who holds a locked recipe, chooses an unlocked one and then holds
 * its ingredient. The order matters: the ingredient row read at the end belongs to the recipe
 * chosen just before it. The locked card and the ingredient raise different tooltip types, and
 * each must close as the finger lifts.
 */
using Brindor.Engine.UI;
using Brindor.Game.Production;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Tooltips;

/// <summary>At the bakery a player holds the cake they cannot bake yet, then the wheat that bread takes.</summary>
public sealed class ProductionTooltipTests
{
    [Fact]
    public void A_held_locked_cake_tells_its_level_and_a_held_ingredient_how_it_is_made()
    {
        // The start of 8 lies one below the cake's unlock level of 9, and the single wheat is one
        // short of the two that bread takes, which gives the "1 / 2" below.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(8, 100, 10, new ZoneIntData(Key.Wheat, 1))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var screen = OpenProductionScreen(player, Bakery(player));

        // Only a card that is switched on counts, as a hidden one could not be held.
        var cake = screen.Recipes.First(card =>
            card.SceneObject.ActiveSelf && card.CurrentRecipe == Key.Cake
        );
        Assert.False(cake.IsUnlocked);
        var (locked, point) = player.HoldFor<LockedRecipeTooltipView>(
            cake.Draggable!.SceneObject.GetRect()
        );
        Assert.Equal("Cake", Holding.Text(locked, "Name"));
        Assert.Equal("Unlocks at level 9", Holding.Text(locked, "UnlockLevel"));
        Holding.StandsBeside(player, locked, point);
        player.ReleaseUntilGone<LockedRecipeTooltipView>(point);

        // An unlocked card takes the press as a choice, not a question.
        var bread = screen.Recipes.First(card => card.CurrentRecipe == Key.Bread);
        player.Tap(bread.Draggable!.SceneObject.GetRect());
        player.WaitUntil(() => bread.IsSelected, "the bread to be chosen");
        // Thirty frames is as long as HoldFor presses, so a tooltip that came with a delay would
        // have shown by now.
        player.Step(30);
        Assert.Null(HeadlessPlayer.Shown<LockedRecipeTooltipView>());

        var wheat = screen.ProductionTooltip!.Ingredients[0];
        Assert.Equal("1 / 2", wheat.Amount!.Text);
        var (recipe, held) = player.HoldFor<RecipeTooltipView>(wheat.Icon!.SceneObject.GetRect());
        Assert.Equal(Key.Wheat, recipe.TooltipData.ZoneType);
        Assert.Equal("Wheat", Holding.Text(recipe, "Name"));
        Assert.Equal("1", Holding.Text(recipe, "Stock"));
        Assert.Equal("Made in: Field", Holding.Text(recipe, "MadeIn"));
        // Looks only for the number, so the wording and unit around it may change.
        Assert.Contains("30", Holding.Text(recipe, "Time"), StringComparison.Ordinal);
        player.ReleaseUntilGone<RecipeTooltipView>(held);
        // Neither the holds nor the releases closed the production screen beneath the tooltips.
        Assert.NotNull(HeadlessPlayer.Shown<ProductionScreenView>());
        player.ThrowIfErrors();
    }
}
