/*
 * Drives one storage screen in a headless game through two openings, the first closed by its Close
 * button and the second by Escape. OpenStorage publishes the command that shows the screen, and
 * LitTabs reads which tabs look chosen, so the checks cover both the selected index and what is
 * drawn. The steps build on each other: the barn must be seen empty before the loot arrives, and
 * full before the switch to the silo.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Storage;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Actions;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Quests;

/// <summary>A player looks through their storages tab by tab and puts the screen away.</summary>
public sealed class StorageScreenTests
{
    [Fact]
    public void The_storage_shows_a_tab_per_storage_switches_tabs_and_opens_again_on_the_first()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        OpenStorage(player);
        var screen = player.Find("Storage").SceneObject.GetComponent<StorageScreenView>()!;
        // The order fixes the indexes used below: 0 is the silo, 1 the barn and 2 the feed mill.
        Assert.Equal([Key.Silo, Key.Barn, Key.FeedMill], screen.TabStorageTypes);
        Assert.Equal(0, screen.SelectedTab);

        player.Tap(player.Find("ItemBarn"));
        player.WaitUntil(() => screen.SelectedTab == 1, "the barn's tab to be selected");
        Assert.Empty(screen.ShownCells);
        // Only the chosen tab wears the gold plate.
        Assert.Equal(["ItemBarn"], LitTabs(screen));

        // Loot that arrives while the screen is open shows at once: chopping the oak sends this.
        player.Game.Main.MessageHub.Publish(
            new ZoneCollectAction { Id = ShippedIds.FirstTree, ZoneType = Key.OakTree }
        );
        // Read with no wait after Publish, so the loot must be in the barn by the time that call
        // returns.
        var held = player.Game.Main.ZoneInfoService.Player!.Storage.GetContent(Key.Barn);
        Assert.NotEmpty(held);
        player.Find(Key.Wood.ToString(), screen.SceneObject);
        // Both sides are sorted, so the cells may come in any order, but a missing, extra or
        // wrongly counted one fails.
        Assert.Equal(
            held.Select(item => (item.ZoneType, item.Value)).Order(),
            screen.ShownCells.Select(cell => (cell.ZoneType, cell.Amount)).Order()
        );
        player.Tap(player.Find("ItemSilo"));
        // The barn's cells were showing until now, so an empty list tells that the tab's content
        // has changed.
        player.WaitUntil(() => !screen.ShownCells.Any(), "the silo's empty tab");
        Assert.Equal(["ItemSilo"], LitTabs(screen));

        player.Tap(player.Find("Close", screen.SceneObject));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("ItemBarn") is null,
            "the storage to close"
        );

        OpenStorage(player);
        player.Find("ItemBarn");
        // The component found at the first opening is read again here, so the test counts on the
        // storage reusing that view.
        Assert.Equal(0, screen.SelectedTab);
        Assert.Equal(["ItemSilo"], LitTabs(screen));
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("ItemBarn") is null,
            "Escape to close the storage"
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Names the active tabs whose "On" child is active too, in toggle order. Single throws if an
    /// active tab has no such child or more than one.
    /// </summary>
    private static IEnumerable<string> LitTabs(StorageScreenView screen) =>
        screen
            .Tabs!.Toggles.Where(tab =>
                tab.SceneObject.ActiveSelf
                && tab.SceneObject.Children.Single(child => child.Name == "On").ActiveSelf
            )
            .Select(tab => tab.SceneObject.Name);

    // The HUD's storage button asks for the screen so.
    private static void OpenStorage(HeadlessPlayer player) =>
        player.Game.Main.MessageHub.Publish(
            new OpenUiCommand(player.Game.Screens.StorageScreenUi!)
        );
}
