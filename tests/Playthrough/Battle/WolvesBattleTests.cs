using System.Numerics;
using Brindor.Battle.Model;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Cameras;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Quests;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.World;
using Brindor.ZoneSimulation.State;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// The wolves' battle as a player fights it, by pointer alone: the battlefield loads with the camera flying in from
/// the wolves, squads go on the field by a card's tap and a card's drag, a squad dropped on another goes back, the
/// wheel zooms and a drag pans, both waves are fought on screen, and the island comes back with the losses booked.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class WolvesBattleTests
{
    // Near enough to the spawn area's centre that the flight counts as arrived.
    private const float ArrivedWithin = 2.5f;

    [Fact]
    public void The_wolves_are_beaten_on_screen_by_pointer_and_the_island_books_the_losses()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var world = new WorldWatch(player);
        var swordsmen = world.Items(Key.BAC_PL_Swordsmen);
        var archers = world.Items(Key.BAC_PL_Archers);
        var main = player.Game.Main;
        var battle = main.BattleDataProvider;

        // Left from the set-up, the battle gives the island and its camera back with the wolves still there.
        var left = Battles.Enter(player, ShippedIds.Encounter);
        player.Tap(left.ExitBattleButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => player.GameCamera?.Mode == GameCamera.CameraMode.MoveMode,
            "the camera to come back after leaving"
        );
        player.WaitUntilShown(main.ZoneInfoService.Stage!.Location.CurrentStage);
        Assert.True(world.Exists(ShippedIds.Encounter));
        Assert.Null(BattleSceneLookup.Find<UnitPresenter>());

        var panel = Battles.Enter(player, ShippedIds.Encounter);
        var camera = BattleSceneLookup.Find<BattleCameraController>()!;
        var anchor = camera.CameraController.ControllerConfig.CameraAnchor!;
        Assert.True(
            Vector3.Distance(anchor.Position, battle.GetSpawnAreaCenter()) < ArrivedWithin,
            $"the camera flew to {anchor.Position}, not to the player's cells"
        );
        var presenter = BattleSceneLookup.Find<UnitPresenter>()!;
        Assert.Equal(battle.GetEnemyUnits().Count, presenter.SquadViews.Count);

        // A tap on the swordsmen's card puts them on the field; a drag of the archers' card puts them where it ends.
        player.Tap(panel.UnitCards[Key.BAC_PL_Swordsmen].SceneObject.GetRect());
        player.WaitUntil(() => battle.GetOwnUnits().Count == 1, "the swordsmen on the field");
        var sword = battle.GetOwnUnits()[0];
        var card = HeadlessPlayer.ScreenPointOf(
            panel.UnitCards[Key.BAC_PL_Archers].SceneObject.GetRect()
        );
        var spot = FreeCell(battle, sword);
        player.Drag(card, Battles.PointOfSquadAt(player, sword, spot.X, spot.Y));
        player.WaitUntil(() => battle.GetOwnUnits().Count == 2, "the archers on the field");
        var bow = battle.GetOwnUnits()[1];
        player.WaitUntil(
            () => battle.IsValidPosition(bow) && bow.Position == spot,
            "the archers to stand where the card was dropped"
        );

        // The swordsmen dropped onto the archers go back where they stood.
        var before = sword.Position;
        player.WaitUntil(
            () => presenter.GetUnitView(sword.SquadId) is not null,
            "the swordsmen's view"
        );
        player.Drag(
            Battles.PointOfSquadAt(player, sword, sword.X, sword.Y),
            Battles.PointOfSquadAt(player, sword, bow.X, bow.Y)
        );
        player.WaitUntil(() => sword.Position == before, "the swordsmen to go back");

        // The wheel zooms in and a drag of the empty ground pans the view.
        var zoom = camera.CameraController.CurrentZoomPercentage;
        player.Wheel(player.Centre, 3);
        player.WaitUntil(
            () => camera.CameraController.CurrentZoomPercentage != zoom,
            "the wheel to zoom"
        );
        var looked = anchor.Position;
        var ground = player.ScreenPointOf(new Vector3(2, 0, 2), "the open ground");
        player.Drag(ground, ground + new Vector2(120, 0));
        player.WaitUntil(() => Vector3.Distance(anchor.Position, looked) > 0.5f, "the drag to pan");

        Battles.FightToTheEnd(player, panel);
        player.WaitUntil(
            () => player.GameCamera?.Mode == GameCamera.CameraMode.MoveMode,
            "the camera to come back to the island"
        );
        player.WaitUntilShown(main.ZoneInfoService.Stage!.Location.CurrentStage);
        Assert.Equal(BattleState.Won, battle.GetResult());
        player.WaitUntil(() => !world.Exists(ShippedIds.Encounter), "the wolves to be gone");
        var lost = battle.GetPlayerCasualties().Sum(casualty => casualty.Amount);
        Assert.True(lost > 0, "a fair fight costs troops");
        Assert.Equal(
            swordsmen + archers - lost,
            world.Items(Key.BAC_PL_Swordsmen) + world.Items(Key.BAC_PL_Archers)
        );
        Assert.Null(BattleSceneLookup.Find<UnitPresenter>());
    }

    // A spot beside the first squad, in front of it, where the second fits.
    private static (int X, int Y) FreeCell(BattleDataProvider battle, BattleUnitVO placed)
    {
        var (width, length) = placed.Size;
        foreach (var area in battle.GetSpawnArea())
        {
            foreach (var (x, y) in area.Rect.Cells())
            {
                var footprint = new Brindor.Battle.Definitions.CellRect(x, y, width, length);
                if (
                    battle.IsValidPositionForUnit(placed, x, y)
                    && !placed.Rect.Overlaps(footprint)
                    && Math.Abs(y - placed.Y) > length
                )
                    return (x, y);
            }
        }
        throw new PlaythroughException("No free spot is left for a second squad");
    }
}
