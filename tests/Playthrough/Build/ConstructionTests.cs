using Brindor.Engine.UI;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Network.Events;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Build;

/// <summary>A player picks a building in the build menu, places it on the grid and builds it stage by stage.</summary>
public sealed class ConstructionTests
{
    [Fact]
    public void A_dairy_from_the_build_menu_is_placed_turned_and_built_stage_by_stage_and_stands_after_a_restart()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(5, 2000, 50, Of(Key.Wood, 10), Of(Key.Planks, 10))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var info = main.ZoneInfoService;

        var grass = player.Await(
            () => ScreenFinder.Find<MicroVegetationView>(),
            "the island's grass"
        );
        var bareBefore = Bare(grass);

        var menu = player.OpenBuildMenu();
        var card = player.OpenCategory(menu, Tab.ProductionBuildings, Key.Dairy);
        player.Tap(card.SceneObject.GetRect());
        var placing = main.PlaceBuildingState;
        var preview = player.Await(() => placing.SelectedObject, "the dairy's preview on the grid");
        var panel = player.ConfirmPanel();

        // Among the village's buildings, where it fits nowhere near: the cells turn red and the tick cannot be pressed.
        var grid = player.Await(() => ScreenFinder.Find<BuildingGridView>(), "the placement grid");
        var home = info.Stage!.Location.CurrentStage;
        var blocked = player.BlockedSpot(placing.Session!.GetGrid(home), grid.Transform, 2, 3);
        player.Drag(
            player.ScreenPointOf(preview.Transform.Position),
            player.ScreenPointOf(blocked)
        );
        player.Step(3);
        Assert.Contains(BuildingGridView.TextureSelectedConflicted, grid.Codes.ToArray());
        Assert.False(panel.TickButton!.Interactable);

        // Onto open grass, then a quarter turn.
        var open = player.FreeSpot(placing.Session!.GetGrid(home), grid.Transform, 2);
        player.Drag(player.ScreenPointOf(preview.Transform.Position), player.ScreenPointOf(open));
        player.WaitUntil(() => panel.TickButton!.Interactable, "a free place for the dairy");
        player.TapPanelButton(panel, "Rotate");
        player.TapPanelButton(panel, "Confirm");

        player.WaitUntil(
            () => info.Stage!.ZoneType.GetAll(Key.Dairy).Count > 0,
            "the dairy in the zone"
        );
        var dairy = info.Stage!.ZoneType.GetAll(Key.Dairy).Single();
        Assert.True(info.Stage!.Construction.IsUnderConstruction(dairy));
        Assert.Equal(1, info.Stage.Location.GetFootPrintRotation(dairy));
        var cell = info.Stage.Location.GetCell(dairy);

        player.BuildStages(dairy, 2);
        Assert.False(info.Stage.Construction.IsUnderConstruction(dairy));
        player.WaitUntil(() => Bare(grass) > bareBefore, "the grass under the dairy to give way");
        Assert.Equal(
            10 - 2 - 2,
            player.Game.Main.ZoneInfoService.Stage!.Storage.GetAmount(Key.Planks)
        );

        // A restart drops what has not reached the backend yet, and a busy machine's backend may still be taking
        // the last stage; the restart waits for it, and the game loads the backend's save.
        player.WaitUntil(
            () => !main.ZoneActionQueueService.HasQueuedActions,
            "every stage to reach the backend"
        );
        var times = player.Playable.TimesPlayable;
        main.MessageHub.Publish(new RestartGameEvent());
        player.Step();
        player.WaitUntil(() => player.Playable.TimesPlayable == times + 1, "the game to come back");
        info = player.Game.Main.ZoneInfoService;
        Assert.False(info.Stage!.Construction.IsUnderConstruction(dairy));
        Assert.Equal(cell, info.Stage.Location.GetCell(dairy));
        Assert.Equal(1, info.Stage.Location.GetFootPrintRotation(dairy));
        player.WorldObjectOf(dairy);
        player.ThrowIfErrors();
    }

    // Texels of grass the island was drawn with that a standing building has cleared.
    private static int Bare(MicroVegetationView grass)
    {
        var now = grass.Splatmap!.VegetationValues;
        var authored = grass.OriginalSplatMap!.VegetationValues;
        return Enumerable.Range(0, now.Length).Count(i => now[i] == 0 && authored[i] != 0);
    }
}
