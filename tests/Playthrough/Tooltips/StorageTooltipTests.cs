/*
 * Covers the storage screen's barn tab: what a held or clicked cell tells, how goods are sold from
 * their tooltip, and which cells guidance can find afterwards. Goods the market does not trade
 * raise ResourceTooltipView and the others StorageSellTooltipView, so the type awaited depends on
 * the good. Both stay open after the finger lifts, which is why these tests use Release and not
 * ReleaseUntilGone. Cells are found by the name of their item, and selling or changing tab alters
 * which cells stand for which goods, so the tests wait for the screen to catch up before they look
 * again.
 */
using Brindor.Game.Storage;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Tooltips;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Tooltips;

/// <summary>A player holds goods in the storage: honey explains itself, and wood is sold from its tooltip.</summary>
public sealed class StorageTooltipTests
{
    [Fact]
    public void Honey_explains_itself_until_a_tap_elsewhere_and_wood_sells_from_its_tooltip()
    {
        using var player = StartWithHoneyAnd(7);
        var zone = new ZoneReadings(player);
        player.Game.Main.MessageHub.Publish(
            new OpenUiCommand(player.Game.Screens.StorageScreenUi!)
        );
        var screen = player.Await(() => HeadlessPlayer.Shown<StorageScreenView>(), "the storage");
        player.Tap(player.Find("ItemBarn", screen.SceneObject));
        // Tab 1 is the barn and tab 0 the silo. The barn's cells are looked up only after the
        // change.
        player.WaitUntil(() => screen.SelectedTab == 1, "the barn's tab");

        // Honey is not traded: its tooltip only tells what it is, and stays when the finger lifts.
        var (honey, point) = player.HoldFor<ResourceTooltipView>(
            player.Find(Key.Honey.ToString(), screen.SceneObject)
        );
        Assert.Equal("Honey", Holding.Text(honey, "Name"));
        Assert.Equal("Golden honey from the bees.", Holding.Text(honey, "Description"));
        Assert.Equal("3", Holding.Text(honey, "Stock"));
        Holding.StandsBeside(player, honey, point);
        player.Release(point);
        player.Step(10);
        Assert.NotNull(HeadlessPlayer.Shown<ResourceTooltipView>());
        // The barn's tab is already selected, so this tap leaves the same cells on screen for the
        // wood's turn.
        player.Tap(player.Find("ItemBarn", screen.SceneObject));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ResourceTooltipView>() is null,
            "a tap elsewhere to close it"
        );

        // Wood sells: half the stock to begin with, up to all of it.
        var (sell, held) = player.HoldFor<StorageSellTooltipView>(
            player.Find(Key.Wood.ToString(), screen.SceneObject)
        );
        // The finger has to leave the cell before it can tap the tooltip's own buttons.
        player.Release(held);
        Assert.Equal("Wood", Holding.Text(sell, "Name"));
        // Half of 7 is 3.5, and the tooltip starts at 4. The price of 4 shows one coin for each
        // wood.
        Assert.Equal(4, sell.CurrentSellAmount);
        Assert.Equal("4", Holding.Text(sell, "Amount"));
        Assert.Equal("4", Holding.Text(sell, "Price"));
        // Three taps take the amount from 4 to 7, the whole stock, where Plus must go dead.
        for (var more = 0; more < 3; more++)
            player.Tap(HeadlessPlayer.Element(sell, "Plus"));
        Assert.Equal(7, sell.CurrentSellAmount);
        Assert.False(sell.PlusButton!.Interactable, "More than the stock can be sold");
        // Kept before the sale, because zone reads the live amount each time it is asked.
        var coins = zone.Coins;
        player.Tap(HeadlessPlayer.Element(sell, "Sell"));
        player.WaitUntil(() => zone.Stored(Key.Wood) == 0, "the wood to be sold");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<StorageSellTooltipView>() is null,
            "the tooltip to close"
        );
        // Seven wood at one coin each.
        Assert.Equal(coins + 7, zone.Coins);
        // The zone's stock and the screen's cells are waited for separately, as the cells may
        // follow the sale some frames later.
        player.WaitUntil(
            () => screen.ShownCells.All(cell => cell.ZoneType != Key.Wood),
            "the sold-out wood to leave the barn"
        );

        player.ThrowIfErrors();
    }

    [Fact]
    public void A_cell_names_its_item_and_its_amount_and_a_click_opens_its_tooltip()
    {
        using var player = StartWithHoneyAnd(1200);
        player.TapHudButton(player.Game.Screens.StorageScreenUi);
        var screen = player.Await(() => HeadlessPlayer.Shown<StorageScreenView>(), "the storage");
        player.Tap(player.Find("ItemBarn", screen.SceneObject));
        player.WaitUntil(() => screen.SelectedTab == 1, "the barn's tab");

        var wood = player.Find(Key.Wood.ToString(), screen.SceneObject);
        Assert.Equal("Wood", Holding.Text(wood, "Name"));
        // Thousands are set apart by a space, which is why this test starts with 1200 wood and not
        // a handful.
        Assert.Equal("1 200", Holding.Text(wood, "Amount"));
        // The cells alone say what is held: the screen has no line of its own about it.
        Assert.Null(HeadlessPlayer.FindOnScreen("Held", screen.SceneObject));
        // The tutorial and guidance find each cell by its item.
        var references = player.Game.Main.UiReferenceService;
        Assert.True(references.HasUiReference(StorageCell(Key.Wood)), "guidance finds the wood");
        Assert.True(references.HasUiReference(StorageCell(Key.Honey)), "guidance finds the honey");

        // A quick click, not only a held press, explains the item.
        player.Tap(player.Find(Key.Honey.ToString(), screen.SceneObject));
        var honey = player.Await(
            () => HeadlessPlayer.Shown<ResourceTooltipView>(),
            "the honey's tooltip"
        );
        Assert.Equal("Honey", Holding.Text(honey, "Name"));

        // A tab without the goods lets go of their cells.
        player.Tap(player.Find("ItemSilo", screen.SceneObject));
        player.WaitUntil(() => screen.SelectedTab == 0, "the silo's tab");
        // Checked with no further wait, so the reference must be gone by the time the silo's tab
        // counts as selected.
        Assert.False(references.HasUiReference(StorageCell(Key.Wood)), "a hidden cell is found");
        player.ThrowIfErrors();
    }

    [Fact]
    public void Selling_out_the_first_goods_moves_the_rest_up_and_guidance_still_finds_each_once()
    {
        // Four kinds of goods, so that three cells have to move up once the first is sold out.
        var player = HeadlessPlayer.StartWith(
            new SettledIslander(
                3,
                100,
                10,
                new ZoneIntData(Key.Wood, 2),
                new ZoneIntData(Key.Stone, 2),
                new ZoneIntData(Key.Honey, 3),
                new ZoneIntData(Key.Apple, 2)
            )
        );
        using var _ = player;
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.TapHudButton(player.Game.Screens.StorageScreenUi);
        var screen = player.Await(() => HeadlessPlayer.Shown<StorageScreenView>(), "the storage");
        player.Tap(player.Find("ItemBarn", screen.SceneObject));
        player.WaitUntil(() => screen.SelectedTab == 1, "the barn's tab");
        // The first goods are read from the screen, so the order of cells is not fixed here. They
        // must be goods the market buys: honey in front would raise no sell tooltip, and the hold
        // below would fail.
        var first = screen.ShownCells.First().ZoneType;
        // ToList takes the item types now. A lazy query would read the cells again after the sale,
        // when they already hold other goods.
        var rest = screen.ShownCells.Skip(1).Select(cell => cell.ZoneType).ToList();

        var (sell, held) = player.HoldFor<StorageSellTooltipView>(
            player.Find(first.ToString(), screen.SceneObject)
        );
        player.Release(held);
        // Needs no count of the stock, since Plus goes dead once the amount reaches all of it.
        while (sell.PlusButton!.Interactable)
            player.Tap(HeadlessPlayer.Element(sell, "Plus"));
        player.Tap(HeadlessPlayer.Element(sell, "Sell"));
        player.WaitUntil(
            () => screen.ShownCells.All(cell => cell.ZoneType != first),
            "the sold-out goods to leave the barn"
        );

        // Each cell took over its neighbour's goods; none may still hold the reference of the goods it left.
        var references = player.Game.Main.UiReferenceService;
        Assert.All(
            rest,
            item => Assert.True(references.HasUiReference(StorageCell(item)), $"{item} is lost")
        );
        Assert.False(
            references.HasUiReference(StorageCell(first)),
            "the sold-out goods are still found"
        );
        player.ThrowIfErrors();
    }

    // Three honey in the barn, which the market never trades, beside the wood it buys.
    private static HeadlessPlayer StartWithHoneyAnd(int wood)
    {
        // Returns only once the game is playable, so callers can open the storage at once. The
        // caller owns the player and disposes it.
        var player = HeadlessPlayer.StartWith(
            new SettledIslander(
                3,
                100,
                10,
                new ZoneIntData(Key.Honey, 3),
                new ZoneIntData(Key.Wood, wood)
            )
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        return player;
    }

    /// <summary>
    /// Builds the key that guidance looks a cell up by: the item in third place, the rest default.
    /// It must match the key the cells register, or the checks that a reference is gone would pass
    /// without proving anything; the checks that others are found guard against that.
    /// </summary>
    private static UiReferenceKey StorageCell(Key item) =>
        new(Key.UIStorageItem, default, item, default);
}
