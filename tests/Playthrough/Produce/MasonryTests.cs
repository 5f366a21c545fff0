/*
 * Plays one masonry from an empty plot to its first bricks, through the taps and drags a player
 * would make. The start gives exactly the goods the run needs, so every stock check follows from
 * the one before it: wood goes 10, 4, 0 and stone 10, 6, 3. The steps depend on their order:
 * placing yields the building, the finished stages open its production screen, and the screen must
 * be gone before the yard is tapped for the bricks. The reload at the end compares the stock with
 * what the backend saved.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Engine.UI;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Production;
using Brindor.Game.Production.Shells;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Build.Builder;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Produce;

/// <summary>
/// A player who has opened the masonry builds one from the build menu, pays its two stages, drags stone
/// into its yard and collects the bricks.
/// </summary>
public sealed class MasonryTests
{
    // A little past the bricks' two and a half minutes.
    private const int CuttingSeconds = 155;

    [Fact]
    public void A_masonry_is_built_stage_by_stage_and_turns_dragged_stone_into_bricks_a_tap_collects()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(5, 2000, 50, Of(Key.Wood, 10), Of(Key.Stone, 10))
            {
                // The masonry opens once the player has crossed the water.
                CompletedQuests = [Story.AcrossTheWater],
            }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var info = main.ZoneInfoService;
        // Read before placing, so the later check measures just what the masonry costs, 200 coins.
        var coins = info.Player!.SoftCurrency.GetAmount();

        var panel = player.StartPlacing(Tab.ProductionBuildings, Key.Masonry);
        var placing = main.PlaceBuildingState;
        var preview = placing.SelectedObject!;
        var grid = player.Await(() => ScreenFinder.Find<BuildingGridView>(), "the placement grid");
        var home = info.Stage!.Location.CurrentStage;
        // The spot comes from the home stage's own grid, so the drag below ends where the masonry
        // can stand.
        var open = player.FreeSpot(placing.Session!.GetGrid(home), grid.Transform, 2);
        player.Drag(player.ScreenPointOf(preview.Transform.Position), player.ScreenPointOf(open));
        // The tick button takes taps only over a valid place, so confirming waits for it.
        player.WaitUntil(() => panel.TickButton!.Interactable, "a free place for the masonry");
        player.TapPanelButton(panel, "Confirm");
        player.WaitUntil(
            () => info.Stage!.ZoneType.GetAll(Key.Masonry).Count == 1,
            "the masonry in the zone"
        );
        var masonry = info.Stage!.ZoneType.GetAll(Key.Masonry).Single();
        Assert.Equal(coins - 200, info.Player.SoftCurrency.GetAmount());
        // Placing takes 6 of the 10 wood, which leaves 4 for the first stage.
        Assert.Equal(10 - 6, Storage(player, Key.Wood));

        // Wood for the first stage, stone for the second.
        player.BuildStages(masonry, 2);
        Assert.False(info.Stage.Construction.IsUnderConstruction(masonry));
        // The first stage uses up the last 4 wood, the second takes 4 of the 10 stone.
        Assert.Equal((0, 10 - 4), (Storage(player, Key.Wood), Storage(player, Key.Stone)));

        var yard = player.WorldObjectOf(masonry).SceneObject;
        player.Tap(yard);
        // A screen still growing into place would move the card and slot away from the points the
        // drag is aimed at. A screen without an opening animation passes, since null is not true.
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<ProductionScreenView>() is { } shown
                && HeadlessPlayer.TakesTaps(shown.CloseScreenButtons[0].SceneObject.GetRect())
                && shown.OpenAnimation?.Playing != true,
            "the masonry's production screen"
        );
        var screen = HeadlessPlayer.Shown<ProductionScreenView>()!;
        var card = Assert.Single(screen.Recipes, r => r.SceneObject.ActiveInHierarchy);
        Assert.Equal(Key.Bricks, card.CurrentRecipe);
        player.Drag(
            HeadlessPlayer.ScreenPointOf(card.Draggable!.SceneObject.GetRect()),
            HeadlessPlayer.ScreenPointOf(screen.MainSlot!.SceneObject.GetRect())
        );
        player.WaitUntil(
            () => screen.MainSlot.State == ProductionScreenView.SlotState.Filled,
            "the stone to go into the masonry"
        );
        // One load of bricks takes 3 of the 6 stone left after building.
        Assert.Equal(6 - 3, Storage(player, Key.Stone));
        // Held on to, because the same animator is asked again once the bricks are collected.
        var works = Workshop(yard);
        player.WaitUntil(
            () => Works(works, ProductionBuildingView.ProductionActivity),
            "the masonry to start working"
        );
        // The yard lies in the world behind the screen, so the screen has to go before the yard
        // can be tapped again.
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ProductionScreenView>() is null,
            "Escape to close the screen"
        );

        player.Host.Step(CuttingSeconds, 1);
        player.Step(30);
        player.Tap(yard);
        player.WaitUntil(() => Storage(player, Key.Bricks) == 2, "the bricks to arrive");
        player.WaitUntil(
            () => Rests(works, ProductionBuildingView.IdleActivity),
            "the masonry to rest with nothing in its yard"
        );
        // The three counts are compared as one tuple, by value: 2 bricks, 3 stone and 0 wood both
        // before and after the restart.
        SameAfterReload(
            player,
            () =>
                (Storage(player, Key.Bricks), Storage(player, Key.Stone), Storage(player, Key.Wood))
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Looks the stage up on each call, so after a restart it reads the reloaded zone. Being a
    /// member of this class, it is chosen over the helper of the same name imported from Producing.
    /// </summary>
    private static int Storage(HeadlessPlayer player, Key item) =>
        player.Game.Main.ZoneInfoService.Stage!.Storage.GetAmount(item);
}
