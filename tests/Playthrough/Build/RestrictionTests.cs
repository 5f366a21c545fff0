/*
 * Opens the pasture, buys one cow through the build menu and reads its card before and after. The
 * zone's cow count confirms the purchase, while the card's labels and state show the limit the
 * player sees. The menu has to be opened afresh for the second reading, once the placement panel
 * has gone.
 */
using Brindor.Engine.UI;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Build;

/// <summary>The build menu counts the cows the player's level allows, and holds the next one back until its level.</summary>
public sealed class RestrictionTests
{
    [Fact]
    public void At_level_four_the_cow_card_counts_none_of_one_and_once_one_is_bought_says_more_come_at_level_seven()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(4, 2000, 50));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        new FarmView(player).OpenThePasture();
        // Counted after the pasture is opened, so cows already there are not taken for the bought
        // one.
        var kept = stage.ZoneType.GetAll(Key.Cow).Count;

        var menu = player.OpenBuildMenu();
        var card = player.OpenCategory(menu, Tab.Animals, Key.Cow);
        // The card holds several amount labels; exactly one may be enabled, and that is the one
        // the player reads.
        Assert.Equal("0/1", Assert.Single(card.AmountAvailableText, l => l.Enabled).Text);
        player.Tap(card.SceneObject.GetRect());
        var panel = player.ConfirmPanel();
        player.WaitUntil(() => panel.TickButton!.Interactable, "the cow to be offered");
        player.TapPanelButton(panel, "Confirm");
        player.WaitUntil(
            () => stage.ZoneType.GetAll(Key.Cow).Count == kept + 1,
            "the cow to be bought"
        );
        // With the limit of one used up, buying must end the placement and not go on to another
        // cow.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ConfirmPanelView>() is null,
            "no second cow to be offered"
        );

        menu = player.OpenBuildMenu();
        card = player.OpenCategory(menu, Tab.Animals, Key.Cow);
        Assert.Equal("1/1", Assert.Single(card.AmountAvailableText, l => l.Enabled).Text);
        // The count going from 0/1 to 1/1 is what puts the card in this state, and the level hint
        // below goes with it.
        Assert.Equal(BuildingMenuItemView.CardState.LimitReached, card.State);
        Assert.Equal(
            "More at level 7",
            card.NextUnlockedText!.SceneObject.GetComponent<Label>()!.Text
        );
        player.ThrowIfErrors();
    }
}
