using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Cameras;
using Brindor.Game.Cinematics;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Boat;

/// <summary>
/// The boat's window brings the boat's own camera in, fading what stands before its lens, and its close gives the
/// view back with everything faded shown again.
/// </summary>
public sealed class BoatCameraTests
{
    [Fact]
    public void The_boat_window_fades_what_stands_before_the_boat_and_shows_it_again_on_close()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(1, 100, 10) { CompletedQuests = [Story.MendTheBoat] }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        var camera = player.Game.Main.GameWorldReferenceService.GameCamera!;
        var boat = new WorldWatch(player)
            .Object(ShippedIds.Boat)
            .GetComponent<WorldObjectComponent>()!;
        var lens = player.Await(
            () => boat.SceneObject.GetComponentInChildren<ActionCameraView>(true)?.Camera,
            "the boat's own camera"
        );
        // The order board stood a third of the way from the boat's lens to the boat, as a player may have moved it.
        var board = player.FirstOf(Key.Orderboard);
        LensWay.StandBefore(board, lens, boat.Transform.Position);

        player.Tap(boat.SceneObject);
        player.Find("BoatWindow");
        player.WaitUntil(() => !camera.IsBlending, "the boat's camera to come in");
        Assert.Equal(GameCamera.CameraMode.CustomCamera, camera.Mode);
        Assert.Same(lens, camera.CurrentCamera);
        Assert.Equal(0, Opacity(board));
        Assert.Equal(1, Opacity(boat));

        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => camera.Mode == GameCamera.CameraMode.BuildMode && !camera.IsBlending,
            "the view to go back"
        );
        Assert.Same(camera.BuildModeCamera, camera.CurrentCamera);
        Assert.Equal(1, Opacity(board));
        player.ThrowIfErrors();
    }

    // A visual never faded has no fade view and shows fully.
    private static float Opacity(WorldObjectComponent worldObject) =>
        worldObject.LoadedView!.GetComponent<FadeObjectView>()?.GetOpacity() ?? 1;
}
