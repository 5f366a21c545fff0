/*
 * Runs storing and moving in one session, in that order because a confirmed move ends the mode.
 * The stage data tells whether the bench has left and the cottage has changed cell, while the
 * mode's session and close button show when the interface has caught up. The mode is then entered
 * again to check its own exit, and the build menu is opened last to find the stored bench.
 */
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Modes.Grid;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Build;

/// <summary>The player sets a bench down, then in the move mode puts it into store and moves the cottage.</summary>
public sealed class MoveTests
{
    [Fact]
    public void The_bench_is_stored_the_cottage_is_moved_and_the_build_menu_then_offers_the_bench_free()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 500, 0));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var info = main.ZoneInfoService;

        var bench = player.PlaceBench();

        var moving = main.MoveBuildingState;
        var mode = player.EnterMoveMode();
        player.Store(bench, Key.Bench);
        Assert.Empty(info.Stage!.ZoneType.GetAllExisting(Key.Bench));
        var cottage = info.Stage.ZoneType.GetFirst(Key.Cottage);
        // Read before the cottage is lifted, because the later wait recognises the move by the
        // cell differing from this one.
        var from = info.Stage.Location.GetCell(cottage);
        player.Tap(player.WorldObjectOf(cottage).SceneObject);
        player.WaitUntil(() => moving.SelectedObject is not null, "the cottage to be lifted");
        // Lifting an object hides the mode's own button; the confirm panel takes over until the
        // move is settled.
        player.WaitUntil(
            () => !mode.CloseButton!.SceneObject.ActiveSelf,
            "the mode's button to step aside"
        );
        var panel2 = player.ConfirmPanel();
        var grid = player.Await(() => ScreenFinder.Find<BuildingGridView>(), "the placement grid");
        var home = info.Stage.Location.CurrentStage;
        var free = player.FreeSpot(moving.Session!.GetGrid(home), grid.Transform, 2, from);
        player.Drag(
            player.ScreenPointOf(player.WorldObjectOf(cottage).Transform.Position),
            player.ScreenPointOf(free)
        );
        player.WaitUntil(() => panel2.TickButton!.Interactable, "a free place for the cottage");
        player.TapPanelButton(panel2, "Confirm");
        player.WaitUntil(
            () => info.Stage!.Location.GetCell(cottage) != from,
            "the cottage in its new place"
        );
        // The button returns before the session ends, so the two are waited for separately.
        player.WaitUntil(
            () => mode.CloseButton!.SceneObject.ActiveSelf,
            "the mode's button to come back"
        );

        // A confirmed move ends the mode; entered again, its own button ends it too.
        player.WaitUntil(() => moving.Session is null, "the move mode to end with the move");
        player.TapPanelButton(player.EnterMoveMode(), "Done");
        player.WaitUntil(() => moving.Session is null, "the move mode to end");

        var menu = player.OpenBuildMenu();
        var card = player.OpenCategory(menu, Tab.Decorations, Key.Bench);
        Assert.Equal(BuildingMenuItemView.CardState.Free, card.State);
        // One bench was stored, so the card offers exactly one from the inventory.
        Assert.Equal("1", card.InventoryAmountText!.Text);
        // Closing reports whether the queued actions were all sent, so the store and the move must
        // both have gone out.
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
        player.ThrowIfErrors();
    }
}
