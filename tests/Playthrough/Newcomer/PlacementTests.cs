/*
 * Drives a headless player through the market's placement flow, checking where the preview is
 * drawn, how it drags and how placement ends. Each test waits for the game to be playable and
 * calls StartPlacing, after which PlaceBuildingState holds the session and the selected preview.
 * The theory projects two positions to the screen, the grid object's and its loaded model's, which
 * Shown looks up. The fact confirms a bench, then reads the stage and the session for the outcome.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Modes.Grid;
using Brindor.Game.World.Components;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Newcomer;

/// <summary>A new building's preview shows on its footprint, and a drag that starts on the preview moves it.</summary>
public sealed class PlacementTests
{
    // Farther than this between the drawn model's foot and its footprint's middle, and it reads as standing elsewhere.
    private const float MostPixelsOffFootprint = 12;

    [Theory]
    [InlineData(Tab.Decorations, Key.Bench)]
    [InlineData(Tab.Farms, Key.FarmPlot)]
    public void The_preview_stands_on_its_footprint_and_moves_with_a_drag_that_starts_on_it(
        Tab tab,
        Key building
    )
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 500, 0));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var placing = player.Game.Main.PlaceBuildingState;
        var panel = player.StartPlacing(tab, building);
        var preview = placing.SelectedObject!;
        var view = Shown(preview);
        player.Step(30);

        var footprint = player.ScreenPointOf(preview.Transform.Position);
        var drawn = player.ScreenPointOf(view.Transform.Position);
        // The distance is straight-line: 9 pixels across and 7 down is about 11.4 and passes, 9
        // and 8 is about 12.04 and fails.
        Assert.True(
            Vector2.Distance(footprint, drawn) <= MostPixelsOffFootprint,
            $"The {building} is drawn at {drawn}, its footprint's middle at {footprint}"
        );

        // The player grabs the model where it shows and pulls it aside onto open grass.
        var grid = player.Await(() => ScreenFinder.Find<BuildingGridView>(), "the placement grid");
        var home = player.Game.Main.ZoneInfoService.Stage!.Location.CurrentStage;
        var open = player.FreeSpot(placing.Session!.GetGrid(home), grid.Transform, 4);
        var before = placing.Session!.SelectedArea!;
        // Copied out as plain numbers, so the comparison after the drag holds even if the session
        // changes the same area object in place.
        var (fromX, fromY) = (before.CellX, before.CellY);
        player.Drag(player.ScreenPointOf(view.Transform.Position), player.ScreenPointOf(open));
        player.Step(3);
        var after = placing.Session!.SelectedArea!;
        // A change in either coordinate is enough: from 4,7 to 4,9 counts as moved.
        Assert.True(
            (after.CellX, after.CellY) != (fromX, fromY),
            $"A drag from the {building}'s model left it on its cells {fromX},{fromY}"
        );
        // Both points are projected afresh, since the ones taken before the drag no longer apply.
        Assert.True(
            Vector2.Distance(
                player.ScreenPointOf(preview.Transform.Position),
                player.ScreenPointOf(view.Transform.Position)
            ) <= MostPixelsOffFootprint,
            $"The dragged {building} left its footprint behind"
        );
        player.TapPanelButton(panel, "Cancel");
    }

    [Fact]
    public void A_bench_set_down_ends_the_placement_with_no_second_preview_to_buy()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 500, 0));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var placing = player.Game.Main.PlaceBuildingState;
        var stage = player.Game.Main.ZoneInfoService.Stage!;

        player.TapPanelButton(player.StartPlacing(Tab.Decorations, Key.Bench), "Confirm");
        player.WaitUntil(() => stage.ZoneType.GetAll(Key.Bench).Count == 1, "the bench");
        player.WaitUntil(() => placing.Session is null, "the placement to end with the bench");
        // The wait above stops at the first moment the count is one, so the bench is counted again
        // once the session has ended.
        Assert.Null(ScreenFinder.Find<ConfirmPanelView>());
        Assert.Single(stage.ZoneType.GetAll(Key.Bench));
    }

    /// <summary>
    /// Does not wait: a preview that is no Component, has no WorldObjectComponent at or above it,
    /// or has no view loaded yet throws at once.
    /// </summary>
    private static SceneObject Shown(IGridObject preview) =>
        (preview as Component)?.SceneObject.GetComponentInParent<WorldObjectComponent>()?.LoadedView
        ?? throw new PlaythroughException("The preview shows no model");
}
