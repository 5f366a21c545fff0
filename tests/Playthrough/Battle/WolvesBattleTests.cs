using System.Numerics;
using Brindor.Battle.Model;
using Brindor.Battle.Simulation;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Battle.Obstacles;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Battle.States;
using Brindor.Game.Cameras;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.State;
using static Brindor.Playthrough.Build.Builder;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// The wolves' battle as a player fights it, by pointer alone: the battlefield loads with the camera flying in from
/// the wolves and the brambles on their cells, squads go on the field by a card's tap and a card's drag, a squad dropped on another goes back, the
/// wheel zooms and a drag pans, both waves are fought on screen, and the island comes back with the losses booked.
/// </summary>
public sealed class WolvesBattleTests
{
    // Near enough to the spawn area's centre that the flight counts as arrived.
    private const float ArrivedWithin = 2.5f;

    // Pixels a card is pulled upwards before it leaves its row.
    private const float CardLift = 160;

    // Troops of each kind beyond a new player's, more than a retreat costs.
    private const int Reserve = 6;

    // The battle's dice are seeded from the machine's tick count, and about one fight in thirty is lost on them,
    // however the squads stand; with a seed of its own the playthrough fights the same two battles on every run.
    private const uint Dice = 1;

    [Fact]
    public void The_wolves_are_beaten_on_screen_by_pointer_and_the_island_books_the_losses()
    {
        // Troops in reserve fill the squads again after the retreat, so the second battle is fought at full strength.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(
                3,
                100,
                10,
                Of(Key.BAC_PL_Swordsmen, Reserve),
                Of(Key.BAC_PL_Archers, Reserve)
            )
        );
        MathHelpers.Random.Seed(Dice);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var world = new WorldWatch(player);
        var main = player.Game.Main;
        var battle = main.BattleDataProvider;

        var panel = Battles.Enter(player, ShippedIds.Encounter);
        var camera = BattleSceneLookup.Find<BattleCameraController>()!;
        var anchor = camera.CameraController.ControllerConfig.CameraAnchor!;
        Assert.True(
            Vector3.Distance(anchor.Position, battle.GetSpawnAreaCenter()) < ArrivedWithin,
            $"the camera flew to {anchor.Position}, not to the player's cells"
        );
        var presenter = BattleSceneLookup.Find<UnitPresenter>()!;
        Assert.Equal(battle.GetEnemyUnits().Count, presenter.SquadViews.Count);
        // The brambles stand where the battle walks round them, each over its own cells.
        var obstacles = BattleSceneLookup.Find<ObstaclePresenter>()!;
        player.WaitUntil(
            () =>
                obstacles.Views.Count == battle.GetObstacles().Count
                && obstacles.Views.All(view => view.HasGraphic),
            "the brambles on the field"
        );
        Assert.All(
            obstacles.Views,
            view =>
                Assert.True(
                    Vector3.Distance(view.graphicTransform!.Position, view.Obstacle!.CenterPosition)
                        < 0.01f,
                    $"brambles at {view.graphicTransform.Position}, not over {view.Obstacle.CenterPosition}"
                )
        );

        // A tap on the swordsmen's card puts them on the field; a drag of the archers' card puts them where it ends.
        player.Tap(panel.UnitCards[Key.BAC_PL_Swordsmen].SceneObject.GetRect());
        player.WaitUntil(() => battle.GetOwnUnits().Count == 1, "the swordsmen on the field");
        var sword = battle.GetOwnUnits()[0];
        var card = HeadlessPlayer.ScreenPointOf(
            panel.UnitCards[Key.BAC_PL_Archers].SceneObject.GetRect()
        );
        var spot = FreeCell(battle, sword);
        // Straight up first, as a card is lifted out of its row, then over to the spot.
        player.DragThrough(
            card,
            card + new Vector2(0, CardLift),
            Battles.PointOfSquadAt(player, sword, spot.X, spot.Y)
        );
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

        // This first battle, left by a retreat, gives the island and its camera back with the wolves still there.
        player.Tap(panel.StartBattleButton!.SceneObject.GetRect());
        var hud = player.Await(HeadlessPlayer.Shown<BattleUiPanelPresenter>, "the fight's HUD");
        player.Tap(hud.PauseButton!.SceneObject.GetRect());
        var pause = player.Await(
            HeadlessPlayer.Shown<BattlePausePanelPresenter>,
            "the pause panel"
        );
        player.Tap(pause.RetreatButton!.SceneObject.GetRect());
        var retreat = player.Await(
            HeadlessPlayer.Shown<BattleResultPanelPresenter>,
            "the result of the retreat"
        );
        Assert.Equal(BattleState.Retreated, battle.GetResult());
        player.Tap(retreat.ConfirmButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => player.GameCamera?.Mode == GameCamera.CameraMode.MoveMode,
            "the camera to come back after leaving"
        );
        player.WaitUntilShown(main.ZoneInfoService.Stage!.Location.CurrentStage);
        Assert.True(world.Exists(ShippedIds.Encounter));
        Assert.Null(BattleSceneLookup.Find<UnitPresenter>());
        var swordsmen = world.Items(Key.BAC_PL_Swordsmen);
        var archers = world.Items(Key.BAC_PL_Archers);

        // A second battle in a row starts clean: the squads are set down by their cards' taps and fight both waves.
        var again = Battles.Enter(player, ShippedIds.Encounter);
        Battles.PlaceEveryCard(player, again);
        Battles.FightToTheEnd(player, again);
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

    [Fact]
    public void A_battlefield_that_cannot_load_brings_the_island_back_and_says_so()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var world = new WorldWatch(player);
        var main = player.Game.Main;
        // The battlefield's scene is lost, as from a damaged install; its loading logs why.
        player.Game.Root.BattleInstaller!.BattleSceneService.BattlefieldScenes =
            new Game.Battle.Scenes.BattlefieldScenesCatalogue();
        player.Tolerate("Could not find battle field");
        player.Tolerate(BattleLoadingState.FailureMessage);
        player.Tolerate(BattleLoadingState.BattlefieldMissingMessage);

        player.Tap(
            player.Await(
                () => main.WorldAssetService.GetWorldObject(ShippedIds.Encounter),
                "the wolves"
            )
        );
        var dialog = player.Await(
            () =>
                HeadlessPlayer.AllShown<EncounterOverviewDialogView>() is [var shown, ..]
                    ? shown
                    : null,
            "the wolves' dialog"
        );
        player.Tap(dialog.StartBattleButton!.SceneObject.GetRect());

        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<TextUserFeedbackView>()?.ActiveTexts is { } texts
                && texts.Any(text =>
                    text.SceneObject.GetComponentInChildren<Label>()?.Text
                    == GameUiView.Translate(BattleLoadingState.LoadingFailedKey)
                ),
            "the player to be told"
        );
        player.WaitUntil(
            () =>
                BattleSceneLookup.Find<UnitPresenter>() is null
                && !main.LoadingScreenService.IsShowing,
            "the battle's scene to go and the loading screen to close"
        );
        player.WaitUntilShown(main.ZoneInfoService.Stage!.Location.CurrentStage);
        Assert.True(world.Exists(ShippedIds.Encounter));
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
