/*
 * Checks that the kind of tooltip a held good raises on the sell page depends on whether the good
 * is made or gathered. The test opens the market, goes to the sell page and its barn tab, then
 * holds planks and wood in turn. The type given to HoldFor is itself a check: if another kind of
 * tooltip shows, the wait for the expected one fails. Each tooltip must close on release before
 * the next hold starts.
 */
using Brindor.Game.Production;
using Brindor.Game.UI.Tooltips;
using Brindor.Playthrough.Driver;
using static Brindor.Playthrough.Market.MarketVisit;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Tooltips;

/// <summary>On the market's sell page a held good explains itself until the finger lifts: planks with their recipe.</summary>
public sealed class MarketTooltipTests
{
    [Fact]
    public void Held_planks_show_their_recipe_and_held_wood_what_it_is_until_the_finger_lifts()
    {
        using var player = Trader();
        var screen = Open(player);
        player.Tap(player.Find("SellChoiceButton", screen.SceneObject));
        var selling = screen.SellingView!;
        player.Tap(player.Find("ItemBarn", selling.SceneObject));

        var (recipe, point) = player.HoldFor<RecipeTooltipView>(
            player.Find(Key.Planks.ToString(), selling.SceneObject)
        );
        Assert.Equal(Key.Planks, recipe.TooltipData.ZoneType);
        Assert.Equal("Planks", Holding.Text(recipe, "Name"));
        Assert.Equal("3", Holding.Text(recipe, "Stock"));
        Assert.Equal("Made in: Sawmill", Holding.Text(recipe, "MadeIn"));
        // Three wood to a plank, and twenty held.
        Assert.True(HeadlessPlayer.Element(recipe, "Ingredient0").SceneObject.ActiveSelf);
        Assert.Equal(Key.Wood, recipe.RequiredGoods[0].Image!.ZoneType);
        // The amount reads stock first and need second: 20 wood held, 3 for one plank.
        Assert.Equal("20 / 3", recipe.RequiredGoods[0].Amount!.Text);
        // The view has more ingredient rows than this recipe fills, so a row without an ingredient
        // must be switched off and not left empty on screen.
        Assert.False(
            recipe.RequiredGoods[1].SceneObject.ActiveSelf,
            "A second ingredient row shows"
        );
        Holding.StandsBeside(player, recipe, point);
        player.ReleaseUntilGone<RecipeTooltipView>(point);

        // Wood is gathered, not made: it has no recipe to show.
        var (wood, held) = player.HoldFor<ResourceTooltipView>(
            player.Find(Key.Wood.ToString(), selling.SceneObject)
        );
        Assert.Equal("Wood", Holding.Text(wood, "Name"));
        Assert.Equal("20", Holding.Text(wood, "Stock"));
        player.ReleaseUntilGone<ResourceTooltipView>(held);
        player.ThrowIfErrors();
    }
}
